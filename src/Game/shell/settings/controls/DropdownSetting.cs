/*
 * Shows a setting's chosen option on a button and, when pressed, lays the options out in a
 * floating panel obtained from FrontUIGroup. Picking one closes the panel and writes the setting;
 * the change event then comes back through the base class and relabels the button. Deactivation, a
 * resolution update or being made non-interactive also closes the panel.
 */
namespace Verdigan.Shell;

/// <summary>
/// The control for a setting with named options: a button that shows the choice and unfolds a list of the others.
/// </summary>
public sealed class DropdownSetting : GameSettingUIElement_String
{
    private const int MaxRows = 4;

    private CanvasRect? foldout;

    public required TouchButton DropdownButton { private get; init; }
    public required Text SelectedOptionTextObject { get; init; }

    public static DropdownSetting Create()
    {
        var label = Ui.Label(null, Theme.Strong).Grow();
        var button = Ui.Button(ColourInScheme.STONE_BUTTON, label, Ui.Icon(Icons.Down, 12));
        var dropdown = button.Add(new DropdownSetting { DropdownButton = button, SelectedOptionTextObject = label });
        button.OnPressed(dropdown.OpenDropdown);
        return dropdown;
    }

    /// <summary>The list is made afresh each time, since which options are on offer depends on the window's shape.</summary>
    public void OpenDropdown()
    {
        if (!Initialised || !GameUserSettings.TryGetStringOptions(Setting, out var options))
        {
            Log.Error($"Dropdown '{Object.Name}' does not have any options!");
            return;
        }

        GameUserSettings.TryRead_String(Setting, out var chosen);
        // Division is done in float so that a remainder adds a column: five options give 1.25,
        // rounded up to 2.
        var columns = Scalar.Ceiling(options.Count / (float)MaxRows);
        var list = Ui.Panel().Grid(columns, gap: 2, options.Select(it => Item(it.Option, it.Data, it.Option == chosen)))
            .Padded(Theme.Tight).Anchored(Anchors.Top, y: Theme.Tight);

        var front = FrontUIGroup.Instance;
        // The rect is made once and reused, so the previous list has to be cleared before the new
        // one goes in.
        foldout ??= front.CreateDummyRect(this, $"{Object.Name} foldout");
        foldout.Object.DestroyChildren();
        front.ShowDummyRect(this, CancelDropdown);
        front.UpdateDummyRectTransform(this, this.EnsureRect(), Stage.Instantiate(list, foldout).Rect);
    }

    public void CloseDropdown(string option)
    {
        CancelDropdown();
        SetBackendValue(option);
    }

    public void CancelDropdown()
    {
        // May be called with the list never opened or already hidden; then nothing happens.
        if (foldout is { Object.IsActiveSelf: true })
            FrontUIGroup.Current?.HideDummyRect(this);
    }

    public void SetInteractable(bool isInteractable, object blockingObject)
    {
        DropdownButton.SetInteractable(isInteractable, blockingObject);
        if (!isInteractable)
            CancelDropdown();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // A new resolution can change which options are available, so an open list would be out of
        // date.
        ApplicationDisplayHandler.OnResolutionUpdated += CancelDropdown;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        ApplicationDisplayHandler.OnResolutionUpdated -= CancelDropdown;
        CancelDropdown();
    }

    protected override void SetFrontendValue(string option)
    {
        // An option that is not in the list shows the first entry's name. The list must not be
        // empty, as options[0] is evaluated even when a match exists.
        if (GameUserSettings.TryGetStringOptions(Setting, out var options))
            SelectedOptionTextObject.Localise(options.FirstOrDefault(it => it.Option == option, options[0]).Data.NameLID);
    }

    private TouchButton Item(string option, GameUserSettings.IOption data, bool isChosen)
    {
        var item = Ui.Button(data.NameLID, isChosen ? ColourInScheme.GOLDEN_BUTTON : ColourInScheme.STONE_BUTTON)
            .Named($"Option {option}").Sized(this.EnsureRect().Size.X, SettingsPanel.ControlHeight)
            .OnPressed(() => CloseDropdown(option));
        // An unavailable option stays in the list but is blocked, with this dropdown as the
        // blocking object.
        item.SetInteractable(data.IsAvailable, this);
        return item;
    }
}
