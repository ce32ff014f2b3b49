/*
 * Shows the facts of one save slot and offers to delete its run. Whoever opens the menu passes the
 * slot's number as context data; activation stores it, looks up the slot and its next file to
 * load, and rebuilds the rows. The delete button asks for confirmation first, and then wipes the
 * slot whose number was stored. A run that waits on the map without a file is shown too, with
 * fewer facts.
 */
using static Verdigan.UI.LocalisedTextUpdating;

namespace Verdigan.Shell;

/// <summary>The details of a slot's run, and the way to delete it.</summary>
public sealed class SaveInfoMenu : Singleton<SaveInfoMenu>
{
    /// <summary>
    /// Set on activation and read by Delete, so the deletion concerns the slot last opened here.
    /// </summary>
    private int slotNum;

    public required Text SaveNameLabel { private get; init; }
    public required SceneObject Facts { private get; init; }

    public static SaveInfoMenu Create()
    {
        var frame = Ui.Menu(new MenuPanel { MenuID = MenuIds.SaveInfo }, titleKey: null, width: 340,
            Ui.Inset().Column(6).Padded(Theme.Margin).Bind(out var facts),
            Ui.Button(Texts.DeleteRun, ColourInScheme.RED_BUTTON, Icons.Bin).Bind(out var delete));
        // The title takes the outpost's name from the save, so it is marked as literal.
        frame.Title.Literal = true;

        var menu = frame.Add(new SaveInfoMenu { SaveNameLabel = frame.Title, Facts = facts.Object });
        delete.OnPressed(() => SaveAndLoadTools.Confirm([Texts.DeleteRunQuestion, Texts.CannotBeUndone], menu.Delete));
        return menu;
    }

    protected override void OnActivated()
    {
        // Without context data there is no slot to show, and the stored number stays as it was.
        if (!MenuLink.AssertContextDataIsNotNullAndOfType<SaveInfoMenuContextData>(this, out var context))
            return;

        slotNum = context.SlotNum;
        var slot = SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(slotNum);
        // The second condition lets a run through with no file, which Display accepts. Only a slot
        // with neither is reported as an error.
        if (SaveDatabaseManager.TryGetSaveFile(slot.SaveFileToLoadNext, out var file) || slot.WaitsOnTheMapWithoutFile)
            Display(slot, file);
        else
            Log.Error($"No save file '{slot.SaveFileToLoadNext}' could be found to display in slot {slotNum}!");
    }

    /// <summary>A run's facts that were lost are saved as none, and read in the language of the day.</summary>
    private static string Unknown => LocalisationManager.RetrieveString(Texts.Unknown);

    private static CanvasRect Fact(string key, string? value)
    {
        var name = Ui.Text().Tinted(Theme.SoftInk);
        LocaliseWithConfiguration(name, new Formatting(PostFormatProcessor: text => text.TrimEnd()), key);
        // Some values come from the save, so they are escaped lest their characters be read as
        // markup.
        return Ui.Row(Theme.Gap, name.Grow(), Ui.Text(Markup.Escape(value ?? ""), Theme.Strong));
    }

    /// <param name="file">None for a run that waits on the map, having lost its last outpost.</param>
    private void Display(SaveSlotModel slot, SaveFileModel? file)
    {
        // The name is kept in the file, so a run without one goes by its slot number.
        SaveNameLabel.Value = file?.OutpostCreationInfo.OutpostName
            ?? LocalisationManager.RetrieveString(Texts.SlotNumber, $"{slot.SlotNum}");
        // Holding adds to what is already there, so the rows of the slot shown before must go
        // first.
        Facts.DestroyChildren();
        if (file is null)
            Facts.Holding(Fact(Texts.RunProgress, LocalisationManager.RetrieveString(Texts.OnTheRoad)));
        else
            Facts.Holding(
                Fact(Texts.RunProgress, LocalisationManager.RetrieveString(Texts.DayNumber, $"{file.TimeModel.Day}")),
                Fact(Texts.RunPopulation, $"{file.CitizenManagerModel.PopulationCount}"));

        // These facts come from the slot and need no file. A start time of zero counts as unknown.
        // A version without a build stands alone, while build 12 without a version reads as the
        // word for unknown followed by "(12)".
        Facts.Holding(
            Fact(Texts.RunBegun, slot.RunDateTimeCreated > 0
                ? $"{SavedTime.ToDateTime(slot.RunDateTimeCreated).ToLocalTime()}"
                : Unknown),
            Fact(Texts.Version, (slot.RunInitialVersion, slot.RunInitialBuild) switch
            {
                (null, null) => Unknown,
                (var version, null) => version,
                (var version, var build) => $"{version ?? Unknown} ({build})",
            }),
            Fact(Texts.RunPlatform, slot.RunInitialPlatform ?? Unknown));
    }

    private void Delete()
    {
        // The menu closes before the wipe, so it does not stay open on a slot that is being
        // emptied.
        MenuLink.CloseCurrentMenuPath();
        SaveDatabaseManager.TryDelete(() => SaveDatabaseManager.WipeSlotEntirely(slotNum), InterruptedWrite.Delete);
    }

    public sealed class SaveInfoMenuContextData(int slotNum) : MenuLink.MenuLinkContextData
    {
        public int SlotNum => slotNum;
    }
}
