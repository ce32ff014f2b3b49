using NamingContext = Verdigan.WorldMap.OutpostNamingMenu.OutpostNamingScreenContextData;

namespace Verdigan.Core;

// The roads from a save slot into an outpost: through the cutscene, through the map, or straight in.
public sealed partial class SceneController
{
    private const float WarningPopupWidth = 500;

    /// <summary>What to tell a player whose slot was last played by a build older than the key.</summary>
    public static IReadOnlyList<(int Build, string WarningLID)> ExistingGameWarnings { get; } =
        [(14000, Texts.OldSaveRulesChanged), (15000, Texts.OldSaveEarnsNoAchievements)];

    public static void SetSlotAndOutpostInfo(int slotNum, OutpostCreationInfo outpostInfo) =>
        (GameSaveInterface.SAVE_SLOT_NUM, GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO) = (slotNum, outpostInfo);

    /// <summary>Shows each warning that applies to the slot, and calls back if the player accepts them all.</summary>
    public static void CheckDisplayWarningsBeforeContinuingRun(int slotNum, Action callback)
    {
        var isKnown = int.TryParse(SlotAt(slotNum).BuildLastPlayed, out var lastPlayed);
        ShowWarnings(
            [.. ExistingGameWarnings.Where(it => !isKnown || lastPlayed < it.Build).Select(it => it.WarningLID)], callback);
    }

    public static void TryPromptForNewRunInfo(Action<OutpostCreationInfo> executeIfSuccess) =>
        TryPromptForNewOutpostInfo(NamingContext.CurrentProcessEnum.StartingNewRun, executeIfSuccess);

    /// <summary>Opens the naming screen, in place of the popup that led to it if there is one.</summary>
    public static void TryPromptForNewOutpostInfo(
        NamingContext.CurrentProcessEnum desiredProcess,
        Action<OutpostCreationInfo> executeIfSuccess,
        NamingContext.NewOutpostInfoStruct? newOutpostInfo = null,
        MenuPanel.ParentMenuBehaviour? parentBehaviourOverride = null,
        MenuPanel.PressOffMenuBehaviour? pressOffMenuBehaviour = null,
        int removeLockStrength = 0,
        int? lockStrengthOverride = null)
    {
        if (MenuIndex.CurrentHeadMenuPath == MenuIds.Popup)
            MenuLink.CloseCurrentHeadMenu();

        var context =
            new NamingContext { CurrentProcess = desiredProcess, OnContinue = executeIfSuccess, NewOutpostInfo = newOutpostInfo };
        MenuLink.TriggerMenuEvent(
            MenuIds.OutpostNaming, MenuLinkBehaviour.NestedMenu, context, parentBehaviourOverride, pressOffMenuBehaviour,
            removeLockStrength, lockStrengthOverride);
    }

    public void DoNextStepTowardsEnteringOutpost(int slotNum, OutpostCreationInfo? newOutpostInfo = null)
    {
        // Each road writes to the slot before it loads, which must not happen under a change already begun.
        if (IsUnloadingScene)
            return;

        var slot = SlotAt(slotNum);
        if (!slot.HasRunBegun)
            BeginRun(slotNum, newOutpostInfo);
        else if (!SaveDatabaseManager.DoesPlayerNeedToCreateNewOutpost(slotNum))
            ContinueOutpost(slotNum, slot);
        else if (IsMapScene || slot.PrestigeLevel <= 0)
            FoundOutpost(slotNum, newOutpostInfo);
        else
            ContinueRun(slotNum, default, StartLoadingMapScene);
    }

    /// <summary>Starts over as far back as the difficulty's save rules demand.</summary>
    public void RestartOutpost()
    {
        if (GameSaveInterface.Current is null)
        {
            Log.Error("GameSaveInterface must be present to perform this!");
            return;
        }

        var slotNum = GameSaveInterface.SAVE_SLOT_NUM;
        if (GameSaveInterface.SystemMode == GameSaveInterface.SaveSystemMode.None)
            TryPromptForNewRunInfo(info => StartOver(SaveDatabaseManager.WipeSlotEntirely, info));
        else if (SlotAt(slotNum).PrestigeLevel > 0)
            StartOver(SaveDatabaseManager.WipeSlotToStartOfPrestigeLevel, null);
        else
            TryPromptForNewOutpostInfo(
                NamingContext.CurrentProcessEnum.CreatingFirstOutpost,
                info => StartOver(SaveDatabaseManager.WipeSlotToStartOfPrestigeLevel, info));

        void StartOver(Action<int> wipe, OutpostCreationInfo? info)
        {
            if (!IsUnloadingScene)
                SaveDatabaseManager.TryModifyDatabase(() => wipe(slotNum), InterruptedWrite.StartAgain,
                    then: () => DoNextStepTowardsEnteringOutpost(slotNum, info));
        }
    }

    private static SaveSlotModel SlotAt(int slotNum) => SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(slotNum);

    private static void ShowWarnings(string[] warningLIDs, Action callback)
    {
        if (warningLIDs is not [var first, .. var rest])
        {
            callback();
            return;
        }

        MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu, new Popup.PopupMenuContextData_TwoButtons(
            LocalisationManager.RetrieveString(first),
            LocalisationManager.RetrieveString(Texts.Cancel),
            LocalisationManager.RetrieveString(Texts.Continue),
            button1Action: null,
            button2Action: () => ShowWarnings(rest, callback),
            menuWidthOverride: WarningPopupWidth));
    }

    private static void ContinueRun(int slotNum, OutpostCreationInfo info, Action loadScene)
    {
        SetSlotAndOutpostInfo(slotNum, info);
        CheckDisplayWarningsBeforeContinuingRun(slotNum, loadScene);
    }

    private void BeginRun(int slotNum, OutpostCreationInfo? newOutpostInfo)
    {
        if (newOutpostInfo is not { } info)
        {
            Log.Error("Expected new outpost info from the menu scene!");
            return;
        }

        SetSlotAndOutpostInfo(slotNum, info);
        SaveDatabaseManager.TryModifyDatabase(
            () =>
            {
                SaveDatabaseManager.PrepareSlotForCreatingNewRun(slotNum, info);
                SaveDatabaseManager.PrepareSlotForCreatingNewOutpost(slotNum);
            },
            InterruptedWrite.Found, then: StartLoadingCutsceneScene);
    }

    private void FoundOutpost(int slotNum, OutpostCreationInfo? newOutpostInfo)
    {
        if (newOutpostInfo is not { } info)
        {
            Log.Error("Expected new outpost info from map or game scene!");
            return;
        }

        // The slot keeps going on from the map, or from nothing, until the outpost's first save names its file instead. That
        // save is made in the outpost, where a question about another file in the place of the saves could only send the
        // player back, so it is asked here.
        SetSlotAndOutpostInfo(slotNum, info);
        SaveDatabaseManager.GoOnOnceInPlace(InterruptedWrite.Found, StartLoadingGameScene);
    }

    private void ContinueOutpost(int slotNum, SaveSlotModel slot)
    {
        if (SaveDatabaseManager.TryGetSaveFile(slot.SaveFileToLoadNext, out var file))
            ContinueRun(slotNum, new OutpostCreationInfo(file.OutpostCreationInfo), StartLoadingGameScene);
        else
            Log.Error("Can't load existing game when there is no save file to load into!");
    }
}
