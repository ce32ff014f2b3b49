/*
 * Clears the rubble to bring up the map, then completes and resettles outposts in a loop:
 * Prestige, the caravan's way to the map, the drive to a site, and Settle under the next name.
 * Only the second round stops to picture a site and the drive. Afterwards the finished outposts
 * are looked at on the map, once with all saves in place and once after a save is removed and the
 * game relaunched.
 */
namespace Verdigan.Playtest;

/// <summary>The finding of the map, and a run's way across it into the third region.</summary>
public sealed class MapLeg : TourLeg
{
    private static readonly string[] Names =
        ["Thornfield", "Wolf's Hollow", "Millbrook", "Last Light", "Cold Harbour", "Larkrise"];

    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        foreach (var pile in BuildingsManager.Instance.Rubbles)
            pile.ForceClear();
        tour.Picture("found");
        game.Press("Continue");

        foreach (var (step, name) in Names.Index())
        {
            // Varies the outposts left behind: over steps 0 to 5 the base gets levels 1, 2, 3, 4,
            // 5, 1 and the wall 1, 5, 9, 3, 7, 1, as 4 * step is worked out before the remainder.
            BuildingsManager.Instance.MainBase.SetLevel(1 + step % 5);
            BuildingsManager.Instance.BuiltWalls[0].SetLevel(1 + 4 * step % 10);
            GameController.Instance.Prestige();
            game.FollowCaravanToMap();
            tour.Picture($"choice-{step + 1}");
            // Wraps round when there are fewer open sites than steps: with three sites, step 4
            // takes index 1.
            var site = Journeys.OpenSites[step % Journeys.OpenSites.Count];
            if (step == 1)
            {
                game.Press(site);
                tour.Picture("site");
                game.PressKey(Key.Escape);
            }

            game.DriveTo(site);
            if (step == 1)
            {
                tour.Picture("drive", settleSeconds: 2.5f);
                tour.Picture("arrival", settleSeconds: 7);
            }

            game.Settle(name, site.ModifierSelection[0]);
        }

        game.Press("Pause");
        game.Press("Map");
        game.Press("Previous region");
        game.Press(Journeys.OutpostNamed("Thornfield"));
        tour.Picture("outpost");

        // A completed outpost whose save is lost still stands on the map.
        var store = SaveDatabaseManager.Database;
        store.Write(() => store.Remove<SaveFileModel>(SaveDatabaseManager.GetPrestigeSaveFileName(1, 2)));
        game.Relaunch();
        game.ContinueOutpost();
        game.Press("Pause");
        game.Press("Map");
        game.Press("Previous region");
        tour.Picture("lost-outpost");
        game.Press(Journeys.OutpostNamed("Wolf's Hollow"));
        tour.Picture("lost-outpost-card");
    }
}
