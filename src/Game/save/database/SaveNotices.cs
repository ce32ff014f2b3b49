namespace Verdigan.Save;

/// <summary>
/// Tells the player what went wrong with the saves. A notice waits until it can be read and answered, which may be in the next
/// scene.
/// </summary>
public sealed partial class SaveNotices : Singleton<SaveNotices>
{
    private const int LongestReason = 500;
    private const string Ellipsis = "...";
    private const float WideNotice = 550;
    private const float Notice = 400;

    /// <summary>What waits to be shown once the screen is free, in turn.</summary>
    private readonly Queue<Action> queued = [];

    private static bool CanShowPopup =>
        MenuIndex.IsInitialised && MenuIndex.CurrentHeadMenuPath != MenuIds.Popup
        && SceneController.Initialised && !SceneController.IsUnloadingScene
        && EventController.Current?.IsUIInteractionEnabled != false;

    private static string DatabasePath => Markup.Escape(SaveDatabaseManager.DatabasePath);

    private static string SavesFolder => Markup.Escape(Host.UserFolder);

    private static string LogFile => Markup.Escape(Host.LogFile);

    /// <summary>Said once, before anything is played that could not be kept.</summary>
    /// <param name="fault">Whether the file itself or its folder keeps the saves from being written.</param>
    public static void TellDatabaseReadOnly(StorageFault fault) => Tell(
        fault == StorageFault.FileReadOnly ? Texts.DatabaseFileCannotBeWritten : Texts.DatabaseCannotBeWritten, DatabasePath);

    /// <summary>
    /// The slots were made again from the files, since the record that listed them could not be read. What the files could
    /// not tell is said: a map drawn anew, a stamp book filled only from the files and the completed outposts whose files
    /// could not be read to fill it, a camera and a date last played lost. The stored notice goes once it has been read.
    /// </summary>
    internal static void TellSlotsRebuilt(SlotsRebuiltNotice notice) => Tell(() =>
    {
        var recovered = notice.Slots;
        var viewLost = recovered.Where(slot => slot.IsViewLost).ToList();
        return string.Join(' ', [
            Text(recovered.Count == 0 ? Texts.SlotsLost : notice.WasDamaged ? Texts.SlotsRebuilt : Texts.MissingSlotsRebuilt,
                string.Join(", ", recovered.Select(slot =>
                    Text(Texts.OutpostInSlot, Markup.Escape(slot.OutpostName), $"{slot.SlotNum}")))),
            .. recovered.Where(slot => slot.IsMapRedrawn).Select(slot => Text(Texts.MapRedrawn, $"{slot.SlotNum}")),
            .. notice.IsStampBookRetold
                ? [Text(notice.StampsGivenBack > 0 ? Texts.StampsGivenBack : Texts.NoStampsGivenBack),
                    .. notice.UnreadableCompleted.Select(outpost =>
                        Text(Texts.CompletedOutpostUnreadable, $"{outpost.PrestigeNum + 1}", $"{outpost.SlotNum}"))]
                : Array.Empty<string>(),
            .. viewLost.Count > 1 && viewLost.Count == recovered.Count
                ? [Text(Texts.ViewsLost)]
                : viewLost.Select(slot => Text(Texts.ViewLost, $"{slot.SlotNum}")),
        ]);
    }, read: () => SaveDatabaseManager.ForgetNotice<SlotsRebuiltNotice>(notice.Key));

    /// <summary>A save that failed.</summary>
    /// <param name="retry">Makes the save again, once a file that took the place of the saves has been kept aside.</param>
    /// <param name="change">The save alone, to be made inside a write, with nothing that follows it.</param>
    public static void TellWriteFailed(Exception error, Action retry, Action change) =>
        TellWriteFailed(error, retry, InterruptedWrite.Save, change: change);

    /// <param name="retry">
    /// Makes the write again and goes on with what it was for, once a file that took the place of the saves has been kept aside.
    /// </param>
    /// <param name="interrupted">What the write was for, in the words of the question about such a file.</param>
    /// <param name="declined">Goes on without the write, when the other answer is to do so.</param>
    /// <param name="change">What the write changes, to be made inside a write with nothing that follows it, as the game
    /// closes with the question unanswered.</param>
    public static void TellWriteFailed(
        Exception error, Action retry, InterruptedWrite interrupted, Action? declined = null, Action? change = null)
    {
        if (IsNotOwnFile(error))
            AskAboutAnotherFile(interrupted, retry, declined, change);
        else if (error is StorageException { Fault: StorageFault.ReadOnly })
            Tell(Texts.SaveFailedReadOnly, SavesFolder);
        else
            Tell(IsRemoved(error) ? Texts.SaveFailedRemoved : Texts.SaveFailed, Because(error), SavesFolder);
    }

