namespace Verdigan.Save;

// Nothing is written into a file that is not the game's own in the place of the saves, another file or its own damaged
// under it, nor over it, until the player says so: the answer keeps it aside under a free name, the game goes on in a new
// file with everything that it held, and the writes that were stopped are made then, in order. The other answer changes
// nothing.
public sealed partial class SaveNotices
{
    /// <summary>
    /// Every write fails alike while another file stands in place of the saves, so the player is asked once, and each write
    /// stopped until the answer waits for it.
    /// </summary>
    /// <param name="retry">Makes the write that was stopped, and goes on with what it was for.</param>
    /// <param name="change">What the write changes alone, with nothing that follows it.</param>
    private static void AskAboutAnotherFile(
        InterruptedWrite interrupted, Action retry, Action? declined = null, Action? change = null)
    {
        if (Current is { } notices)
            notices.Ask(new AboutAnotherFile(notices, new StoppedWrite(interrupted, retry, declined, change)));
    }

    /// <summary>
    /// The game closes with the question about another file in the place of the saves unanswered, as at a logout: what the
    /// writes that it holds back change, of those that keep what was played, in the order in which they were stopped. The
    /// rest are dropped, as the player never saw them through.
    /// </summary>
    internal static IReadOnlyList<Action> TakeChangesKeptAtClosing()
    {
        if (Current is not { } notices || notices.Asking<AboutAnotherFile>() is not { } question)
            return [];

        notices.asked.Remove(question);
        return [.. question.Stopped.Where(write => write.Interrupted.IsKeptAtClosing).Select(write => write.Change!)];
    }

    private sealed class AboutAnotherFile(SaveNotices notices, StoppedWrite first) : Question
    {
        /// <summary>Every write stopped while the question waits, in order.</summary>
        public List<StoppedWrite> Stopped { get; } = [first];

        public override bool IsReminder => Stopped.TrueForAll(write => write.Interrupted == InterruptedWrite.Nothing);

        public override void Join(Question later) => Stopped.AddRange(((AboutAnotherFile)later).Stopped);

        public override bool Stands() => SaveDatabaseManager.IsTakenByAnotherFile;

        /// <summary>The file has gone since, or was kept aside by the answer to another question.</summary>
        public override void GoOn() => Stopped.ForEach(write => write.Retry());

        public override void Show()
        {
            // What the player asked for says most of what the answers do; a write of the game's own says less.
            var interrupted = Stopped.Select(write => write.Interrupted).FirstOrDefault(write => write != InterruptedWrite.Nothing)
                ?? InterruptedWrite.Nothing;
            var (cause, keptAs, _) = FileInPlace();
            MenuLink.TriggerMenuEvent(
                MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
                new Popup.PopupMenuContextData_TwoButtons(
                    $"{cause}\n\n{Text(interrupted.QuestionKey, Markup.Escape(Path.GetFileName(keptAs)))}",
                    Text(interrupted.DeclineKey), Text(interrupted.KeepAsideKey),
                    notices.Decline(this, () => Stopped.ForEach(write => write.Declined?.Invoke())),
                    notices.Act(this, () => KeepAside(keptAs)),
                    button2Colour: ColourInScheme.GREEN_BUTTON, menuWidthOverride: WideNotice),
                pressOffMenuBehaviourOverride: MenuPanel.PressOffMenuBehaviour.Nothing);
        }

        private void KeepAside(string keptAs)
        {
            if (SaveDatabaseManager.TryKeepReplacedDatabaseAside(keptAs, TellNewFileFailed))
                GoOn();
        }

        /// <summary>Yet another file in the place of the new one is asked about again for every write; any other fault is told once.</summary>
        private void TellNewFileFailed(Exception error)
        {
            foreach (var write in IsNotOwnFile(error) ? Stopped : Stopped.Take(1))
                TellWriteFailed(error, write.Retry, write.Interrupted, write.Declined, write.Change);
        }
    }

    /// <summary>
    /// What is in the place of the saves, in the player's words, and the free name that keeping it aside gives it: one that
    /// was damaged under the game is kept as damaged.
    /// </summary>
    private static (string Cause, string KeptAs, bool IsDamaged) FileInPlace()
    {
        var isDamaged = SaveDatabaseManager.Database.CheckFileOnDisk() is StorageFault.DamagedWhileOpen;
        return (
            Text(isDamaged ? Texts.DamagedInPlace : Texts.AnotherFileInPlace, DatabasePath),
            ClosedDatabase.KeptAsidePath(SaveDatabaseManager.DatabasePath, isDamaged ? KeptAside.Marker : KeptAside.ReplacedMarker),
            isDamaged);
    }

    /// <param name="Retry">Makes the write, and goes on with what it was for.</param>
    /// <param name="Declined">Goes on without it.</param>
    /// <param name="Change">What the write changes alone, with nothing that follows it, which the game makes as it closes
    /// with the question unanswered when <see cref="InterruptedWrite.IsKeptAtClosing"/>.</param>
    private sealed record StoppedWrite(InterruptedWrite Interrupted, Action Retry, Action? Declined, Action? Change)
    {
        public Action? Change { get; } = Interrupted.IsKeptAtClosing && Change is null
            ? throw new ArgumentException($"A write kept at closing needs its change: {Interrupted.QuestionKey}", nameof(Change))
            : Change;
    }
}
