namespace Verdigan.Playtest;

/// <summary>
/// Drives on from outpost to outpost by the buttons that a player presses, without a pause, for another process to kill.
/// Once each press has been handled it prints the press and the number of outposts completed, so that the state which a
/// kill at any moment must leave behind is known.
/// </summary>
public static class DriveOnChurn
{
    /// <summary>In the order of one journey.</summary>
    public static readonly string[] Steps = ["Drive away", "Confirm", "Map", "Drive here", "Continue", "Founded"];

    /// <summary>Should nobody kill it, it still ends.</summary>
    private const int LastOutpost = 50;

    public static void Run(HeadlessOptions options)
    {
        using var game = HeadlessGame.InNewOutpost(options: options);
        for (var completed = 0; completed < LastOutpost; completed++)
        {
            Staging.ClearRubble();
            foreach (var part in Enum.GetValues<CaravanPart>())
                CaravanPrestigeManager.Instance.CollectPart(part);

            game.PressInView(Stage.FindAll<RuinedCaravan>().Single());
            game.Press(LocalisationManager.RetrieveString(Texts.DriveAway));
            Report("Drive away", completed);
            game.Press("Confirm");
            Report("Confirm", completed + 1);
            game.FollowCaravanToMap();
            Report("Map", completed + 1);

            var site = Journeys.OpenSites[0];
            game.DriveTo(site);
            Report("Drive here", completed + 1);
            game.Name(NameOf(completed + 1), site.ModifierSelection.FirstOrDefault());
            Report("Continue", completed + 1);
            game.WaitForScene(SceneField.Game);
            Report("Founded", completed + 1);
        }
    }

    /// <summary>The outpost that a run founds after completing so many, the first being named by the game itself.</summary>
    public static string NameOf(int completed) => $"Outpost {completed + 1}";

    private static void Report(string step, int completed) => Console.WriteLine($"{step}: {completed}");
}
