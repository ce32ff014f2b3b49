namespace Verdigan.Playtest;

/// <summary>The way between outposts, by pointer: the main menu, the naming screen, the caravan and the map.</summary>
public static class Journey
{
    public static void BeginRun(this HeadlessGame game, string difficultyID)
    {
        game.Press("Play");
        game.Press("Play slot 1");
        game.Press(difficultyID);
        game.Press("Tutorial");
        game.Press("Option Off");
        game.Press("Continue");
        game.NameTheOutpost();

        // The intro plays to its end.
        game.WaitForScene(SceneField.Game);
    }

    public static void DriveAway(this HeadlessGame game)
    {
        game.PressInView(Stage.FindAll<RuinedCaravan>().Single());
        game.Press(LocalisationManager.RetrieveString(Texts.DriveAway));
        game.Press("Confirm");
        game.WaitUntil(() => GameController.Instance.IsGameComplete);
    }

    private static void NameTheOutpost(this HeadlessGame game)
    {
        game.Type("Fernhollow");
        game.Press("Continue");
    }
}
