/*
 * Shows one save address as a row that is either empty or describes a file. SaveMenu creates the
 * cells once and refills them: it calls SetEmpty or SetCheckpoint first, which hides all three
 * buttons, and then adds the actions that the current view offers. While active, the cell also
 * rewrites the file's age on SaveMenu's tick and on a change of locale.
 */
using static Verdigan.UI.LocalisedTextUpdating;

namespace Verdigan.OutpostUI;

/// <summary>One row of the save menu: a file's day, population and age, and what can be done with it.</summary>
public sealed class SaveFileCell : Component
{
    /// <summary>
    /// When the file was last saved, as a UTC time in binary form, or null for an empty row, which
    /// has no age to show.
    /// </summary>
    private long? saveTime;

    public required SaveDatabaseManager.SaveFileAddress Address { get; init; }
    public required Box Background { private get; init; }
    public required Text DaysLabel { private get; init; }
    public required SceneObject Details { private get; init; }
    public required Text PopLabel { private get; init; }
    public required Text TimeLabel { private get; init; }
    public required TouchButton LoadButton { private get; init; }
    public required TouchButton SaveButton { private get; init; }
    public required TouchButton DeleteButton { private get; init; }

    public static SaveFileCell Create(SaveDatabaseManager.SaveFileAddress address) =>
        Ui.Inset().Named($"{address}").Tall(56).Bind(out var background).Row(gap: 6,
                Ui.Column(gap: 1,
                    Ui.Label(null, Theme.Heading).Bind(out var days),
                    Ui.Row(Theme.Tight,
                        Ui.Icon(Icons.Citizen, 13),
                        Ui.Text(style: Theme.Strong with { Size = 11 }).Bind(out var population),
                        Ui.Space(2),
                        Ui.Icon(Icons.Clock, 11).Tinted(Theme.SoftInk),
                        Ui.Text(style: Theme.Caption).Bind(out var time)).Bind(out var details)).Grow(),
                Ui.IconButton(Icons.Bin, ColourInScheme.RED_BUTTON, Theme.ButtonHeight).Named("Delete").Bind(out var delete),
                Ui.Button(Texts.Save, ColourInScheme.GREEN_BUTTON, Icons.Save).Bind(out var save),
                Ui.Button(Texts.Load, ColourInScheme.GOLDEN_BUTTON, Icons.Load).Bind(out var load))
            .Padded(Theme.Margin, 0)
            .Add(new SaveFileCell
            {
                Address = address,
                Background = background,
                DaysLabel = days,
                Details = details.Object,
                PopLabel = population,
                TimeLabel = time,
                LoadButton = load,
                SaveButton = save,
                DeleteButton = delete,
            });

    /// <summary>
    /// Call this before adding actions, because Reset hides the buttons again. The old population
    /// and age texts remain but are hidden with Details.
    /// </summary>
    public void SetEmpty()
    {
        Reset(savedAt: null);
        DaysLabel.Localise(Texts.EmptySave);
    }

    /// <summary>
    /// Call this before adding actions, as with SetEmpty.
    /// </summary>
    public void SetCheckpoint(SaveFileModel file)
    {
        Reset(file.SaveFileLastSave);
        // The doubled braces leave a {0} for the localised day text. Hour 7 gives the pattern
        // "{0}, 07:00"; the minutes are fixed text, so only the hour comes from the file.
        var withHour = new Formatting($"{{0}}, {file.TimeModel.Hour:D2}:00");
        LocaliseWithConfiguration(DaysLabel, withHour, (Texts.DayNumber, new StaticParams($"{file.TimeModel.Day}")));
        PopLabel.Value = $"{file.CitizenManagerModel.PopulationCount}";
        UpdateTimeAgo();
    }

    /// <summary>
    /// Does nothing for an empty row, so the events may reach every cell whatever it holds.
    /// </summary>
    public void UpdateTimeAgo()
    {
        if (saveTime is { } time)
            TimeLabel.Value = DisplayStats.ConvertUtcBinaryToTimeAgo(time);
    }

    /// <summary>
    /// A null action still shows the button, but disabled; to leave it hidden, do not call this at
    /// all. The same holds for the save and delete actions.
    /// </summary>
    public void AddLoadAction(Action? action) => Offer(LoadButton, action);

    public void AddSaveAction(Action? action) => Offer(SaveButton, action);

    public void AddDeleteAction(Action? action) => Offer(DeleteButton, action);

    protected override void OnActivated()
    {
        SaveMenu.OnUpdateTimeLabelRoutine += UpdateTimeAgo;
        // The age is written as finished text, not as a key, so it has to be made again when the
        // locale changes.
        LocalisationManager.OnLocaleInitialised += UpdateTimeAgo;
    }

    protected override void OnDeactivated()
    {
        // Both events are static and would go on calling, and holding on to, a cell that stayed
        // subscribed.
        SaveMenu.OnUpdateTimeLabelRoutine -= UpdateTimeAgo;
        LocalisationManager.OnLocaleInitialised -= UpdateTimeAgo;
    }

    /// <summary>
    /// Brings a reused row back to a known state, so no button or colour survives from the file it
    /// showed before.
    /// </summary>
    private void Reset(long? savedAt)
    {
        saveTime = savedAt;
        (Background.Colour, DaysLabel.Colour) = savedAt is null ? (Theme.Well, Theme.FaintInk) : (Theme.Inset, Theme.Ink);
        Details.SetActive(savedAt is not null);
        LoadButton.ShownIf(false);
        SaveButton.ShownIf(false);
        DeleteButton.ShownIf(false);
    }

    /// <summary>Without an action the button is shown but cannot be pressed.</summary>
    private void Offer(TouchButton button, Action? action)
    {
        // The cell is refilled after every save or deletion, so the new action has to replace the
        // old one and not join it.
        button.ShownIf(true).SetExclusiveOnPressListener(action);
        button.SetInteractable(action is not null, this);
    }
}
