/*
 * Drives the real building registry of a headless outpost through building, upgrading,
 * demolishing, burning, saving and clicking. The tests mostly act through Staging, which sets up
 * buildings, stock and people directly, and then let game time pass before checking the registry,
 * the stock or the stage. Two of them read the building templates instead, so a change to prices,
 * capacities or levels can fail them without any change in code. A reload gives the managers fresh
 * state, so buildings held from before it serve only for comparing values such as plot numbers.
 */
namespace Verdigan.Tests;

public sealed class ConstructionTests : BuildingsTest
{
    /// <summary>
    /// Read from the template asset, so a newly added kind is covered without touching the tests.
    /// </summary>
    private static IEnumerable<BuildingConfig> Kinds => ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings;

    [Fact]
    public void Every_kind_can_be_built_upgraded_to_its_last_level_and_demolished()
    {
        SettleDown();
        foreach (var kind in Kinds.Where(kind => kind.CanBuildAndDestroy))
        {
            // Upgrades need a standing workshop. It goes on plot 5 because plot 0 is where each
            // kind is built in turn, and the workshop itself is left out here because it gets its
            // own pass on plot 0.
            if (kind is not WorkshopConfig && Registry.WorkshopLevel == 0)
                Staging.Build(BuildingIds.Workshop, plotID: 5);
            Staging.FillStores();
            Assert.True(Registry.CanBuildBuilding(kind.BuildingTemplate), kind.BuildingID);
            Assert.NotEmpty(kind.BuildingTemplate.GetBuildDescription());
            Registry.ConstructBuilding(kind.BuildingTemplate, PlotOf(0), buildInstantly: false, useResources: true);
            Game.RunUntil(() => Registry.BuildingsInConstruction.Count == 0, hours: 4);

            // A finished building is appended to the list, so the last entry is the one just built
            // on plot 0.
            var building = Registry.BuildingsExcludingBase[^1];
            while (!building.IsMaxLevel)
            {
                // Each upgrade spends stock, so the stores are filled again before asking whether
                // the next level can be paid.
                Staging.FillStores();
                Assert.True(building.CanUpgrade, $"{kind.BuildingID} at level {building.Level}");
                Registry.UpgradeBuilding(building);
                Assert.NotNull(building.Object.Get<SpriteRenderer>().Sprite);
            }

            Registry.DestroyBuilding(building, demolishedByPlayer: true);
            // Demolition by the player leaves an open, unburnt plot, which the next kind in the
            // loop needs. PlotOf would already fail if the plot had not been returned to the open
            // ones.
            Assert.False(PlotOf(0).IsBurnt);
            Assert.False(Registry.HasRequiredLevelOfBuilding(kind.BuildingID, 1));
        }
    }

    [Fact]
    public void The_base_can_be_paid_up_to_its_last_level()
    {
        // The workshop permits upgrades, and the stores give room for the prices of the base's
        // later levels, since a price can be paid only from stock that fits.
        Staging.Build(BuildingIds.Workshop);
        Staging.Build(BuildingIds.WoodStore, level: int.MaxValue);
        Staging.Build(BuildingIds.StoneStore, level: int.MaxValue);
        Staging.Build(BuildingIds.ScrapPile, level: int.MaxValue);
        while (!Registry.MainBase.IsMaxLevel)
        {
            Staging.FillStores();
            Assert.True(Registry.MainBase.CanUpgrade, $"From level {Registry.BaseLevel}");
            Registry.UpgradeBuilding(Registry.MainBase);
        }
    }

    /// <summary>
    /// Guards against a dead end in the configuration: a price above the reachable capacity could
    /// never be saved up. For a level that needs base level 3, the room is that of the base at
    /// level 3 plus one building of each other kind, at the last level that base level 3 allows.
    /// </summary>
    [Fact]
    public void No_level_costs_more_than_the_outpost_can_store_when_it_becomes_available()
    {
        foreach (var level in Kinds.SelectMany(kind => kind.BuildingLevels))
        {
            // Levels that ask for no base level count as available from base level 1, the lowest
            // that the outpost has.
            var baseLevel = Math.Max(level.BaseLevelRequired, 1);
            // Base levels are looked up by index, because the list position is the level. For
            // other kinds, Last gives the best permitted level only while the levels are listed in
            // rising order.
            var room = Kinds
                .Select(kind => kind is BaseConfig
                    ? kind.BuildingLevels[baseLevel]
                    : kind.BuildingLevels.Last(candidate => candidate.BaseLevelRequired <= baseLevel))
                .Aggregate(default(ResourceStruct), (total, best) => total + best.ResourceCapacity);
            // Metal sheets are judged by whether they can be made, not by room: without limit once
            // the base level allows a first forge, and none before that.
            var hasForge = baseLevel >= Staging.KindOf(BuildingIds.Forge).BuildingLevels[1].BaseLevelRequired;
            Assert.True(
                (room with { MetalSheets = hasForge ? int.MaxValue : 0 }).EnoughResources(level.ResourceCost), $"{level.Sprite}");
        }

        // The construction menu shows a single price.
        Assert.All(
            Kinds.Where(kind => kind.CanBuildAndDestroy), kind => Assert.Single(kind.BuildingLevels[1].ResourceCost.ToList()));
    }

