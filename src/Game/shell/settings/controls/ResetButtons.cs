namespace Verdigan.Shell;

/// <summary>A row of the settings that wipes something, after asking first.</summary>
public abstract class ResetButton
{
    /// <summary>
    /// What it wipes is kept in the saves: while they are not open, their question comes back instead of a reset that could
    /// wipe nothing.
    /// </summary>
    protected static TouchButton Create(string questionKey, Action wipe) =>
        Ui.Button(Texts.Reset, ColourInScheme.RED_BUTTON)
            .OnPressed(NeedsTheSaves.Reaching(() =>
                SaveAndLoadTools.Confirm([questionKey], () => SaveDatabaseManager.TryDelete(wipe, InterruptedWrite.Reset))));
}

public sealed class ResetHighscoresButton : ResetButton
{
    public static TouchButton Create() => Create(Texts.ResetRecordsQuestion, WipeBestStats).Named("Reset records");

    private static void WipeBestStats()
    {
        if (SceneField.Game.IsRunning)
            OutpostStats.WipeBestStats();
        else
            SaveDatabaseManager.WipeBestStats();
    }
}

public sealed class ResetTutorialButton : ResetButton
{
    /// <summary>Tips are remembered by the slot being played, so outside an outpost there are none to reset.</summary>
    public static TouchButton Create()
    {
        var button = Create(Texts.ResetTutorialQuestion, WipeTips).Named("Reset tutorial");
        button.SetInteractable(SceneField.Game.IsRunning, button);
        return button;
    }

    /// <summary>The tip database keeps its own copy, and would write it back to the slot when its next group finishes.</summary>
    private static void WipeTips()
    {
        GameSaveInterface.CurrentSaveSlot.WipeTutorialTipsViewed();
        TipDatabase.Current?.WipeTipsViewed();
    }
}
