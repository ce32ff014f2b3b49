namespace Verdigan.Save;

public sealed partial class SaveNotices
{
    /// <summary>
    /// The player who closes the game while what it holds cannot be written is asked, as one who leaves an outpost unsaved
    /// is: what would be lost and where, and whether to try again, stay or quit all the same. A file in the place of the saves
    /// may be kept aside first, with the player's word. Everything that can be written is written first, at every press; the
    /// question, asked once however often the player presses, is made from what still cannot be when it is shown, and if
    /// everything has been written by then, as by the answer to another question, the game closes.
    /// </summary>
    /// <returns>Whether the player is asked, or is to be once the screen is free; with no notices, nobody can be.</returns>
    public static bool AskBeforeClosing()
    {
        if (Current is not { } notices || WhatClosingLoses.WriteWhatCanBe() is not { } unwritten)
            return false;

        notices.Ask(new BeforeClosing(notices, unwritten));
        return true;
    }

    /// <param name="found">What could not be written as the player pressed, which tells why the saves could not be.</param>
    private sealed class BeforeClosing(SaveNotices notices, WhatClosingLoses found) : Question
    {
        public override bool Stands() => WhatClosingLoses.Find(found) is not null;

        /// <summary>Mended since, as by the answer to a question about another file in the place of the saves: the close goes on.</summary>
        public override void GoOn() => GameLoop.AskToClose();

        public override void Show()
        {
            if (WhatClosingLoses.Find(found) is not { } lost)
                return;

            var retry = (Text(Texts.Retry), notices.Act(this, GameLoop.AskToClose), ColourInScheme.GREEN_BUTTON);
            var (problem, onward) = lost.Saves switch
            {
                { } error when IsNotOwnFile(error) => NotOwnFile(lost.WhyNotHeld, retry),
                { Fault: StorageFault.Removed } error => (Text(Texts.QuittingRemovedUnwritable, Because(error), DatabasePath), retry),
                { } error => (Text(Texts.QuittingUnwritable, Because(error), DatabasePath), retry),
                null => (Text(lost.OthersKey, Because(JsonFile.WriteFault), SavesFolder), retry),
            };
            MenuLink.TriggerMenuEvent(
                MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
                new Popup.PopupMenuContextData_ThreeButtons(
                    lost.InWords().ToList() is [_, ..] things
                        ? $"{problem}\n\n{Text(Texts.QuittingLoses, string.Join("; ", things))}"
                        : problem,
                    (Text(Texts.Stay), notices.Decline(this), ColourInScheme.STONE_BUTTON),
                    (Text(Texts.QuitAnyway), notices.Act(this, Host.Platform.Quit), ColourInScheme.RED_BUTTON),
                    onward,
                    menuWidthOverride: WideNotice),
                pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing);
        }

        /// <summary>What is in the place of the saves, and what can be done about it: keep it aside, or write beside it.</summary>
        /// <param name="whyNotHeld">What keeps the saves from being written beside it, as quitting anyway writes them.</param>
        private (string Problem, (string, Action, ColourInScheme) Onward) NotOwnFile(
            StorageException? whyNotHeld, (string, Action, ColourInScheme) retry)
        {
            var (cause, keptAs, isDamaged) = FileInPlace();
            return whyNotHeld is not null
                ? ($"{cause}\n\n{Text(Texts.QuittingReplacedNotHeld, Because(whyNotHeld))}", retry)
                : ($"{cause}\n\n{Text(isDamaged ? Texts.QuittingDamaged : Texts.QuittingReplaced, Markup.Escape(Path.GetFileName(keptAs)))}",
                    (Text(Texts.KeepAsideAndQuit), notices.Act(this, () => KeepAsideAndClose(keptAs)), ColourInScheme.GREEN_BUTTON));
        }
    }

    private static void KeepAsideAndClose(string keptAs)
    {
        // A new file that cannot be made in its place is asked about in turn, by the close that is asked for again.
        if (SaveDatabaseManager.TryKeepReplacedDatabaseAside(keptAs, tellFailure: _ => GameLoop.AskToClose()))
            GameLoop.AskToClose();
    }

    /// <summary>What closing now would lose: the saves, with what keeps them from being written, the achievements and the preferences.</summary>
    /// <param name="WhyNotHeld">What keeps the saves from being written beside another file in their place, as quitting anyway
    /// writes them.</param>
    private sealed record WhatClosingLoses(StorageException? Saves, bool Achievements, bool Preferences, StorageException? WhyNotHeld)
    {
        public string OthersKey => Achievements && Preferences ? Texts.QuittingAchievementsAndPreferencesUnwritten
            : Achievements ? Texts.QuittingAchievementsUnwritten
            : Texts.QuittingPreferencesUnwritten;

        /// <summary>Writes whatever can be written now. Null when nothing is left unwritten.</summary>
        public static WhatClosingLoses? WriteWhatCanBe()
        {
            var saves = SaveDatabaseManager.WriteAnewBeforeClosing();
            AchievementsManager.StoreWhatWasEarned();
            Engine.Storage.Preferences.Flush();
            return Found(saves);
        }

        /// <summary>
        /// What is still unwritten now, found without writing anything. Saves that were removed keep the cause that kept them
        /// from being written anew, which only a try can tell again.
        /// </summary>
        public static WhatClosingLoses? Find(WhatClosingLoses earlier) => Found(
            SaveDatabaseManager.WhyNotInPlace() is { Fault: StorageFault.Removed } && earlier.Saves is { Fault: StorageFault.Removed }
                ? earlier.Saves
                : SaveDatabaseManager.WhyNotInPlace());

        private static WhatClosingLoses? Found(StorageException? saves)
        {
            var unwritten = new WhatClosingLoses(
                saves, !AchievementsManager.IsAllEarnedStored, !Engine.Storage.Preferences.IsStored,
                saves is not null && IsNotOwnFile(saves) ? SaveDatabaseManager.WhyHeldSavesCannotBeWritten() : null);
            return unwritten is { Saves: null, Achievements: false, Preferences: false } ? null : unwritten;
        }

        /// <summary>
        /// Each thing that would be lost, in the player's words. Saves that another file has taken the place of are not, when
        /// the game can write them beside it as it closes, for the player to choose between at the next start.
        /// </summary>
        public IEnumerable<string> InWords()
        {
            if (Saves is not null && (!IsNotOwnFile(Saves) || WhyNotHeld is not null))
            {
                var saves = SaveDatabaseManager.DescribeOpenSaves();
                yield return saves.Count > 0 ? Text(Texts.LosesSlotsAndSaves, Markup.Escape(string.Join("; ", saves)))
                    : Text(Texts.LosesSlots);
            }

            if (Achievements)
                yield return Text(Texts.LosesAchievements);
            if (Preferences)
                yield return Text(Texts.LosesPreferences);
        }
    }
}
