/*
 * Drives saving from end to end in a headless game: an outpost is staged, saved into the first
 * slot, and then read from the database or reopened by a relaunch. Some tests edit the stored JSON
 * while the game is closed, to see how loading copes with it. The round trip test compares the
 * documents before and after a load, with the helpers at the end evening out the changes that
 * loading is expected to make. The others check which files a slot holds after autosaves, deaths,
 * prestige and deletions, mostly by name and day.
 */
using System.Text.Json.Nodes;
using static Verdigan.Defence.KnifeFighter.KnifeFighterState;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// A truck resumes its share of the way as a share of the time, and a loaded sleeper sets off for the bed beneath them.
    /// </summary>
    private static readonly string[] ChangedByLoading = ["ProgressThroughDrive", "isAtSleepingPosition", "saveFileLastSave"];

    [Fact]
    public void A_new_outpost_is_saved_at_once_with_its_first_workers_and_comes_back_so_if_closed_before_dusk()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("NORMAL", ModifierIds.StartBaseUpgrade));
        string[] firstHires = ["Lumberjack", "Scavenger", "Hunter", "KnifeFighter"];

        // The file is read before the game is stepped or asked to save, so it must have been
        // written by the founding itself.
        var (file, start) = (Saved(Auto1), AssetCatalogue.Load<NewOutpostConfig>("Data/NewOutpostConfig"));
        Assert.Equal(Auto1, Slot.SaveFileToLoadNext);
        Assert.Equal((start.StartsAt, start.Resources.Wood),
            (new DayHour(file.TimeModel.Day, file.TimeModel.Hour), file.InventoryManagerModel.ResourceStock.Wood));
        // The order counts as well as the set, and the same order is expected again after the
        // relaunch.
        Assert.Equal(firstHires, file.CitizenManagerModel.Citizens.Select(citizen => citizen.CitizenType));
        // The lumberjack, the hunter and the knife fighter each take a tool from the first stock.
        var toolsLeft = start.Tools with
        {
            Axes = start.Tools.Axes - 1, Bows = start.Tools.Bows - 1, Knives = start.Tools.Knives - 1,
        };
        Assert.Equal((start.Citizens - firstHires.Length, toolsLeft.Axes, toolsLeft.Bows, toolsLeft.Knives),
            (file.CitizenManagerModel.UnassignedCitizens.Count, file.InventoryManagerModel.AxeStock,
                file.InventoryManagerModel.BowStock, file.InventoryManagerModel.KnifeStock));
        // The population still counts all the starting citizens, as hiring only moves four of them
        // out of the unassigned. The base stands at level 2 in an outpost founded with the base
        // upgrade.
        Assert.Equal((start.Citizens, 2), (file.CitizenManagerModel.PopulationCount, file.BuildingsManagerModel.BaseLevel));
        Assert.True(SaveDatabaseManager.SaveInfoModel.HasBeenDiscovered(ModifierIds.StartBaseUpgrade, out _));
        Assert.Equal(start.Citizens - firstHires.Length, CitizenManager.Instance.GetUnassignedCitizenCount());
        Assert.DoesNotContain(game.LogLines, line => line.Level == LogLevel.Warning || line.Message.Contains("prestige level"));

        // No save is asked for before closing, so what comes back rests on what the game saved by
        // itself.
        game.Wait(2);
        game.Relaunch();
        game.ContinueOutpost();
        Assert.Equal(firstHires, CitizenManager.Instance.GetCitizens().Select(citizen => citizen.GetType().Name));
        Assert.Equal(start.Citizens - firstHires.Length, CitizenManager.Instance.GetUnassignedCitizenCount());
        Assert.Equal(toolsLeft, InventoryManager.Instance.GetToolStock());
    }

    [Fact]
    public void A_house_whose_fire_ended_as_the_game_was_saved_counts_once_among_the_buildings_destroyed()
    {
        using var game = HeadlessGame.InNewOutpost();
        var house = Staging.Build(BuildingIds.House);
        // Starting from 2 makes the count telling: the expected 3 is one addition, while a house
        // counted both before the save and after the load would give 4.
        OutpostStats.AddToCurrentValue(StatIds.BuildingsDestroyed, 2);
        house.OnHitByLightning();
        GameSaveInterface.Instance.SaveToOrOverwriteFile(User1);

        game.RelaunchAfter(database => database.Edit(User1, document =>
        {
            var root = JsonNode.Parse(document)!;
            // The house struck by lightning is the first entry among the compromised buildings.
            // Setting its number to 0 in the stored document brings about the moment under test
            // without having to time a save to it.
            root["buildingsManagerModel"]!["buildingsCompromisedButNotDestroyed"]![0]!["metaFloat"] = 0;
            return root.ToJsonString();
        }));
        game.ContinueOutpost();

        Assert.Equal(3, OutpostStats.Stats[StatIds.BuildingsDestroyed].Value);
        Assert.True(BuildingsManager.Instance.FindPlotFromID(house.PlotID, out var plot) && plot.IsBurnt);
        // Destruction has to show in all three places: the statistic, the burnt plot and the list
        // of standing buildings.
        Assert.DoesNotContain(BuildingsManager.Instance.BuildingsExcludingBase, building => building.BuildingID == BuildingIds.House);
    }

    [Fact]
    public void A_damaged_birth_progress_starts_again_from_nothing_and_children_are_still_born()
    {
        using var game = HeadlessGame.InNewOutpost();
        // The house and the full stores are staged before the save, so that the reopened outpost
        // has them when it is played on for a birth.
        Staging.Build(BuildingIds.House);
        Staging.FillStores();
        GameSaveInterface.Instance.SaveToOrOverwriteFile(User1);

        game.RelaunchAfter(database => database.Edit(User1, document =>
        {
            var root = JsonNode.Parse(document)!;
            // Only this one value is changed, and the rest of the document stays as the game wrote
            // it. The load must turn -4.5 into 0 and not carry it on as a debt.
            root["citizenManagerModel"]!["birthProgress"] = -4.5f;
            return root.ToJsonString();
        }));
        game.ContinueOutpost();

        Assert.Equal(0, CitizenManager.Instance.BirthProgressSummaryOnLastHour.BirthProgress);
        // A progress of 0 alone would not show that births still work, so the outpost is played
        // until the first one, for which it has 72 hours.
        game.RunUntil(() => OutpostStats.Stats[StatIds.Births].Value == 1, hours: 72);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(2, false)]
    public void A_busy_outpost_saved_reopened_and_saved_again_gives_the_same_document_and_plays_on(int hour, bool isDay)
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost();
        // The clock is set some hours early and then played forward, 11 to 15 by day and 19 to 2
        // by night, so that jobs and zombies come about through play.
        TimeController.Instance.SetDateTime(day: 10, isDay ? 11 : 19, 0, executeListeners: false);
        game.RunUntil(() => TimeController.Instance.CurrentHour == hour);
        CauseACommotion(game);
        GameSaveInterface.Instance.SaveToOrOverwriteFile(User1);

        var saved = Saved(User1);
        // These checks keep the comparison from passing on an empty outpost. Each part that is
        // meant to survive the load must be in the save to begin with, with workers at their jobs
        // by day and zombies by night.
        Assert.NotEmpty(saved.BuildingsManagerModel.BuildingsCompromisedButNotDestroyed);
        Assert.NotEmpty(saved.BuildingsManagerModel.BuildingsInConstruction);
        Assert.NotEmpty(saved.TraderManagerModel.ActiveTraders);
        Assert.NotEmpty(saved.OutsiderGatherAreaModel.OutsiderModels);
        Assert.NotNull(saved.EnvironmentModel.ActiveWeatherEvent);
        Assert.True(isDay
            ? saved.CitizenManagerModel.Citizens.Exists(citizen => citizen.CurrentJob is not null)
            : saved.ZombieManagerModel.ZombieGroups.Exists(group => group.Zombies.Count > 0));

        // With time standing still, the second save is of exactly what the load made.
        List<JsonNode?> documents = [];
        // The first document is taken as it was saved, so the change that loading makes to
        // fighters is applied to it by hand. The second is written after the load and needs only
        // the merging of the groups.
        game.RelaunchAfter(database => documents.Add(AsRestored(WithOneHorde(database.Documents()[User1]))));
        // The hook must be in place before the outpost is continued, as it saves the file again
        // once the load is initialised. The file is looked up when the scene begins, not when this
        // line runs.
        SceneController.OnGameSceneBegan += () => GameSaveInterface.Instance.OnGameSaveInitialised += Saved(User1).Save;
        Time.Scale = 0;
        game.ContinueOutpost();
        game.RelaunchAfter(database => documents.Add(WithOneHorde(database.Documents()[User1])));

        // The differences are gathered in a list so that a failure names the path of each value
        // that changed, with both its values.
        var differences = Differences(documents[0], documents[1], "").ToList();
        Assert.True(differences.Count == 0, string.Join('\n', differences));

        // Two equal documents could still describe an outpost that cannot be played, so it is
        // loaded once more and run for half a day.
        game.ContinueOutpost();
        game.RunHours(12);
        Assert.False(GameController.Instance.IsGameOver);
    }

    [Fact]
    public void Autosaves_follow_the_calendar()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost(population: 20);
        List<string?> written = [];
        // The listener is added after the outpost has grown, and notes which file the slot would
        // load next at the time of each save.
        GameSaveInterface.Instance.OnSaveGame += _ => written.Add(Slot.SaveFileToLoadNext);

        (int Day, int Hour, string? File)[] calendar =
        [
            (1, 19, null), (1, 20, "auto1"), (2, 7, "auto1"), (2, 8, null), (6, 7, "auto2"), (6, 20, "auto1"), (7, 7, "auto1"),
            (16, 7, "auto2"), (21, 7, "auto3"), (21, 20, "auto1"), (26, 7, "auto2"), (41, 7, "auto3"),
        ];
        // A row without a file is an hour at which nothing may be saved. In these rows the saves
        // at 20 go to auto1, while those at 7 go to auto2 on days 6, 16 and 26, to auto3 on days
        // 21 and 41, and otherwise to auto1.
        foreach (var (day, hour, file) in calendar)
        {
            // Clearing the list for each row means that a second save in the same tick fails the
            // test, just as a missing one does.
            written.Clear();
            game.TickInto(day, hour);
            Assert.Equal(file is null ? [] : [$"save1_{file}"], written);
        }
    }

    [Fact]
    public void Hundreds_of_saves_do_not_grow_the_database()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost(population: 60);

        long SizeAfter(int saves)
        {
            for (var i = 0; i < saves; i++)
            {
                game.Step();
                // The remainder takes the saves round three files: 0, 1 and 2 give auto1, auto2
                // and auto3, and 3 gives auto1 again.
                GameSaveInterface.Instance.SaveToOrOverwriteFile($"save1_auto{i % 3 + 1}");
            }

            return new FileInfo(game.Database.Path).Length;
        }

        // Nine saves write each of the three files three times, which sets the size to compare
        // with. The 300 after them only overwrite, so the database may end at no more than one and
        // a half times that size.
        var settled = SizeAfter(9);
        Assert.InRange(SizeAfter(300), 0, settled * 3 / 2);
    }

    [Fact]
    public void Starving_on_the_hour_of_an_autosave_does_not_overwrite_the_last_good_one()
    {
        using var game = HeadlessGame.InNewOutpost();
        CitizenManager.Instance.RemoveLast(JobRole.KNIFE_FIGHTER);
        // With the stores emptied and hunger already far advanced, the next hour ends the game.
        // That hour is 20, when the calendar would otherwise have an autosave.
        InventoryManager.Instance.UseResources(InventoryManager.Instance.GetResourceStock());
        (CitizenManager.Instance.HoursNotAllFed, CitizenManager.Instance.CitizenStarvationBuildup) = (100, 5000);

        game.TickInto(day: 3, hour: 20);

        Assert.True(GameController.Instance.IsGameOver);
        // The autosave must still be the one from the founding on day 1, with the lost outpost
        // kept apart in a file of its own from day 3.
        Assert.Equal([$"{Auto1} 1", "save1_gameover 3"], FilesInSlot());
    }

    [Fact]
    public void Prestige_replaces_the_outposts_files_and_no_autosave_follows_the_caravan()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(4, User1);

        GameController.Instance.Prestige();
        game.TickInto(day: 4, hour: 20);
        // The call reports success although the files listed below show that it added none, so a
        // caller cannot take true to mean that a file was written.
        Assert.True(GameSaveInterface.Instance.SaveToOrOverwriteSingleFileIfNotGameOver());
        game.Relaunch();

        // Both the autosave of the founding and the player's save of day 4 have given way to a
        // single file of the finished outpost. It is read after a relaunch, so the database holds
        // it and not just memory.
        Assert.Equal(["save1_prestige0 4"], FilesInSlot());
        Assert.Equal(1, Slot.PrestigeLevel);
        Assert.True(SaveDatabaseManager.IsInProcessOfPrestiging(1));
    }

    [Fact]
    public void A_stray_autosave_at_an_outposts_founding_costs_the_run_nothing()
    {
        using var game = HeadlessGame.InNewOutpost();
        // The first outpost ends here on day 1, and the two saves after it play the strays: they
        // are in the slot before the next outpost is founded.
        GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _);
        SaveOnDay(8, Auto1);
        SaveOnDay(9, User1);

        SaveDatabaseManager.PrepareSlotForCreatingNewOutpost(1);
        SceneController.Instance.StartLoadingGameScene();
        game.WaitForScene(SceneField.Game);

        game.ExpectError("already exists");
        // The days tell the files apart. The finished outpost is still there, the autosave is the
        // new one of day 1, and the strays of days 8 and 9 are gone.
        Assert.Equal(["save1_prestige0 1", $"{Auto1} 1"], FilesInSlot());
    }

    [Fact]
    public void Deleting_files_moves_the_slot_back_to_its_newest_save_then_its_last_outpost_then_nothing()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _);
        // All three are saved at the same day and hour, so the calendar cannot tell which is
        // newest, and the order of saving has to. Auto1 is saved after User1 although its name
        // sorts first.
        foreach (var name in new[] { User1, Auto1, "save1_user2" })
        {
            game.Step();
            SaveOnDay(2, name);
        }

        // Each round deletes the file that the slot points to, beginning with user2, the last one
        // saved, and names the file it must point to next. The fourth deletion takes the finished
        // outpost and leaves nothing.
        foreach (var next in new[] { Auto1, User1, "save1_prestige0", null })
        {
            GameSaveInterface.DeleteSaveFile(Slot.SaveFileToLoadNext ?? "");
            Assert.Equal(next, Slot.SaveFileToLoadNext);
        }

        Assert.Equal((false, 0), (Slot.HasRunBegun, Slot.PrestigeLevel));
    }

    [Fact]
    public void A_run_keeps_its_map_tips_and_camera_until_its_slot_is_wiped_and_best_values_outlive_it()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveDatabaseManager.ModifyDatabase(() =>
        {
            Slot.RegionGenerationCacheModel.CacheGeneratedRegion(
                new(long.MaxValue, [new(2, [null, "NO_WINTER"])], [new([new(0, 1)])]));
            // This region has the seed of the one before but is empty. A single region with the
            // first one's contents is expected later, so caching a seed again must neither add nor
            // replace. The seed is the largest long, which would come back changed if it passed
            // through a double.
            Slot.RegionGenerationCacheModel.CacheGeneratedRegion(new(long.MaxValue, [], []));
        });
        Slot.SaveTipsViewed(["0003", "0007"], clearCollectionFirst: true);
        OutpostStats.SetCurrentValue(StatIds.DaysSurvived, 9);
        game.TurnWheel(Host.ScreenSize / 2, notches: 3);
        game.Wait(2);
        var (zoom, seed) = (Camera.Main?.HalfHeight, Slot.PersistantRandomSeedToUse);
        SaveOnDay(10, Auto1);

        game.Relaunch();
        game.ContinueOutpost();
        var region = Assert.Single(Slot.RegionGenerationCacheModel.RegionGenerationModels);
        Assert.Equal([null, "NO_WINTER"], region.OutpostLayout.OutpostColumns[0].LocationModifiers);
        Assert.Equal((long.MaxValue, 1), (region.Seed, region.RoadNetwork.NetworkLayers[0].RoadConnections[0].ToIndex));
        Assert.Equal(["0003", "0007"], Slot.TipGroupsViewed);
        Assert.Equal(zoom, Camera.Main?.HalfHeight);

        game.Relaunch();
        SaveDatabaseManager.WipeSlotEntirely(1);
        game.FoundOutpost();
        Assert.Equal((0, 0), (Slot.RegionGenerationCacheModel.RegionGenerationModels.Count, Slot.GetNumTipsViewed()));
        Assert.NotEqual(seed, Slot.PersistantRandomSeedToUse);
        // The wipe clears what belongs to the slot, while the best values are kept outside it, so
        // the 9 days survived remain although the run that reached them is gone.
        Assert.Equal(9, SaveDatabaseManager.BestStatsModel.BestStats[StatIds.DaysSurvived]);
    }

    /// <summary>
    /// Leaves something unfinished in many systems at once, so that the save has more than a quiet
    /// outpost to carry. It needs at least two houses, one to demolish and one to set at risk. The
    /// houses are listed before the first is demolished, so the second keeps its index.
    /// </summary>
    private static void CauseACommotion(HeadlessGame game)
    {
        var buildings = BuildingsManager.Instance;
        var houses = buildings.BuildingsExcludingBase.FindAll(building => building.BuildingID == BuildingIds.House);
        buildings.DestroyBuilding(houses[0], demolishedByPlayer: true);
        TraderManager.Instance.SendTrader(hasExtraSlot: true, isHighLevel: false);
        OutsiderGatherArea.Instance.SpawnOutsiders(3, shouldLeave: false);
        WeatherController.Instance.ForceWeatherEvent(WeatherController.WeatherType.Raining, hourLength: 10);
        CaravanPrestigeManager.Instance.CollectPart(CaravanPart.Gearbox);
        FireModeManager.Instance.SetTurretFireMode(FireModeManager.TurretFireMode.Halted);
        game.Step();

        var house = ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings.Single(kind => kind.BuildingID == BuildingIds.House);
        // Building at once would leave nothing under construction, which the caller checks for.
        buildings.ConstructBuilding(
            house.BuildingTemplate, buildings.OpenPlots.First(), buildInstantly: false, useResources: false);
        houses[1].CompromiseBuilding(null, executeCallbacks: true);
        game.Wait(1);
    }

    /// <summary>A zombie that has strayed to the next wall changes groups as it loads, so the groups are merged.</summary>
    private static JsonNode? WithOneHorde(string document)
    {
        var root = JsonNode.Parse(document);
        var horde = root?["zombieManagerModel"];
        var zombies = horde?["zombieGroups"]?.AsArray().SelectMany(group => group?["zombies"]?.AsArray() ?? []) ?? [];
        // Sorting by position gives the same order whichever group a zombie was in. Each is cloned
        // because a JSON node that already has a parent cannot be put in another array.
        horde?["zombieGroups"] =
            new JsonArray([.. zombies.OrderBy(zombie => (float?)zombie?["xPos"]).Select(zombie => zombie?.DeepClone())]);
        return root;
    }

    /// <summary>A knife fighter saved in the thick of a fight comes back on his way home, and is sent out from there.</summary>
    private static JsonNode? AsRestored(JsonNode? root)
    {
        var fighters = root?["citizenManagerModel"]?["citizens"]?.AsArray()
            .Where(citizen => (string?)citizen?["citizenType"] == nameof(KnifeFighter)) ?? [];
        foreach (var fighter in fighters)
        {
            // The two idle states are kept and a missing one is left alone, while any other
            // becomes the way home. The document is changed in place, and the node returned is the
            // one passed in.
            if ((KnifeFighter.KnifeFighterState?)(int?)fighter?["citizenState"] is not (null or IDLE_AT_HOME or IDLE_AT_WALL))
                fighter!["citizenState"] = (int)GOING_HOME;
        }

        return root;
    }

    /// <summary>
    /// Walks both documents together and builds the path as it goes, such as ".a.b[2]". The skipped
    /// names come first, so nothing beneath them is compared. A key that the second document lacks
    /// reads as null, and arrays of unequal length fall through to the last case, which reports
    /// them whole.
    /// </summary>
    private static IEnumerable<string> Differences(JsonNode? first, JsonNode? second, string path) => (first, second) switch
    {
        _ when ChangedByLoading.Any(path.EndsWith) => [],
        (JsonObject a, JsonObject b) => a.SelectMany(entry => Differences(entry.Value, b[entry.Key], $"{path}.{entry.Key}")),
        (JsonArray a, JsonArray b) when a.Count == b.Count => a.SelectMany((item, i) => Differences(item, b[i], $"{path}[{i}]")),
        _ => JsonNode.DeepEquals(first, second) ? [] : [$"{path}: {first?.ToJsonString()} became {second?.ToJsonString()}"],
    };
}