    [Fact]
    public void A_site_is_paid_for_once_and_resumes_after_loading()
    {
        // With the lumberjack gone no wood comes in, so the final comparison sees nothing but the
        // price of the workshop.
        Roster.RemoveLast(JobRole.LUMBERJACK);
        var workshop = Staging.KindOf(BuildingIds.Workshop).BuildingTemplate;
        var woodLeft = Stock(Resource.WOOD) - workshop.GetCostToBuild().Wood;
        Assert.True(Registry.CanBuildBuilding(workshop));
        Registry.ConstructBuilding(workshop, PlotOf(0), buildInstantly: false, useResources: true);
        // Half the build time passes before the save and half after it. The level reaches 1 on
        // time only if the progress made so far is saved, and the wood matches only if loading
        // does not charge again.
        Game.Wait(workshop.BuildTime / 2);

        SaveAndReload();
        Assert.True(Registry.WorkshopBeingOrIsConstructed.Value);
        Assert.Equal(0, Registry.WorkshopLevel);
        Game.Wait(workshop.BuildTime / 2);
        Assert.Equal(1, Registry.WorkshopLevel);
        Assert.Equal(woodLeft, Stock(Resource.WOOD));
    }

    [Fact]
    public void Nothing_can_be_upgraded_without_a_standing_workshop()
    {
        Staging.FillStores();
        Assert.False(Registry.MainBase.CanUpgrade);
        var workshop = Staging.Build(BuildingIds.Workshop);
        Assert.True(Registry.MainBase.CanUpgrade);
        // A workshop that is on fire stops counting at once, before it has burnt down, and the
        // reload below shows that loading does not bring it back into service.
        workshop.OnHitByLightning();
        Assert.False(Registry.MainBase.CanUpgrade);

        SaveAndReload();
        Assert.False(Registry.WorkshopBeingOrIsConstructed.Value);
    }

    [Fact]
    public void Lightning_burns_down_what_can_burn_and_takes_its_stock_along()
    {
        SettleDown();
        Staging.ClearRubble();
        // ToList makes the buildings go up here and once. A lazy query would build them again each
        // time it was read.
        var town = Kinds.Where(kind => kind.CanBuildAndDestroy).Select(kind => Staging.Build(kind.BuildingID)).ToList();
        // The list is taken while the buildings still stand, so that it can be compared with the
        // burning buildings and the burnt plots later.
        var doomed = town.FindAll(building => building.CurrentLevelProperties.CanCatchFire);
        Staging.FillStores();

        town.ForEach(building => building.OnHitByLightning());
        Registry.MainBase.OnHitByLightning();
        // Stock falls to what the base alone can hold as soon as the stores are struck, and the
        // strike on the base itself costs nothing.
        Assert.Equal(Registry.MainBase.ResourceCapacity.Wood, Stock(Resource.WOOD));
        Game.RunHours(2);
        SaveAndReload();
        // Two hours in, the fires are still burning and have survived the reload. The next 3.1
        // hours take them past their end.
        Assert.Equal(doomed.Count, Registry.BuildingsCompromisedButNotDestroyed.Count);

        Game.RunHours(3.1f);
        Assert.Equal(
            doomed.Select(building => building.PlotID).Order(), Registry.GetBurntPlots().Select(plot => plot.PlotID).Order());
        Assert.Equal(town.Count - doomed.Count, Registry.BuildingsExcludingBase.Count);
    }

    [Fact]
    public void A_saved_fire_with_no_time_left_loads_as_a_burnt_plot()
    {
        Staging.Build(BuildingIds.House).OnHitByLightning();
        // Edits the saved model between saving and loading, to reach a state that is hard to hit
        // by timing: a fire caught with exactly zero time left.
        SaveAndReload(saved => saved.BuildingsCompromisedButNotDestroyed[0].MetaFloat = 0);

        Assert.True(PlotOf(0).IsBurnt);
        Assert.Empty(Stage.FindAll<House>());
    }

    [Fact]
    public void A_click_finds_the_plot_and_then_the_building_on_it()
    {
        // Collects the context of each menu event, so the last entry shows what the latest click
        // opened.
        var asked = new List<MenuLink.MenuLinkContextData?>();
        void Record(MenuLink.MenuEvent menuEvent) => asked.Add(menuEvent.ContextData);
        MenuLink.OnTriggeredMenuEvent += Record;
        var plot = PlotOf(0);
        var middle = plot.Position + new Vector2(0, 0.07f);

        Game.PressWorld(middle);
        Assert.Same(plot, Assert.IsType<ConstructionMenu.ConstructionMenuContextData>(asked[^1]).Plot);
        // The construction menu is closed first so that it does not stand between the second click
        // and the world.
        MenuLink.CloseCurrentHeadMenu();
        var house = Staging.Build(BuildingIds.House);
        Game.Wait(1);
        Game.PressWorld(middle);
        Assert.Same(house, Assert.IsType<UpgradeMenu.UpgradeMenuContextData>(asked[^1]).Building);
        // The event is static and would otherwise keep calling Record after this test.
        MenuLink.OnTriggeredMenuEvent -= Record;
    }

    [Fact]
    public void A_grown_outpost_houses_five_hundred_with_every_job_filled()
    {
        Staging.GrowOutpost(population: 500);
        Game.RunHours(2);

        Assert.Empty(Registry.OpenPlots);
        Assert.Equal(500, Roster.CitizenCount);
        // Compares the jobs on offer with the farmers actually at work on the farms, so people
        // merely hired or still walking do not count.
        Assert.Equal(Registry.CalculateGlobalFarmerJobsCapacity(), Registry.Farms.Sum(farm => farm.FarmersWorking));
    }
}