    /// <summary>The way out stays open: the player may leave all the same, and is told what would be lost.</summary>
    /// <param name="saveAndLeave">Tries the save again, and leaves if it is made.</param>
    /// <param name="save">The save alone, to be made inside a write, without leaving.</param>
    public static void TellLeavingUnsaved(Exception error, int lastSavedDay, Action leave, Action saveAndLeave, Action save)
    {
        if (IsNotOwnFile(error))
            AskAboutAnotherFile(InterruptedWrite.SaveAndLeave, saveAndLeave, declined: leave, save);
        else if (Current is { } notices)
            notices.Ask(new LeavingUnsaved(notices, error, lastSavedDay, leave));
    }

    /// <summary>Stands for as long as the player is still in the outpost that could not be saved.</summary>
    private sealed class LeavingUnsaved(SaveNotices notices, Exception error, int lastSavedDay, Action leave) : Question
    {
        private readonly SceneField? leavingFrom = SceneController.Current?.CurrentScene;

        public override bool Stands() => SceneController.Current?.CurrentScene == leavingFrom && !SceneController.IsUnloadingScene;

        /// <summary>The player has left by another way, so there is nothing to go on with.</summary>
        public override void GoOn()
        {
        }

        public override void Show()
        {
            var message = IsRemoved(error)
                ? Text(Texts.LeavingUnsavedRemoved, Because(error), $"{lastSavedDay}")
                : $"{Text(Texts.LeavingUnsaved, Because(error), $"{lastSavedDay}")}\n\n{Text(Texts.WhereTheSavesAre, SavesFolder)}";
            MenuLink.TriggerMenuEvent(
                MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
                new Popup.PopupMenuContextData_TwoButtons(
                    message, Text(Texts.Stay), Text(Texts.LeaveWithoutSaving), notices.Decline(this), notices.Act(this, leave),
                    menuWidthOverride: WideNotice));
        }
    }

    /// <param name="retry">Deletes it, and goes on, once a file that took the place of the saves has been kept aside.</param>
    /// <param name="deletion">The deletion alone, with nothing that follows it.</param>
    public static void TellDeletionFailed(Exception error, Action retry, InterruptedWrite interrupted, Action deletion)
    {
        if (IsNotOwnFile(error))
            AskAboutAnotherFile(interrupted, retry, change: deletion);
        else
            Tell(Texts.DeletionFailed, Because(error), SavesFolder);
    }

    /// <summary>The file in the place of the saves is still there, and the game's own saves are nowhere but in the game.</summary>
    public static void TellReplacedNotKeptAside(Exception error) => Tell(Texts.ReplacedNotKeptAside, Because(error), SavesFolder);

    /// <summary>Said once the saves, removed from under the game, have been written anew.</summary>
    public static void TellDatabaseRemade() => Tell(Texts.DatabaseRemade, DatabasePath);

    /// <summary>
    /// Asked as a failed write asks, when nothing failed yet: keeping it aside writes the saves anew from what the game holds,
    /// and saves nothing that the player did not ask to. A player who has just declined, as by leaving an outpost without
    /// saving, is not asked again by the change of scene that follows.
    /// </summary>
    public static void TellDatabaseReplaced() => AskAboutAnotherFile(InterruptedWrite.Nothing, retry: static () => { });

    /// <param name="isStored">Whether the notice was stored with the slot's move, and so is to be removed once read.</param>
    public static void TellFileUnusable(UnusableFileNotice notice, bool isStored)
    {
        var completed = notice.CompletedOutposts;
        var (key, value) = (notice.GoesOnFromCompletedOutpost, notice.GoesOnFromDay, notice.IsMissing) switch
        {
            (true, _, false) => (Texts.FileUnusableBackToMap, ""),
            (true, _, true) => (Texts.FileMissingBackToMap, ""),
            (_, { } day, false) => (Texts.FileUnusableBackToDay, $"{day}"),
            (_, { } day, true) => (Texts.FileMissingBackToDay, $"{day}"),
            (_, _, false) when completed > 0 => (Texts.FileUnusableOnTheMap, $"{completed}"),
            (_, _, true) when completed > 0 => (Texts.FileMissingOnTheMap, $"{completed}"),
            (_, _, false) => (Texts.FileUnusable, ""),
            (_, _, true) => (Texts.FileMissing, ""),
        };
        Tell(() => Text(key, $"{notice.SlotNum}", value),
            read: isStored ? () => SaveDatabaseManager.ForgetNotice<UnusableFileNotice>(notice.Key) : null);
    }

