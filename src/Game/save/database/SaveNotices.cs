namespace Verdigan.Save;

/// <summary>
/// Tells the player what went wrong with the saves. A notice waits until it can be read and answered, which may be in the next
/// scene.
/// </summary>
public sealed class SaveNotices : Singleton<SaveNotices>
{
    private const int LongestReason = 500;
    private const string Ellipsis = "...";

    private readonly Queue<Action> waiting = [];

    private static bool CanShowPopup =>
        MenuIndex.IsInitialised && MenuIndex.CurrentHeadMenuPath != MenuIds.Popup
        && SceneController.Initialised && !SceneController.IsUnloadingScene
        && EventController.Current?.IsUIInteractionEnabled != false;

    /// <summary>This one cannot be dismissed: there is nothing to play without a database.</summary>
    public static void TellDatabaseUnusable(Exception error, int lastAttemptedSchema) => Current?.waiting.Enqueue(() =>
    {
        var message = LocalisationManager.RetrieveString(Texts.DatabaseUnusable, $"{lastAttemptedSchema}", Reason(error));

        // A locked, damaged or newer file is something that the player can act on, so it is said first and in full size.
        if (error is StorageException)
            message = $"{Markup.Coloured(Reason(error), Theme.Accent)}\n\n{message}";

        var notice = new Popup.PopupMenuContextData_OneButton(
            message, LocalisationManager.RetrieveString(Texts.ReportBug), BugReportButton.ReportBug,
            closeAutomatically: false, menuWidthOverride: 550);

        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.AbsolutePath, notice,
            pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing, overridingLockStrength: 1);
    });

    public static void TellWriteFailed(Exception error) => Tell(Texts.SaveFailed, Reason(error));

    public static void TellDeletionFailed(Exception error) => Tell(Texts.DeletionFailed, Reason(error));

    public static void TellFileUnusable(int slotNum, SaveFileModel? fallback) => Tell(
        fallback switch
        {
            null => Texts.FileUnusable,
            { HasPrestiged: true } => Texts.FileUnusableBackToMap,
            _ => Texts.FileUnusableBackToDay,
        },
        $"{slotNum}", $"{fallback?.TimeModel.Day}");

    protected override void OnFrame()
    {
        if (waiting.Count > 0 && CanShowPopup)
            waiting.Dequeue()();
    }

    private static void Tell(string key, string value1, string value2 = "") => Current?.waiting.Enqueue(() =>
    {
        var message = LocalisationManager.RetrieveString(key, value1, value2);
        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_OneButton(message, buttonAction: null, menuWidthOverride: 400),
            pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing);
    });

    /// <summary>An error may quote a damaged file, so nothing in it is allowed to act as markup.</summary>
    private static string Reason(Exception error) => Markup.Escape(
        error.Message.Length > LongestReason ? error.Message[..(LongestReason - Ellipsis.Length)] + Ellipsis : error.Message);
}
