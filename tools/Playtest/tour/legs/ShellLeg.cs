/*
 * Goes through the game's screens in the order a player meets them, starting at the splash instead
 * of in an outpost. It waits for each scene before using it, and closes each title screen before
 * opening the next. The intro is entered through SceneController, and the run it leads to is what
 * later fills the slot.
 */
namespace Verdigan.Playtest;

/// <summary>From the splash through the title's screens and the intro, and back to a slot with a run in it.</summary>
public sealed class ShellLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.Begin(options => HeadlessGame.AtSplash(options));
        tour.Picture("splash", settleSeconds: 1.5f);
        game.WaitForScene(SceneField.Menu);
        tour.Picture("title", settleSeconds: 2.5f);

        game.Press("Settings");
        game.Press("UIScale");
        tour.Picture("dropdown");
        // Escape closes only the dropdown here; the settings behind it are pictured next.
        game.PressKey(Key.Escape);
        tour.Picture("settings");
        game.Press("Back");
        game.Press("Credits");
        tour.Picture("credits", settleSeconds: 1);
        game.Press("Back");
        game.Press("Report a bug");
        tour.Picture("bug-report");
        game.Press("OK");

        SceneController.Instance.DoNextStepTowardsEnteringOutpost(
            1, new OutpostCreationInfo("Wolf's Hollow", false, null, 0, null));
        tour.Picture("loading", settleSeconds: 1.2f);
        game.WaitForScene(SceneField.Cutscene);
        // Settling times add up, so these three pictures fall about 2.5, 7.5 and 11 seconds into
        // the intro, and changing one shifts those after it.
        tour.Picture("intro-road", settleSeconds: 2.5f);
        tour.Picture("intro-breakdown", settleSeconds: 5);
        tour.Picture("intro-survivors", settleSeconds: 3.5f);
        game.Click(Vector2.One);
        game.Wait(4);
        game.PressKey(Key.Space, seconds: 0.5f);
        tour.Picture("intro-sign", settleSeconds: 0.1f);

        game.WaitForScene(SceneField.Game);
        // Gives the run more than a day of play before its slot is looked at.
        game.RunHours(26);
        game.Press("Pause");
        game.Press("Settings");
        tour.Picture("settings-in-game");

        SceneController.Instance.ReturnToMainMenu();
        game.WaitForScene(SceneField.Menu);
        tour.Picture("slots");
        game.Press("About slot 1");
        tour.Picture("slot-info");
        game.Press("Close");
        game.Press("Back");
        game.Press("Achievements");
        tour.Picture("achievements");
        game.Press("Close");
        game.Press("Leaderboards");
        tour.Picture("leaderboards");
    }
}