    /// <summary>
    /// A save that could be read but not played is left as it is: the fault may well lie elsewhere. A slot that was being
    /// given an outpost is told where it goes on from: an empty slot is still free, a run waits on its world map, whether it
    /// names its last completed outpost's file or lost that file.
    /// </summary>
    public static void TellFileNotLoaded(int slotNum, Exception error)
    {
        var slot = SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(slotNum);
        var founding = SaveDatabaseManager.IsInProcessOfPrestiging(slot) || slot.WaitsOnTheMapWithoutFile ? Founding.FromTheMap
            : GameSaveInterface.IsFoundingOutpost ? Founding.InAFreeSlot
            : Founding.None;
        if ((error as ConfigException ?? error.GetBaseException() as ConfigException) is { } mistake)
        {
            var key = founding switch
            {
                Founding.FromTheMap => Texts.GameFilesBrokenFoundingFromTheMap,
                Founding.InAFreeSlot => Texts.GameFilesBrokenFounding,
                _ => Texts.GameFilesBroken,
            };
            Tell(key, $"{slotNum}", Reason(mistake));
        }
        else
        {
            var key = founding switch
            {
                Founding.FromTheMap => Texts.OutpostNotFoundedFromTheMap,
                Founding.InAFreeSlot => Texts.OutpostNotFounded,
                _ => Texts.FileNotLoaded,
            };
            Tell(key, $"{slotNum}", LogFile);
        }
    }

    /// <summary>A file that is not the game's own stands in the place of the saves, which nothing is written into without the
    /// player's word.</summary>
    private static bool IsNotOwnFile(Exception error) =>
        error is StorageException { Fault: var fault } && SaveDatabaseManager.IsNotOwnFile(fault);

    /// <summary>The saves are gone from the disk and could not be made again, so the running game alone holds them.</summary>
    private static bool IsRemoved(Exception error) => error is StorageException { Fault: StorageFault.Removed };

    protected override void OnFrame()
    {
        if (queued.Count > 0 && CanShowPopup)
            queued.Dequeue()();
    }

    private static void Tell(string key, string value1, string value2 = "") => Tell(() => Text(key, value1, value2));

    /// <param name="message">Put into words when it is shown, in the language of that moment.</param>
    /// <param name="read">Runs once the player has pressed OK, which is the only way to put the notice away.</param>
    private static void Tell(Func<string> message, Action? read = null) => Current?.queued.Enqueue(() =>
    {
        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_OneButton(message(), buttonAction: read, menuWidthOverride: Notice),
            pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing);
    });

    private static Popup.PopupMenuContextData_TwoButtons Offer(string message, string answerKey, Action answer) =>
        new(message, Text(Texts.Quit), Text(answerKey), Host.Platform.Quit, answer,
            button2Colour: ColourInScheme.GREEN_BUTTON, menuWidthOverride: WideNotice);

    /// <summary>Nothing can be done in the game itself, but the bug report stays open to the player beneath it.</summary>
    private static Popup.PopupMenuContextData_TwoButtons Explain(string message) =>
        new(message, Text(Texts.ReportBug), Text(Texts.Ok), BugReportButton.ReportBug, Close,
            closeAutomatically: false, button2Colour: ColourInScheme.STONE_BUTTON, menuWidthOverride: WideNotice);

    private static void Close() => MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu);

    private static string Text(string key, string value1 = "", string value2 = "") =>
        LocalisationManager.RetrieveString(key, value1, value2);

    /// <summary>Why a write failed, in the game's own words. The error itself is in the log.</summary>
    private static string Because(Exception error) =>
        error is StorageException { Fault: StorageFault.Removed, InnerException: { } cause }
            ? Because(cause)
            : Because((error as StorageException)?.Fault);

    /// <summary>Each fault that keeps something from being written, in the game's own words: the one table of them.</summary>
    private static string Because(StorageFault? fault) => Text(fault switch
    {
        StorageFault.ReadOnly => Texts.BecauseReadOnly,
        StorageFault.FileReadOnly => Texts.BecauseFileReadOnly,
        StorageFault.DiskFull => Texts.BecauseDiskFull,
        StorageFault.Locked => Texts.BecauseLocked,
        StorageFault.Damaged => Texts.BecauseDamaged,
        StorageFault.AnotherFile => Texts.BecauseAnotherFile,
        StorageFault.DamagedWhileOpen => Texts.BecauseDamagedWhileOpen,
        StorageFault.PathTaken => Texts.BecausePathTaken,
        _ when !Log.IsKeptInFile => Texts.BecauseUnexpectedUnlogged,
        _ => Texts.BecauseUnexpected,
    }, Markup.Escape(Path.GetFileName(SaveDatabaseManager.DatabasePath)));

    /// <summary>An error may quote a damaged file, so nothing in it is allowed to act as markup.</summary>
    private static string Reason(Exception error) => Markup.Escape(
        error.Message.Length > LongestReason ? error.Message[..(LongestReason - Ellipsis.Length)] + Ellipsis : error.Message);

    /// <summary>What a slot was being given when its scene could not be built.</summary>
    private enum Founding
    {
        None,
        InAFreeSlot,
        FromTheMap,
    }
}
