/*
 * Pictures two outposts, the second started only when the first is done with, since starting it
 * closes the first game. BuildVillage stages a small settlement, one of whose buildings is then
 * struck by lightning. The second outpost is grown by Staging and carried through a night into
 * winter. Game hours are run between the pictures so that the changes have time to show, and Look
 * frames the close views.
 */
namespace Verdigan.Playtest;

/// <summary>The outpost from its first morning to a full town, by day, by night and in the snow.</summary>
public sealed class BuildingsLeg : TourLeg
{
    private const int MidwinterDay = 42;

    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        tour.Picture("first-day", settleSeconds: 3);

        BuildVillage(game);
        tour.Picture("young");
        Look(new Vector2(-0.8f, 0), halfHeight: 0.6f);
        tour.Picture("young-close");
        BuildingsManager.Instance.BuildingsExcludingBase[0].OnHitByLightning();
        game.RunHours(2);
        tour.Picture("fire");

        game = tour.InNewOutpost();
        Staging.GrowOutpost();
        game.RunHours(48);
        Look(new Vector2(0, 0.08f), halfHeight: 1.45f);
        tour.Picture("grown", settleSeconds: 6);
        game.RunHours(12);
        tour.Picture("grown-night");
        // Moves the clock to six in the morning of day 42; the four hours run next bring the
        // picture to about ten.
        TimeController.Instance.SetDateTime(MidwinterDay, 6, 0, executeListeners: true);
        game.RunHours(4);
        tour.Picture("grown-winter", settleSeconds: 6);
    }

    private static void BuildVillage(HeadlessGame game)
    {
        var registry = BuildingsManager.Instance;
        registry.MainBase.SetLevel(2);
        Staging.ClearRubble(piles: 2);
        Staging.Build(BuildingIds.Workshop);
        Staging.Build(BuildingIds.House, level: 2);
        Staging.Build(BuildingIds.House);
        Staging.Build(BuildingIds.WoodStore, level: 2);
        Staging.Build(BuildingIds.MeatStore);
        Staging.Build(BuildingIds.Farm, level: 2);
        Staging.Build(BuildingIds.House, level: 2);
        Staging.Build(BuildingIds.Mine, plotID: 7);
        Staging.Build(BuildingIds.Granary, plotID: 11);
        Staging.FillStores();
        foreach (var role in (JobRole[])[JobRole.FARMER, JobRole.LUMBERJACK, JobRole.MINER, JobRole.KNIFE_FIGHTER])
            Staging.Hire(role, 4);
        game.RunHours(26);

        // Plot 10 is marked as burnt only if it is found; otherwise the village goes on without a
        // ruin.
        if (registry.FindPlotFromID(10, out var burnt))
            burnt.SetBurnt();
        // Begun after the long run and followed by a single hour, so this house has had far less
        // time than the others when it is pictured.
        registry.ConstructBuilding(Staging.KindOf(BuildingIds.House).BuildingTemplate, registry.OpenPlots.First(), false, true);
        game.RunHours(1);
    }

    private static void Look(Vector2 at, float halfHeight)
    {
        MovementController.Instance.SetCamZoom(halfHeight);
        MovementController.Instance.SetCamPosition(at);
    }
}
