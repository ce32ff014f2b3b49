namespace Verdigan.Tests;

public sealed class MapTests
{
    [Fact]
    public void A_run_is_driven_site_by_site_into_the_second_region_and_played_under_its_choices()
    {
        using var game = HeadlessGame.InNewOutpost();
        for (var outpost = 2; outpost <= 5; outpost++)
        {
            GameController.Instance.Prestige();
            game.FollowCaravanToMap();
            Assert.True(game.Shows(outpost == 5 ? "Region 2" : "Region 1"));
            var signs = Stage.FindAll<MapRoadLabel>().Select(sign => sign.Object.FindBelow<Text>()!.Value).ToList();
            Assert.NotEmpty(signs);
            Assert.All(signs, sign => Assert.Matches($"^[A-Z]{(outpost == 5 ? 2 : 1)}-[0-9]+$", sign));

            var site = Journeys.OpenSites[^1];
            game.DriveTo(site);
            game.Settle($"Camp {outpost}", site.ModifierSelection[^1]);

            Assert.Equal($"Camp {outpost}", GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName);
            Assert.True(ModifiersInOutpost.HasModifier(site.AssociatedModifier?.ID ?? ""));
            Assert.True(ModifiersInOutpost.HasModifier(site.ModifierSelection[^1].ID));
        }

        game.Press("Pause");
        game.Press("Map");
        Assert.Empty(Journeys.OpenSites);
        game.Press("Previous region");
        game.Press(Journeys.OutpostNamed("Camp 3"));
        Assert.True(MenuIndex.CurrentHeadMenuPath == MenuIds.MapOutpostOverlay && !game.Shows("Drive here"));
    }

    [Fact]
    public void A_run_has_the_same_map_after_a_restart_and_without_its_cache()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();
        var before = Survey();

        ReopenMap();
        Assert.Equal(before, Survey());

        SaveDatabaseManager.TryModifyDatabase(
            GameSaveInterface.CurrentSaveSlot.RegionGenerationCacheModel.RegionGenerationModels.Clear);
        ReopenMap();
        Assert.Equal(before, Survey());

        void ReopenMap()
        {
            game.Relaunch();
            game.Press("Play");
            game.Press("Play slot 1");
            game.WaitForScene(SceneField.Map);
        }

        static string[] Survey() =>
        [
            .. Journeys.Map.OutpostLocations.SelectMany(column => column)
                .Select(site => $"{site.Rect.AnchoredPosition} {site.AssociatedModifier?.ID} {site.CanBeEntered}"),
            .. Stage.FindAll<MapRoad>().Select(road => $"{road.PointAt(0.3f)}"),
        ];
    }

    [Fact]
    public void A_modifier_gone_from_the_game_is_dropped_behind_the_caravan_and_replaced_ahead_of_it()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();
        var columns = Journeys.Map.GenerateOrFetchLayout().OutpostLayout.OutpostColumns;
        var ahead = columns[1].LocationModifiers.ToList();
        SaveDatabaseManager.ModifyDatabase(() => columns[0].LocationModifiers[0] = columns[1].LocationModifiers[1] = "RETIRED");

        game.Relaunch();
        game.Press("Play");
        game.Press("Play slot 1");
        game.WaitForScene(SceneField.Map);

        var repaired = Journeys.Map.GenerateOrFetchLayout().OutpostLayout.OutpostColumns;
        Assert.Null(repaired[0].LocationModifiers[0]);
        Assert.Equal(ahead, repaired[1].LocationModifiers);
    }

    [Fact]
    public void Roads_never_cross_and_reach_every_location()
    {
        var cases =
            from starts in Enumerable.Range(1, 4)
            from ends in Enumerable.Range(2, 3)
            from seed in Enumerable.Range(1, 20)
            select (starts, ends, seed);
        foreach (var (starts, ends, seed) in cases)
        {
            var roads = RoadPlanner.Connect(starts, ends, new XorShiftRandom((uint)seed * 2654435761));

            Assert.Equal(starts, roads.DistinctBy(road => road.FromIndex).Count());
            Assert.Equal(ends, roads.DistinctBy(road => road.ToIndex).Count());
            Assert.DoesNotContain(roads, a => roads.Any(b => a.FromIndex < b.FromIndex && a.ToIndex > b.ToIndex));
        }
    }
}
