/*
 * Stages two attacks in separate outposts and pictures them once the fighting is under way. The
 * defences are set up before Nights.Begin, then the clock runs until zombies reach the stage
 * wanted. The west wall is the subject of the close views, framed by LookAtWestWall.
 */
namespace Verdigan.Playtest;

/// <summary>The first blood moon at a lone palisade, and a winter one that breaks on a grown outpost.</summary>
public sealed class HordeNightLeg : TourLeg
{
    private const int FirstBloodMoon = 5, WinterBloodMoon = 45;

    /// <summary>
    /// Looked up on each use, so after the second outpost starts it gives that game's wall and not
    /// the old one.
    /// </summary>
    private static Wall WestWall => BuildingsManager.Instance.AllWalls[0];

    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        Staging.FillStores();
        WestWall.Turrets[0].SetLevel(1);
        Staging.Hire(JobRole.GUARD);
        Nights.Begin(FirstBloodMoon);
        game.RunUntil(() => WestWall.KniferZombieAssignmentProcessor.CountZombies > 0, hours: 10);
        LookAtWestWall(game, notches: 4);
        tour.Picture("first");

        game = tour.InNewOutpost();
        Staging.GrowOutpost(population: 120);
        foreach (var wall in BuildingsManager.Instance.BuiltWalls)
            wall.SetLevel(6);
        // Leaves the first turret at the level it already has and sets the rest to 1.
        foreach (var turret in WestWall.Turrets.Skip(1))
            turret.SetLevel(1);
        FireModeManager.Instance.SetSniperFireMode(FireModeManager.SniperFireMode.FreeFire);
        game.Wait(1);
        Nights.Begin(WinterBloodMoon);
        game.RunHours(3.3f);
        game.Wait(3);
        tour.Picture("winter");
        LookAtWestWall(game, notches: 4);
        game.WaitUntil(IsAShotInTheAir);
        // No settling time, because the shots just waited for would fly on or end during it.
        tour.Picture("winter-west-wall", settleSeconds: 0);
    }

    private static bool IsAShotInTheAir() =>
        Stage.FindAll<ShotEffect>().Count(shot => shot.IsRunning && shot.Position.X < -1) >= 2;

    private static void LookAtWestWall(HeadlessGame game, float notches)
    {
        // Drags a point just left of the wall to 40% of the screen's width and half its height.
        // The wheel then needs a fresh ToScreen, as the drag has moved the wall on screen.
        game.Drag(game.ToScreen(WestWall.Position - new Vector2(0.3f, 0)), Host.ScreenSize * new Vector2(0.4f, 0.5f), frames: 60);
        game.TurnWheel(game.ToScreen(WestWall.Position), notches);
    }
}
