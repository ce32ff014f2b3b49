/*
 * Follows farms, the forge, mines, rubble digging and hunting through whole working days. The
 * constructor settles the outpost first, so that wages of time such as hunger or a weak wall do
 * not disturb the counts. Tests then hire only the workers they need and run the clock until the
 * work shows in stock or state. Several reload midway, after which workplaces must be fetched
 * again from the registry.
 */
namespace Verdigan.Tests;

public sealed class WorkplaceTests : BuildingsTest
{
    public WorkplaceTests() => SettleDown();

    private static FarmingConfig Farming => ((FarmConfig)Staging.KindOf(BuildingIds.Farm)).Farming;

    [Fact]
    public void The_small_hours_of_harvest_day_come_after_its_harvest()
    {
        // The last number in each case is the day of the previous harvest. Hour 2 of the harvest
        // day counts as after its harvest, because the day number does not change at midnight but
        // later in the morning.
        var (cycle, harvest) = (Farming.HarvestCycleDays, Farming.HarvestHour);
        foreach (var (day, hour, previousDay) in new[]
                     { (cycle, harvest - 1, 0), (cycle, harvest, cycle), (cycle, 2, cycle), (cycle + 1, 7, cycle) })
        {
            Assert.Equal(new DayHour(previousDay, harvest), Farming.PreviousHarvest(day, hour));
            Assert.Equal(new DayHour(previousDay + cycle, harvest), Farming.NextHarvest(day, hour));
        }
    }

    [Fact]
    public void Wheat_ripens_on_harvest_day_and_what_does_not_fit_rots_on_the_field()
    {
        var farm = (Farm)Staging.Build(BuildingIds.Farm);
        Staging.Hire(JobRole.FARMER, 2);
        // The measurement starts once both farmers are in the field, since time spent walking adds
        // no wheat. Two farmers over 10 seconds then give 20 times the rate.
        Game.RunUntil(() => farm.FarmersWorking == 2, hours: 2);
        var (before, rate) = (farm.WheatAccumulation, Farming.AccumulationPerFarmerPerSecond);
        Game.Wait(10);
        Assert.Equal(2 * 10 * rate, farm.WheatAccumulation - before, 0.01f);

        Game.RunUntil(() => farm.FarmState == Farm.State.ReadyToHarvest, hours: 24 * Farming.HarvestCycleDays);
        Assert.Equal(new DayHour(Farming.HarvestCycleDays, Farming.HarvestHour), TimeController.Instance.CurrentDayHour);
        var crop = farm.WheatAccumulation;
        SaveAndReload();
        // The reload creates new building objects, and the old reference would no longer follow
        // the game.
        farm = Registry.Farms[0];
        // Room is left for 12.5, yet the field gives up 13: wheat leaves it in whole units,
        // rounded up, and the half that does not fit is lost.
        SetStock(Resource.WHEAT, Inventory.GetResourceCapacity(Resource.WHEAT) - 12.5f);
        farm.OnHarvest();
        Assert.Equal(crop - 13, farm.WheatAccumulation, 0.01f);
        Assert.Equal(0, Inventory.GetRemainingCapacity(Resource.WHEAT));

        // Each hour of decay takes the share that leaves the rest to last the hours that remain.
        var hoursOfDecay = Farming.HoursOfDecay;
        Game.RunUntil(() => farm.WheatIsDecaying, hours: Farming.HoursBeforeDecay + 1);
        // With four hours of decay, for example, the first takes a fifth and leaves four fifths.
        Assert.Equal((crop - 13) * hoursOfDecay / (hoursOfDecay + 1f), farm.WheatAccumulation, 0.01f);
        Game.RunUntil(() => farm.FarmState == Farm.State.Normal, hours: hoursOfDecay + 1);
    }

    [Fact]
    public void A_blacksmith_makes_what_stock_and_room_allow_of_the_chosen_product()
    {
        var forge = (Forge)Staging.Build(BuildingIds.Forge);
        // Production is chosen by name, and the name and the resource can differ: this one yields
        // metal sheets.
        forge.SwitchProduction("MGBullets");
        Assert.Equal(Resource.METAL_SHEETS, forge.SelectedProduction.ResourceProduced);

        forge.SwitchProduction("SniperBullets");
        Staging.Hire(JobRole.BLACKSMITH);
        // Five scrap allow five bullets, one for one. The reload in between shows that the chosen
        // product is saved with the forge.
        SetStock(Resource.SCRAP, 5);
        SaveAndReload();
        Game.RunHours(5);
        Assert.Equal((0, 5), (Stock(Resource.SCRAP), Stock(Resource.SNIPER_BULLETS)));

        // With the stores full there is no room for more bullets, so no scrap may be used up.
        Staging.FillStores();
        Game.RunHours(2);
        Assert.Equal(0, Inventory.GetRemainingCapacity(Resource.SCRAP));
    }

