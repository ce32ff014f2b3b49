namespace Verdigan.Save;

public sealed partial class SaveNotices
{
    /// <summary>Closing is asked about once at a time, however often the player presses to close before it is shown.</summary>
    private bool isAskingBeforeClosing;

    /// <summary>
    /// The player who closes the game while what it holds of the saves cannot be written is asked, as one who leaves an
    /// outpost unsaved is: what would be lost and where, and whether to try again, stay or quit all the same. A file in the
    /// place of the saves may be kept aside first, with the player's word.
    /// </summary>
    /// <param name="saves">The saves that the game holds, in the player's words.</param>
    /// <returns>Whether the player is asked, or is to be once the screen is free; with no notices, nobody can be.</returns>
    public static bool AskBeforeClosing(Exception error, IReadOnlyList<string> saves)
    {
        if (Current is not { } notices)
            return false;
        if (notices.isAskingBeforeClosing)
            return true;

        notices.isAskingBeforeClosing = true;
        notices.waiting.Enqueue(() =>
        {
            notices.isAskingBeforeClosing = false;
            var held = saves.Count > 0 ? Text(Texts.HeldWithSaves, Markup.Escape(string.Join("; ", saves)))
                : Text(Texts.HeldWithoutSaves);
            var keptAs = RecordStore.KeptAsidePath(SaveDatabaseManager.DatabasePath, KeptAside.ReplacedMarker);
            var (problem, onward) = IsReplaced(error)
                ? (Text(Texts.QuittingReplaced, DatabasePath, Markup.Escape(Path.GetFileName(keptAs))),
                    (Text(Texts.KeepAsideAndQuit), (Action)(() => KeepAsideAndClose(keptAs)), ColourInScheme.GREEN_BUTTON))
                : (Text(Texts.QuittingRemovedUnwritable, Because(error), DatabasePath),
                    (Text(Texts.Retry), GameLoop.AskToClose, ColourInScheme.GREEN_BUTTON));
            MenuLink.TriggerMenuEvent(
                MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
                new Popup.PopupMenuContextData_ThreeButtons(
                    $"{problem}\n\n{Text(Texts.QuittingLoses, held)}",
                    (Text(Texts.Stay), null, ColourInScheme.STONE_BUTTON),
                    (Text(Texts.QuitAnyway), SaveDatabaseManager.QuitWithoutHeld, ColourInScheme.RED_BUTTON),
                    onward,
                    menuWidthOverride: WideNotice));
        });
        return true;
    }

    private static void KeepAsideAndClose(string keptAs)
    {
        // A new file that cannot be made in its place is asked about in turn, by the close that is asked for again.
        if (SaveDatabaseManager.TryKeepReplacedDatabaseAside(keptAs, tellFailure: _ => GameLoop.AskToClose()))
            GameLoop.AskToClose();
    }
}
