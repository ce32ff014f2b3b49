namespace Verdigan.Save;

public sealed partial class SaveNotices
{
    /// <summary>
    /// Closing is asked about once, however often the player presses to close, from the moment it is asked for until the
    /// player answers.
    /// </summary>
    private bool isAskingBeforeClosing;

    /// <summary>
    /// The player who closes the game while what it holds cannot be written is asked, as one who leaves an outpost unsaved
    /// is: what would be lost and where, and whether to try again, stay or quit all the same. A file in the place of the saves
    /// may be kept aside first, with the player's word. Everything that can be written is written first, and again as the
    /// question is shown, which is then made from what still cannot be; if everything can be by then, the game closes.
    /// </summary>
    /// <returns>Whether the player is asked, or is to be once the screen is free; with no notices, nobody can be.</returns>
    public static bool AskBeforeClosing()
    {
        if (Current is not { } notices)
            return false;
        if (notices.isAskingBeforeClosing)
            return true;
        if (Unwritten.WriteWhatCanBe() is null)
            return false;

        notices.isAskingBeforeClosing = true;
        notices.waiting.Enqueue(notices.AskBeforeClosingNow);
        return true;
    }

    private void AskBeforeClosingNow()
    {
        if (Unwritten.WriteWhatCanBe() is not { } unwritten)
        {
            // Mended since, as by the answer to a question about another file in the place of the saves: the close goes on.
            isAskingBeforeClosing = false;
            GameLoop.AskToClose();
            return;
        }

        var keptAs = RecordStore.KeptAsidePath(SaveDatabaseManager.DatabasePath, KeptAside.ReplacedMarker);
        var retry = (Text(Texts.Retry), (Action)GameLoop.AskToClose, ColourInScheme.GREEN_BUTTON);
        var (problem, onward) = unwritten.Saves switch
        {
            { } error when IsReplaced(error) && unwritten.Beside is { } beside => (
                Text(Texts.QuittingReplacedNotBeside, DatabasePath, Because(beside)), retry),
            { } error when IsReplaced(error) => (
                Text(Texts.QuittingReplaced, DatabasePath, Markup.Escape(Path.GetFileName(keptAs))),
                (Text(Texts.KeepAsideAndQuit), (Action)(() => KeepAsideAndClose(keptAs)), ColourInScheme.GREEN_BUTTON)),
            { } error => (Text(Texts.QuittingRemovedUnwritable, Because(error), DatabasePath), retry),
            null => (Text(unwritten.OthersKey, BecauseOf(JsonFile.WriteFault), SavesFolder), retry),
        };
        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_ThreeButtons(
                unwritten.Lost().ToList() is [_, ..] lost
                    ? $"{problem}\n\n{Text(Texts.QuittingLoses, string.Join("; ", lost))}"
                    : problem,
                (Text(Texts.Stay), Answered(null), ColourInScheme.STONE_BUTTON),
                (Text(Texts.QuitAnyway), Answered(Host.Platform.Quit), ColourInScheme.RED_BUTTON),
                (onward.Item1, Answered(onward.Item2), onward.Item3),
                menuWidthOverride: WideNotice),
            pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing);
    }

    /// <summary>Once answered, a later close asks again.</summary>
    private Action Answered(Action? answer) => () =>
    {
        isAskingBeforeClosing = false;
        answer?.Invoke();
    };

    private static void KeepAsideAndClose(string keptAs)
    {
        // A new file that cannot be made in its place is asked about in turn, by the close that is asked for again.
        if (SaveDatabaseManager.TryKeepReplacedDatabaseAside(keptAs, tellFailure: _ => GameLoop.AskToClose()))
            GameLoop.AskToClose();
    }

    /// <summary>Why the achievements or the preferences could not be written, in the game's own words.</summary>
    private static string BecauseOf(StorageFault? fault) => fault switch
    {
        StorageFault.ReadOnly => Text(Texts.BecauseFolderReadOnly),
        StorageFault.DiskFull => Text(Texts.BecauseDiskFull),
        _ => Text(Log.IsKeptInFile ? Texts.BecauseUnexpected : Texts.BecauseUnexpectedUnlogged),
    };

    /// <summary>What closing now would lose: the saves, with what keeps them from being written, the achievements and the preferences.</summary>
    /// <param name="Beside">What keeps the saves from being written beside another file in their place, as quitting anyway
    /// writes them.</param>
    private sealed record Unwritten(StorageException? Saves, bool Achievements, bool Preferences, StorageException? Beside)
    {
        public string OthersKey => Achievements && Preferences ? Texts.QuittingAchievementsAndPreferencesUnwritten
            : Achievements ? Texts.QuittingAchievementsUnwritten
            : Texts.QuittingPreferencesUnwritten;

        /// <summary>Writes whatever can be written now. Null when nothing is left unwritten.</summary>
        public static Unwritten? WriteWhatCanBe()
        {
            var saves = SaveDatabaseManager.WriteAnewBeforeClosing();
            AchievementsManager.StoreWhatWasEarned();
            var unwritten = new Unwritten(
                saves, !AchievementsManager.IsAllEarnedStored, !StorePreferences(),
                saves is not null && IsReplaced(saves) ? SaveDatabaseManager.WhyHeldCannotBeWrittenBeside() : null);
            return unwritten is { Saves: null, Achievements: false, Preferences: false } ? null : unwritten;
        }

        /// <summary>
        /// Each thing that would be lost, in the player's words. Saves that another file has taken the place of are not, when
        /// the game can write them beside it as it closes, for the player to choose between at the next start.
        /// </summary>
        public IEnumerable<string> Lost()
        {
            if (Saves is not null && (!IsReplaced(Saves) || Beside is not null))
            {
                var saves = SaveDatabaseManager.DescribeHeldSaves();
                yield return saves.Count > 0 ? Text(Texts.HeldWithSaves, Markup.Escape(string.Join("; ", saves)))
                    : Text(Texts.HeldWithoutSaves);
            }

            if (Achievements)
                yield return Text(Texts.HeldAchievements);
            if (Preferences)
                yield return Text(Texts.HeldPreferences);
        }

        private static bool StorePreferences()
        {
            Engine.Storage.Preferences.Flush();
            return Engine.Storage.Preferences.IsStored;
        }
    }
}
