namespace Verdigan.Shell;

/// <summary>One save slot on the main menu: the state of its run, and the way into it.</summary>
public sealed partial class SaveSlotCell : Component
{
    private const string NoCurrentFile = "The save slot was marked as having begun, but no save file was marked as the current!";

    public required int SaveNum { get; init; }

    private SaveSlotModel Slot => SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(SaveNum);

    public void OnPlayGameButtonPressed()
    {
        if (!SaveDatabaseManager.Initialised)
        {
            SaveNotices.RetellBeforeOpening();
            return;
        }

        if (Slot is { HasRunBegun: true, HasSlotAnySaveFile: false })
            RepairSlot();
        else
            Play();
    }

    protected override void OnActivated()
    {
        MenuController.OnSaveDeleted += CheckSave;
        SaveDatabaseManager.OnInitialised += CheckSave;
        CheckSave();
    }

    protected override void OnDeactivated()
    {
        MenuController.OnSaveDeleted -= CheckSave;
        SaveDatabaseManager.OnInitialised -= CheckSave;
    }

    private void CheckSave()
    {
        if (SaveDatabaseManager.Initialised && Slot.WaitsOnTheMapWithoutFile)
            ShowRunOnTheMap(Slot);
        else if (!SaveDatabaseManager.Initialised || !Slot.HasSlotAnySaveFile)
            ShowEmpty();
        else if (SaveDatabaseManager.TryGetSaveFile(Slot.SaveFileToLoadNext, out var file))
            ShowRun(Slot, file);
        else
            Log.Error($"Couldn't display save info as the save file '{Slot.SaveFileToLoadNext}' could not be found or was null!");
    }

    private void Play()
    {
        var scenes = SceneController.Instance;
        if (Slot.HasRunBegun)
            scenes.DoNextStepTowardsEnteringOutpost(SaveNum);
        else
            SceneController.TryPromptForNewRunInfo(info => scenes.DoNextStepTowardsEnteringOutpost(SaveNum, info));
    }

    /// <summary>
    /// A run is left without a current file when the game is closed before its outpost is first saved, or when the file
    /// that it had could not be read. It goes on to the map, for a run with completed outposts, or else to a new run; a
    /// slot set to go on from a file is shown with it first.
    /// </summary>
    private void RepairSlot()
    {
        var file = Slot.GetAllSaveFilesInSlot().MaxBy(save => save.FoundedUTC)
            ?? Slot.GetAllPrestigeFilesInSlot().LastOrDefault();
        if (file is null && Slot.WaitsOnTheMapWithoutFile)
        {
            Play();
            return;
        }

        if (file is null)
        {
            Log.Warning($"{NoCurrentFile} No other save files were found so the slot was wiped.");
            SaveDatabaseManager.TryDelete(() => SaveDatabaseManager.WipeSlotEntirely(SaveNum), InterruptedWrite.MendSlot, Play);
            return;
        }

        Log.Warning($"{NoCurrentFile} Recovering by setting the file '{file.SaveFileName}' as the current.");
        SaveDatabaseManager.TryModifyDatabase(
            () => Slot.SaveFileToLoadNext = file.SaveFileName, InterruptedWrite.MendSlot, then: CheckSave);
    }

    private void OpenInfo() => MenuLink.TriggerMenuEvent(
        MenuIds.SaveInfo, MenuLinkBehaviour.AbsolutePath, new SaveInfoMenu.SaveInfoMenuContextData(SaveNum));
}
