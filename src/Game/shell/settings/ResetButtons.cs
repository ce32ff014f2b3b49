namespace Verdigan.Shell;

/// <summary>The settings that wipe something, each after asking first.</summary>
public static class ResetButtons
{
    public static TouchButton CreateResetHighscoresButton() =>
        Create(Texts.ResetRecordsQuestion, WipeBestStats).Named("Reset records");

    /// <summary>Tips are remembered by the slot being played, so outside an outpost there are none to reset.</summary>
    public static TouchButton CreateResetTutorialButton()
    {
        var button = Create(Texts.ResetTutorialQuestion, WipeTips).Named("Reset tutorial");
        button.SetInteractable(SceneField.Game.IsRunning, button);
        return button;
    }

    private static TouchButton Create(string questionKey, Action wipe) =>
        Ui.Button(Texts.Reset, ColourInScheme.RED_BUTTON).OnPressed(() => SaveAndLoadTools.Confirm([questionKey], wipe));

    private static void WipeBestStats()
    {
        if (SceneField.Game.IsRunning)
            OutpostStats.WipeBestStats();
        else
            SaveDatabaseManager.WipeBestStats();
    }

    /// <summary>The tip database keeps its own copy, and would write it back to the slot when its next group finishes.</summary>
    private static void WipeTips()
    {
        GameSaveInterface.CurrentSaveSlot.WipeTutorialTipsViewed();
        TipDatabase.Current?.WipeTipsViewed();
    }
}