    [Fact]
    public void A_miner_brings_up_one_load_a_pass_and_moves_on_when_the_mine_is_demolished()
    {
        var (first, second) = ((Mine)Staging.Build(BuildingIds.Mine), (Mine)Staging.Build(BuildingIds.Mine, level: 2));
        var load = ((MineConfig)first.BuildingConfig).StoneYield;
        Staging.Hire(JobRole.MINER);
        Game.RunUntil(() => Stock(Resource.STONE) > 0, hours: 3);
        // The extra hour would reveal a second load from the same pass.
        Game.RunHours(1);
        Assert.Equal(load, Stock(Resource.STONE));

        // The second load can now come only from the other mine, so reaching twice the yield shows
        // that the miner was reassigned.
        Registry.DestroyBuilding(first, demolishedByPlayer: true);
        Game.RunUntil(() => Stock(Resource.STONE) == 2 * load, hours: 3);
        Assert.Equal(1, second.CurrentAssignedCount);
    }

    [Fact]
    public void Diggers_clear_the_whole_chain_of_rubble_and_a_reload_grants_nothing_twice()
    {
        Staging.Build(BuildingIds.Granary, level: 3);
        foreach (var pile in Registry.Rubbles)
        {
            // Exactly one pile may be open to digging at a time, and it must be the one whose turn
            // it is in the list.
            Assert.Same(
                pile, Assert.Single(Registry.Rubbles, other => other is { CanBeginClearing: true, FinishedClearing: false }));
            Assert.Contains(Registry.ForestSections, section => !section.IsActive);
            var plotsBefore = Registry.OpenPlots.Count();
            Staging.FillStores();
            Assert.True(pile.CanAffordClearing);
            Staging.Dig(pile, diggers: 40);
            Game.RunUntil(() => pile.FinishedClearing, hours: 30 + pile.AmountOfClearingRequired);

            Assert.True(Registry.OpenPlots.Count() > plotsBefore);
            // Clearing a pile also puts up its wall at level 1. The walls are then raised to the
            // top so that the longer outpost holds through the next dig.
            Assert.Equal(1, Registry.GetWall(pile.Placement.AssociatedWall)?.Level);
            Registry.BuiltWalls.ForEach(wall => wall.SetLevel(wall.MaxLevel));
            // Each dig leaves 40 more shovels in stock: 40 after pile 0, 80 after pile 1.
            Assert.Equal(40, Inventory.GetToolStock(Tool.SHOVEL) - 40 * pile.ID);
        }

        MenuLink.CloseCurrentHeadMenu();
        // Emptied just before saving, so that any scrap granted again by loading a cleared pile
        // would show.
        SetStock(Resource.SCRAP, 0);
        SaveAndReload();
        Assert.Equal(0, Stock(Resource.SCRAP));
        Assert.Equal(Registry.AllWalls.Count, Registry.BuiltWalls.Count);
        Assert.Empty(Stage.FindAll<Rubble>());
        Assert.All<ForestWorkplace>(
            [.. Registry.ForestSections, .. Registry.MiddleForestSections], section => Assert.True(section.IsActive));
    }

    [Fact]
    public void Hunters_spare_a_thinned_ground_and_its_game_returns()
    {
        var (thinned, full) = (Registry.ForestSections[0], Registry.ForestSections[1]);
        // The change is relative, so the present population is subtracted to land on exactly 2,
        // the number that hunters leave alone.
        thinned.ChangeAnimalPopulation(2 - thinned.AnimalPopulation, isForestWakeupHour: false);
        Staging.Hire(JobRole.HUNTER, 2);
        Game.RunHours(9);
        Assert.Equal(2, thinned.AnimalPopulation);
        Assert.True(full.AnimalPopulation < full.AnimalPopulationCap);

        Game.RunUntil(() => thinned.AnimalPopulation > 2, hours: 72);
        // The population recovers at the forest's wake-up hour, so the wait must end in that hour.
        Assert.Equal(thinned.ForestConfig.ForestWakeupHour, TimeController.Instance.CurrentHour);
    }
}
