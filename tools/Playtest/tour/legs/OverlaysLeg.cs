/*
 * Pictures the markers over the world in a new outpost and then in a grown one. The first half
 * follows a rubble pile as it is dug; the second follows the first farm from growth through
 * harvest to rot, with a wall damaged on the way.
 */
namespace Verdigan.Playtest;

/// <summary>What stands over the forest, the rubble, the farms and the walls, and the defence menu.</summary>
public sealed class OverlaysLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        game.RunHours(1.5f);
        tour.Picture("forest-and-rubble", settleSeconds: 1.5f);
        var pile = BuildingsManager.Instance.Rubbles[0];
        game.PressInView(pile);
        game.Press("Clear");
        tour.Picture("digging");
        // Carries the pile towards the lower right, to 93% of the width and 85% of the height.
        game.Drag(game.ToScreen(pile.Position), Host.ScreenSize * new Vector2(0.93f, 0.85f), frames: 60);
        tour.Picture("digging-under-the-countdowns");
        game.Press("Defence");
        tour.Picture("defence-at-first");

        game = tour.InNewOutpost();
        Staging.GrowOutpost();
        game.RunHours(6);
        tour.Picture("growing");
        game.RunUntil(() => BuildingsManager.Instance.Farms[0].FarmState == Farm.State.ReadyToHarvest, hours: 80);
        BuildingsManager.Instance.BuiltWalls[0].CurrentHealth /= 3;
        tour.Picture("harvest-and-breach");
        game.Press("Defence");
        tour.Picture("defence");
        game.PressKey(Key.Escape);
        // Stops at the first hour that finds the wheat decaying, or after 72 hours, in which case
        // the picture is taken all the same.
        for (var hours = 0; hours < 72 && !BuildingsManager.Instance.Farms[0].WheatIsDecaying; hours++)
            game.SkipHours(1);
        game.LookAt(BuildingsManager.Instance.Farms[0].Position);
        tour.Picture("rotting");
    }
}
