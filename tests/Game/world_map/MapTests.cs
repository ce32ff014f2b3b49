/*
 * Plays runs across the map and checks that sites, roads and names come back the same after
 * restarts, lost records and edited save data. A move takes a fixed order: Prestige ends the
 * outpost, FollowCaravanToMap opens the map, DriveTo picks a site and Settle founds the next
 * outpost there. Journeys reads the map now loaded, so sites are looked up again after a relaunch.
 * Survey and Drawn turn the map into strings that can be compared. The last test needs no game and
 * tries the road planner alone.
 */
namespace Verdigan.Tests;

public sealed class MapTests
{
    [Fact]
    public void A_run_is_driven_site_by_site_into_the_second_region_and_played_under_its_choices()
    {
        using var game = HeadlessGame.InNewOutpost();
        // The game starts in outpost 1, so four moves follow, and the last of them, to outpost 5,
        // enters region 2.
        for (var outpost = 2; outpost <= 5; outpost++)
        {
            GameController.Instance.Prestige();
            game.FollowCaravanToMap();
            Assert.True(game.Shows(outpost == 5 ? "Region 2" : "Region 1"));
            var signs = Stage.FindAll<MapRoadLabel>().Select(sign => sign.Object.FindBelow<Text>()!.Value).ToList();
            Assert.NotEmpty(signs);
            // The braces belong to the string interpolation, not to the pattern. Region 1 gives
            // ^[A-Z]1-[0-9]+$, which a sign such as K1-23 matches, and region 2 asks for a 2 after
            // the letter.
            Assert.All(signs, sign => Assert.Matches($"^[A-Z]{(outpost == 5 ? 2 : 1)}-[0-9]+$", sign));

            var site = Journeys.OpenSites[^1];
            game.DriveTo(site);
            game.Settle($"Camp {outpost}", site.ModifierSelection[^1]);

            Assert.Equal($"Camp {outpost}", GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName);
            // Two modifiers come with a site: its own, and the one picked from its selection when
            // settling.
            Assert.True(ModifiersInOutpost.HasModifier(site.AssociatedModifier?.ID ?? ""));
            Assert.True(ModifiersInOutpost.HasModifier(site.ModifierSelection[^1].ID));
        }

        game.Press("Pause");
        game.Press("Map");
        // Opened from a running outpost, the map is for looking only: no site is open, and the
        // overlay of an old camp offers no drive.
        Assert.Empty(Journeys.OpenSites);
        // The map opens on region 2, where the run now stands, while Camp 3 lies in region 1.
        game.Press("Previous region");
        game.Press(Journeys.OutpostNamed("Camp 3"));
        Assert.True(MenuIndex.CurrentHeadMenuPath == MenuIds.MapOutpostOverlay && !game.Shows("Drive here"));
    }

    [Fact]
    public void A_completed_outpost_whose_file_is_lost_stands_where_the_roads_tell_under_the_name_that_its_stamps_knew()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        // Camp 2's site is the only one with a road to Camp 3's, so that the roads alone tell where it stood.
        var (camp2, camp3) = Journeys.Map.GenerateOrFetchLayout().RoadNetwork.NetworkLayers[1].RoadConnections
            .GroupBy(road => road.ToIndex).Where(roads => roads.Count() == 1)
            .Select(roads => (roads.Single().FromIndex, roads.Key)).First();
        // The pairs are column and row. Layer 1 of the roads joins column 1 to column 2, so its
        // from-index is Camp 2's row and its to-index Camp 3's.
        foreach (var (name, column, row) in new[] { ("Camp 2", 1, camp2), ("Camp 3", 2, camp3) })
        {
            var site = Journeys.Map.OutpostLocations[column][row];
            game.DriveTo(site);
            game.Settle(name, site.ModifierSelection[^1]);
            // Only Camp 2 is completed. The run stays in Camp 3, so that ContinueOutpost has an
            // outpost to return to.
            if (column == 1)
            {
                GameController.Instance.Prestige();
                game.FollowCaravanToMap();
            }
        }

        var before = Survey();
        // Survey leaves the pause menu and the map open, and fails if it is called with a menu
        // open, so both are closed first.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        // The record is deleted while the game is closed. It is Camp 2's: the numbering starts at
        // 0 with the first outpost.
        game.RelaunchAfter(database => database.Run("DELETE FROM records WHERE key = $1", "save1_prestige1"));
        Assert.False(MenuIndex.IsMenuOpen);
        game.ContinueOutpost();
        Assert.Equal(before, Survey());

        var lost = Journeys.Map.OutpostLocations[1][camp2];
        Assert.Equal((MapOutpost.ImageState.SaveFileOutpost, true), (lost.CurrentImageState, lost.Outpost?.IsFileLost));
        game.Press(lost);
        Assert.True(game.Shows("Camp 2") && game.Shows("This outpost was completed, but its save is lost."));
        Assert.Contains(Stage.FindAll<ModifierCard>(), card => card.IsRunning && card.Object.Name == lost.AssociatedModifier!.ID);
        // One Esc more than before, because pressing the site opened its overlay on top of the
        // map.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);

        // Where nothing knows its name, it is still drawn as completed, in plain words. A stamp book that met the hardship
        // only in an earlier run's outpost knows nothing of this one.
        var book = SaveDatabaseManager.SaveInfoModel;
        SaveDatabaseManager.ModifyDatabase(() =>
        {
            book.ModifierCollectionRecords.Clear();
            book.ModifierDiscoveryRecords.Refill([new ModifierDiscoveryRecord
            {
                // A record dated a day before the run was created cannot belong to this run, so
                // "Oldtown" must not appear as the name.
                ModifierID = lost.AssociatedModifier!.ID,
                DiscoveredUTC = SavedTime.ToDateTime(GameSaveInterface.CurrentSaveSlot.RunDateTimeCreated).AddDays(-1).ToBinary(),
                NameOfOutpostDiscoveredIn = "Oldtown",
            }]);
        });
        // Just the name may change. Image states, interaction states and the number of roads must
        // match the first survey.
        Assert.Equal(before.Select(site => site.Replace("Camp 2", "Save lost")), Survey());

