namespace Verdigan.Save;

/// <summary>
/// What a write stopped by another file in the place of the saves was for, in the words of the question that the player is
/// asked: keeping the file aside writes the saves anew and goes on with that write, and the other answer changes nothing.
/// </summary>
/// <param name="QuestionKey">Says what each answer does, given the path of the saves and the name to keep the file as.</param>
/// <param name="IsKeptAtClosing">
/// Whether the write keeps what was played, and so is made into what the game holds beside that file when the game closes
/// with nobody to answer the question. A change that the player asked for but never saw through, as a deletion, a load or a
/// founding, is not made in a file that the player did not watch it go into.
/// </param>
public sealed record InterruptedWrite(string QuestionKey, string KeepAsideKey, string DeclineKey, bool IsKeptAtClosing = false)
{
    public static InterruptedWrite Save { get; } = new(Texts.DatabaseReplaced, Texts.KeepAsideAndSave, Texts.DontSave, IsKeptAtClosing: true);

    public static InterruptedWrite SaveAndLeave { get; } =
        new(Texts.DatabaseReplacedWhileLeaving, Texts.KeepAsideSaveAndLeave, Texts.LeaveWithoutSaving, IsKeptAtClosing: true);

    public static InterruptedWrite Load { get; } = new(Texts.ReplacedWhileLoading, Texts.KeepAsideAndLoad, Texts.DontLoad);

    public static InterruptedWrite Delete { get; } =
        new(Texts.ReplacedWhileDeleting, Texts.KeepAsideAndDelete, Texts.DontDelete);

    public static InterruptedWrite Reset { get; } = new(Texts.ReplacedWhileResetting, Texts.KeepAsideAndReset, Texts.DontReset);

    public static InterruptedWrite StartAgain { get; } =
        new(Texts.ReplacedWhileStartingAgain, Texts.KeepAsideAndStartAgain, Texts.DontStartAgain);

    /// <summary>A new run's first outpost, or the next one of a run, founded from the world map.</summary>
    public static InterruptedWrite Found { get; } = new(Texts.ReplacedWhileFounding, Texts.KeepAsideAndFound, Texts.DontFound);

    /// <summary>A slot set to go on from a file that it can load, in place of one that it lost track of.</summary>
    public static InterruptedWrite MendSlot { get; } =
        new(Texts.ReplacedWhileMendingSlot, Texts.KeepAsideAndMendSlot, Texts.DontMendSlot);

    /// <summary>The world map of the run, kept so that it is drawn alike each time, which the player did not ask for.</summary>
    public static InterruptedWrite MapKept { get; } =
        new(Texts.ReplacedWhileKeepingMap, Texts.KeepAsideAndWriteAnew, Texts.LeaveItAsItIs, IsKeptAtClosing: true);

    /// <summary>The tips that the player has read, kept so that none is shown twice, which the player did not ask for.</summary>
    public static InterruptedWrite TipsKept { get; } =
        new(Texts.ReplacedWhileKeepingTips, Texts.KeepAsideAndWriteAnew, Texts.LeaveItAsItIs, IsKeptAtClosing: true);

    /// <summary>Nothing was being written: the file was found in the place of the saves at a change of scene.</summary>
    public static InterruptedWrite Nothing { get; } =
        new(Texts.ReplacedAtSceneChange, Texts.KeepAsideAndWriteAnew, Texts.LeaveItAsItIs);
}
