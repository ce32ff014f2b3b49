/*
 * Runs the menu in which the slot's files are saved, loaded and deleted. Create makes one cell for
 * each address, and these are kept for the menu's whole life. OnActivated takes the view from the
 * context it was opened with, and InitialiseMenu refills every cell for that view. Destructive
 * choices go through SaveAndLoadTools.Confirm, and the menu is redrawn after a deletion or
 * whenever a save is announced through OnSaveGame.
 */
using static Verdigan.Save.SaveDatabaseManager;

namespace Verdigan.OutpostUI;

/// <summary>The slot's three manual saves and three autosaves, to save into or to load from.</summary>
public sealed class SaveMenu : Component
{
    public enum SaveMenuViewType { Save, Load }

    private const float TimeLabelRefreshSeconds = 10;

    /// <summary>
    /// Holds a harmless default until OnActivated replaces it, so the view can be asked for before
    /// the menu is opened.
    /// </summary>
    private SaveMenuContextData context = new(SaveMenuViewType.Load);

    /// <summary>The tick on which every cell redraws the age of its file.</summary>
    public static event Action? OnUpdateTimeLabelRoutine;

    public required Text Title { private get; init; }
    public required Text OutpostNameText { private get; init; }
    public required IReadOnlyList<SaveFileCell> Cells { private get; init; }

    public bool InLoadView => context.View == SaveMenuViewType.Load;
    public bool InSaveView => context.View == SaveMenuViewType.Save;

    public static SaveMenu Create()
    {
        var panel = new MenuPanel
        {
            MenuID = MenuIds.Save,
            PauseGameWhenInMenuPath = true,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
        };
        // Each cell carries its own address, from which Fill works out the file name and whether
        // the row is a manual save.
        var manual = UserAddresses.Select(SaveFileCell.Create).ToList();
        var automatic = AutosaveAddresses.Select(SaveFileCell.Create).ToList();

        return Ui.Menu(panel, titleKey: null, width: 660,
                Ui.Grid(columns: 2, Theme.Wide,
                    Ui.Column(Theme.Gap, [Ui.Section(Texts.ManualSaves), .. manual]),
                    Ui.Column(Theme.Gap, [Ui.Section(Texts.Autosaves), .. automatic])))
            .WithExit(MenuExit.Back)
            .WithHeader(Ui.Verbatim(Theme.Heading).Tinted(Theme.Accent).Bind(out var outpostName))
            .Bind(out var frame)
            .Add(new SaveMenu { Title = frame.Title, OutpostNameText = outpostName, Cells = [.. manual, .. automatic] });
    }

    public static void LoadSave(SaveFileModel file) => SaveAndLoadTools.Confirm(
        [Texts.AskLoad, Texts.UnsavedProgressWillBeLost], () => GameSaveInterface.LoadIntoSaveFile(file));

    public static void Restart() =>
        SaveAndLoadTools.Confirm([Texts.AskRestartFromSaveMenu, Texts.CannotBeUndone], SceneController.Instance.RestartOutpost);

    /// <summary>
    /// The redraw is handed over to follow the deletion, so the row turns empty once the file is
    /// gone.
    /// </summary>
    public void RemoveSave(string saveFileName) => SaveAndLoadTools.Confirm(
        [Texts.AskDeleteSave], () => GameSaveInterface.DeleteSaveFile(saveFileName, then: InitialiseMenu));

    /// <summary>
    /// Only a name that already has a file needs the question; an empty row is saved into at once.
    /// </summary>
    public void SaveOrOverwrite(string saveFileName)
    {
        if (TryGetSaveFile(saveFileName, out _))
            SaveAndLoadTools.Confirm([Texts.AskOverwriteSave], () => Save(saveFileName));
        else
            Save(saveFileName);
    }

    protected override void OnActivated()
    {
        // With missing or unsuitable context nothing is filled, started or subscribed. The removal
        // in OnDeactivated is then harmless, since removing a handler that was not added has no
        // effect.
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out SaveMenuContextData? given))
            return;

        context = given;
        InitialiseMenu();
        StartRoutine(KeepTimeLabelsFresh());
        // A save may be made later than it was asked for, as once a file in the place of the saves is kept aside.
        GameSaveInterface.Instance.OnSaveGame += RedrawAfterSave;
    }

    /// <summary>
    /// Goes through Current with a null check because the save interface may already be gone when
    /// the menu closes.
    /// </summary>
    protected override void OnDeactivated() => GameSaveInterface.Current?.OnSaveGame -= RedrawAfterSave;

    private void Save(string saveFileName)
    {
        // A null result means no file came back, so the callback is skipped. The cells are not
        // refreshed here, as OnSaveGame does that.
        if (GameSaveInterface.Instance.SaveToOrOverwriteFile(saveFileName) is not null)
            context.AfterSaveCallback?.Invoke();
    }

    /// <summary>
    /// The argument is there only to match the event; the redraw is the same either way.
    /// </summary>
    private void RedrawAfterSave(bool quitting) => InitialiseMenu();

    private void InitialiseMenu()
    {
        Title.Localise(InSaveView ? Texts.SaveGame : Texts.LoadGame);
        OutpostNameText.Value = GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName;

        foreach (var cell in Cells)
            Fill(cell);
    }

    private void Fill(SaveFileCell cell)
    {
        var name = GetSaveFileName(GameSaveInterface.SAVE_SLOT_NUM, cell.Address);
        var isManual = UserAddresses.Contains(cell.Address);

        if (TryGetSaveFile(name, out var file))
            cell.SetCheckpoint(file);
        else
            cell.SetEmpty();

        // In the load view autosaves can be loaded as well as manual saves. An empty row shows a
        // disabled Load button, and no row offers saving or deleting.
        if (InLoadView)
        {
            cell.AddLoadAction(file is null ? null : () => LoadSave(file));
            return;
        }

        // In the save view an autosave row shows a disabled Save button. Delete appears only on a
        // manual row that holds a file.
        cell.AddSaveAction(isManual ? () => SaveOrOverwrite(name) : null);
        if (isManual && file is not null)
            cell.AddDeleteAction(() => RemoveSave(name));
    }

    private Routine KeepTimeLabelsFresh()
    {
        while (true)
        {
            // Waits in real time because this menu pauses the game while it is open.
            yield return Wait.RealSeconds(TimeLabelRefreshSeconds);
            OnUpdateTimeLabelRoutine?.Invoke();
        }
    }

    public sealed class SaveMenuContextData(SaveMenuViewType view, Action? afterSaveCallback = null)
        : MenuLink.MenuLinkContextData
    {
        public SaveMenuViewType View => view;
        public Action? AfterSaveCallback => afterSaveCallback;
    }
}