        // One line for each site, plus the count of active roads, so a road that vanishes shows up
        // as well.
        string[] Survey()
        {
            if (MenuIndex.IsMenuOpen)
                Assert.Fail($"{MenuIndex.CurrentMenuPath} is open.");
            game.Press("Pause");
            game.Press("Map");
            return
            [
                .. Journeys.Sites.Select(site => $"{site.Object.Name} {site.CurrentImageState} {site.CurrentInteractionState} {site.Outpost?.Name}"),
                $"{Stage.FindAll<MapRoad>().Count(road => road.Object.IsActive)} roads",
            ];
        }
    }

    [Fact]
    public void A_last_completed_outpost_whose_file_is_lost_stands_at_the_site_whose_hardship_its_stamps_knew()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        // The start's roads reach every site of the next column, so only the stamp book can tell which one was taken.
        Assert.True(Journeys.OpenSites.Count > 1);
        var site = Journeys.OpenSites[^1];
        // The row is kept as a number because the site object does not outlive the relaunch.
        var row = site.IndexInColumn;
        game.DriveTo(site);
        game.Settle("Camp 2", site.ModifierSelection[^1]);
        // Camp 2 is completed too and no outpost follows it, so no later site can tell by its
        // roads where it stood.
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        game.RelaunchAfter(database => database.Run("DELETE FROM records WHERE key = $1", "save1_prestige1"));
        // Here the launch brings up a notice, which has to be dismissed before Play can be
        // pressed.
        game.Press("OK");
        GoToTheMap();

        void GoToTheMap()
        {
            game.Press("Play");
            game.Wait(1);
            game.Press("Play slot 1");
            game.WaitForScene(SceneField.Map);
        }

        static string[] Drawn() =>
        [
            .. Journeys.Map.OutpostLocations[1].Select(
                location => $"{location.IndexInColumn} {location.CurrentImageState} {location.Outpost?.Name}"),
        ];

        var lost = Journeys.Map.OutpostLocations[1][row];
        Assert.Equal((MapOutpost.ImageState.SaveFileOutpost, "Camp 2"), (lost.CurrentImageState, lost.Outpost?.Name));
        // The camp must not be drawn at a second site of the column as well.
        Assert.Single(Drawn(), drawn => drawn.Contains(nameof(MapOutpost.ImageState.SaveFileOutpost)));

        // Without a record of its hardship from that time, nothing tells where it stood, and no site is drawn as taken.
        SaveDatabaseManager.ModifyDatabase(() =>
        {
            // Both kinds of record go, since either could still name the hardship.
            SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords.Clear();
            SaveDatabaseManager.SaveInfoModel.ModifierDiscoveryRecords.Clear();
        });
        game.Relaunch(whileClosed: () => { });
        GoToTheMap();
        Assert.DoesNotContain(Drawn(), drawn => drawn.Contains(nameof(MapOutpost.ImageState.SaveFileOutpost)));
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

        // With the cached regions cleared, the map has to be generated anew, and the same run must
        // give the same result.
        SaveDatabaseManager.ModifyDatabase(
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

        // Besides each site's place, modifier and access, a point 0.3 along each road is taken, so
        // a road that bends differently is noticed.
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
        // ToList takes a copy, because the next statement changes the list itself.
        var ahead = columns[1].LocationModifiers.ToList();
        // The unknown id goes into column 0, already behind the caravan, and into column 1, still
        // ahead of it.
        SaveDatabaseManager.ModifyDatabase(() => columns[0].LocationModifiers[0] = columns[1].LocationModifiers[1] = "RETIRED");

        game.Relaunch();
        game.Press("Play");
        game.Press("Play slot 1");
        game.WaitForScene(SceneField.Map);

        var repaired = Journeys.Map.GenerateOrFetchLayout().OutpostLayout.OutpostColumns;
        Assert.Null(repaired[0].LocationModifiers[0]);
        // The gap ahead is filled with the very modifier that stood there before, and its
        // neighbours keep theirs.
        Assert.Equal(ahead, repaired[1].LocationModifiers);
    }

    [Fact]
    public void Roads_never_cross_and_reach_every_location()
    {
        // 4 numbers of starts, 3 of ends and 20 seeds make 240 cases.
        var cases =
            from starts in Enumerable.Range(1, 4)
            from ends in Enumerable.Range(2, 3)
            from seed in Enumerable.Range(1, 20)
            select (starts, ends, seed);
        foreach (var (starts, ends, seed) in cases)
        {
            // The product wraps around in uint. As the factor is odd, different small seeds stay
            // different and none becomes 0, a state that a xorshift generator cannot leave.
            var roads = RoadPlanner.Connect(starts, ends, new XorShiftRandom((uint)seed * 2654435761));

            Assert.Equal(starts, roads.DistinctBy(road => road.FromIndex).Count());
            Assert.Equal(ends, roads.DistinctBy(road => road.ToIndex).Count());
            // Two roads cross when their order flips on the way: 0 to 1 and 1 to 0 do, while 0 to
            // 1 and 1 to 1 merely meet.
            Assert.DoesNotContain(roads, a => roads.Any(b => a.FromIndex < b.FromIndex && a.ToIndex > b.ToIndex));
        }
    }
}
