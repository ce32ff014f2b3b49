namespace Verdigan.Save;

// The questions asked before the saves are opened. One is asked at a time, and one put away with Esc comes back as the
// player reaches for the saves, by the main menu's Play or a slot.
public sealed partial class SaveNotices
{
    /// <summary>Stands for as long as the saves are not open.</summary>
    private abstract class BeforeOpening : Question
    {
        public override bool Stands() => !SaveDatabaseManager.Initialised;
    }

    /// <summary>
    /// Says what the player can do about a database that cannot be opened. Every answer, Esc among them, leaves the popup: the
    /// main menu's Quit and bug report stay within reach.
    /// </summary>
    /// <param name="failedMigration">The schema version that a migration step was working towards when it failed.</param>
    public static void TellDatabaseUnusable(Exception error, int? failedMigration)
    {
        if (Current is { } notices)
            notices.Ask(new Unopened(notices, error, failedMigration));
    }

    /// <summary>
    /// The game closed while another file stood in the place of the saves, and wrote what it held beside that file: before
    /// either is opened, the player chooses which to go on with.
    /// </summary>
    /// <param name="held">The game's own saves, beside the file in place.</param>
    public static void AskWhichSaves(string held)
    {
        if (Current is { } notices)
            notices.Ask(new WhichSaves(notices, held));
    }

    /// <summary>Brings back a question put away with Esc, as the player reaches for the saves again.</summary>
    public static void RetellBeforeOpening()
    {
        if (Current is { } notices && notices.Asking<BeforeOpening>() is { IsQueued: false } question)
            notices.ShowInTurn(question);
    }

    private sealed class Unopened(SaveNotices notices, Exception error, int? failedMigration) : BeforeOpening
    {
        public override void Show()
        {
            Popup.PopupMenuContextData_TwoButtons notice = (error as StorageException)?.Fault switch
            {
                StorageFault.Damaged => Offer(
                    Text(Texts.DatabaseDamaged, DatabasePath, Markup.Escape(SaveDatabaseManager.DamagedDatabaseName)),
                    Texts.StartWithFreshSaves, notices.Act(this, SaveDatabaseManager.StartWithFreshSaves)),
                StorageFault.Newer => Explain(Text(Texts.DatabaseNewer, DatabasePath)),
                StorageFault.Locked => Offer(Text(Texts.DatabaseLocked, DatabasePath), Texts.Retry, Retry),
                StorageFault.ReadOnly => Offer(Text(Texts.DatabaseReadOnly, DatabasePath), Texts.Retry, Retry),
                StorageFault.FileReadOnly => Offer(Text(Texts.DatabaseFileReadOnly, DatabasePath), Texts.Retry, Retry),
                StorageFault.DiskFull => Offer(Text(Texts.DatabaseDiskFull, DatabasePath), Texts.Retry, Retry),
                _ when failedMigration is { } step => Explain(
                    $"{Text(Texts.DatabaseUnusable, $"{step}", Reason(error))}\n\n{Text(Texts.WhereTheSavesAre, SavesFolder)}"),
                _ => Explain(Text(Texts.DatabaseNotOpened, DatabasePath, LogFile)),
            };

            MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu, notice);
        }

        /// <summary>Opened since, as by another answer: nothing was stopped.</summary>
        public override void GoOn()
        {
        }

        private Action Retry => notices.Act(this, SaveDatabaseManager.InitialiseDatabase);
    }

    /// <summary>
    /// Stands while the same two files are there to be chosen between. Once either has gone, or another file of the game's
    /// saves is newer, the start goes on as it would have without the question: the game's saves take the place of a file
    /// that has gone, and nothing is passed over.
    /// </summary>
    private sealed class WhichSaves(SaveNotices notices, string held) : BeforeOpening
    {
        public override bool Stands() => base.Stands() && SaveDatabaseManager.FindSavesToAskAbout() == held;

        public override void Show() => MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_TwoButtons(
                $"{Text(Texts.ClosedWhileReplaced, DatabasePath, Markup.Escape(Path.GetFileName(held)))}\n\n"
                + $"{Describe(Texts.InPlaceHolds, SaveDatabaseManager.DatabasePath)}\n"
                + Describe(Texts.HeldHolds, held),
                Text(Texts.GoOnWithFileInPlace), Text(Texts.GoOnWithHeldSaves),
                notices.Act(this, SaveDatabaseManager.GoOnWithFileInPlace),
                notices.Act(this, () => SaveDatabaseManager.TryGoOnWithHeldSaves(held)),
                button2Colour: ColourInScheme.GREEN_BUTTON, menuWidthOverride: WideNotice));

        public override void GoOn() => SaveDatabaseManager.InitialiseDatabase();

        /// <summary>
        /// When the file was last written, and each outpost in it with its newest save and the number of its saves, read as
        /// the question is shown, so that the player can tell the two apart.
        /// </summary>
        private static string Describe(string key, string file)
        {
            var written = DisplayStats.ConvertUtcBinaryToTimeAgo(File.GetLastWriteTimeUtc(file).ToBinary());
            var saves = SaveDatabaseManager.DescribeSavesIn(file) switch
            {
                null => Text(Texts.SavesNotReadBeforeOpening),
                [] => Text(Texts.NoOutpostSaved),
                var outposts => Markup.Escape(string.Join("; ", outposts)),
            };
            return Text(key, Markup.Escape(written), saves);
        }
    }

    /// <summary>Neither file was deleted, and the question comes back when the player reaches for the saves.</summary>
    public static void TellHeldSavesNotPlaced(Exception error, string held)
    {
        if (Current is not { } notices)
            return;

        Tell(Texts.HeldNotPlaced, Because(error), SavesFolder);
        notices.Ask(new WhichSaves(notices, held), isShown: false);
    }

    /// <param name="keptAs">The name that the game's own saves were kept under, beside the saves.</param>
    public static void TellHeldSavesDamaged(string keptAs) => Tell(Texts.HeldDamaged, Markup.Escape(keptAs));

    /// <param name="keptAs">The name that the damaged file in place was kept under, beside the saves.</param>
    public static void TellInPlaceDamaged(string keptAs) => Tell(Texts.InPlaceDamagedHeldPlaced, Markup.Escape(keptAs));
}
