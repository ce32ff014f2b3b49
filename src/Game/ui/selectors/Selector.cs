namespace Verdigan.UI;

/// <summary>A row of option buttons of which one is the current choice.</summary>
public class Selector : Component
{
    /// <param name="LabelLID">A word to show beside the icon, for an option that a picture cannot explain.</param>
    public readonly record struct OptionStruct(string OptionID, Sprite? OptionIcon, string? LabelLID = null);

    private readonly OrderedDictionary<string, SelectorOption> options = [];

    public event Action<string>? OnNewSelection;

    public IReadOnlyList<OptionStruct> AvailableOptions { get; set; } = [];
    public Func<OptionStruct, SelectorOption> OptionTemplate { get; init; } = Ui.Option;
    public bool AutomaticallyUpdateDisplay { get; init; } = true;
    public bool AutoDefaultOption { get; init; }
    public int DefaultOption { get; init; }

    public bool Initialised { get; private set; }
    public string? CurrentSelection { get; private set; }
    public IEnumerable<string> Options => options.Keys;

    /// <summary>Builds the option buttons, the first time only.</summary>
    public void Initialise()
    {
        if (Initialised)
            return;

        Initialised = true;
        foreach (var entry in AvailableOptions)
        {
            var option = OptionTemplate(entry).Named(entry.OptionID);
            options.Add(entry.OptionID, option);
            option.Initialise(entry.OptionID, entry.OptionIcon, id => ChangeSelection(id));
            Stage.Instantiate(option, this);
        }

        if (AutoDefaultOption)
            ChangeSelection(options.GetAt(DefaultOption).Key);
    }

    /// <param name="frontEndOnly">Keeps <see cref="OnNewSelection"/> quiet, for a choice that the game has made already.</param>
    public void ChangeSelection(string option, bool frontEndOnly = false)
    {
        if (option == CurrentSelection)
            return;

        CurrentSelection = option;
        if (!frontEndOnly)
            OnNewSelection?.Invoke(option);
        if (AutomaticallyUpdateDisplay)
            DisplayNewSelection(option);
    }

    public void DisplayNewSelection(string? newSelection)
    {
        foreach (var option in options.Values)
            option.UpdateDisplay(newSelection);
    }

    public void EnableAllOptions()
    {
        foreach (var option in options.Values)
            option.EnableOption();
    }

    public void DisableOption(string optionID)
    {
        if (options.TryGetValue(optionID, out var option))
            option.DisableOption();
        else
            Log.Warning($"No option was found with the id '{optionID}'!");
    }

    protected override void OnCreated() => Initialise();
}
