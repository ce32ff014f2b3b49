/*
 * Follows the lumberjack, scavenger and hunter of a new outpost on their trips and through
 * interruptions: nightfall, an alarm, a reload and death. A gatherer in the forest is recognised
 * by his disabled body, and his Load is what he carries until it is added to stock. The fixture
 * gives one citizen for each job, which The relies on, and after a reload it must be called again
 * for the new object.
 */
namespace Verdigan.Tests;

public sealed class GatheringTests : OutpostFixture
{
    /// <summary>The wood that one step of a lumberjack's work adds to his bag.</summary>
    private static int Chop => Registry.Config.Forest.LumberjackWoodGainPerStep;

    [Fact]
    public void Each_gatherer_goes_out_through_the_gate_vanishes_into_the_forest_and_brings_back_a_full_bag()
    {
        (Gatherer Who, Resource What, SkillVariables.SkillVariable Bag)[] trips =
        [
            (The<Lumberjack>(), Resource.WOOD, SkillVariables.LumberjackInventorySize),
            (The<Scavenger>(), Resource.SCRAP, SkillVariables.ScavengerInventorySize),
            (The<Hunter>(), Resource.MEAT, SkillVariables.HunterInventorySize),
        ];

        foreach (var (gatherer, resource, carryLimit) in trips)
        {
            var bag = (int)carryLimit.Value;
            Game.RunUntil(() => gatherer is { IsOutsideOutpost: true, Body.Enabled: false });
            // Waiting first for the disappearance and then for the return ensures a whole trip. He
            // must also stand still, the moment between arriving and unloading.
            Game.RunUntil(() => gatherer is { IsOutsideOutpost: false, Body.Enabled: true, Navigation.IsMoving: false });
            // Emptied just before he unloads, so that what is in stock afterwards came from this
            // bag.
            SetStock(resource, 0);
            Assert.Equal(bag, gatherer.Load);

            Game.RunUntil(() => gatherer.Load == 0, hours: 0.1f);
            Assert.Equal(bag, Stock(resource), tolerance: 0.5f);
        }
    }

    [Fact]
    public void A_lumberjack_caught_by_nightfall_brings_his_wood_home()
    {
        var lumberjack = The<Lumberjack>();
        Game.RunUntil(() => lumberjack.Load == Chop);
        // Read while he is still in the forest with one chop, so the stock must later grow by
        // exactly that much.
        var wood = Stock(Resource.WOOD);

        SkipTo(20);
        Game.RunHours(2);

        Assert.True(lumberjack is { IsAtSleepingPosition: true, IsWorking: false, Body.Enabled: true });
        Assert.Equal(wood + Chop, Stock(Resource.WOOD));
        Assert.Equal(0, Roster.NoOfCitizensOutsideBase);
    }

    [Fact]
    public void A_gatherer_sent_home_and_called_back_at_once_goes_on_working()
    {
        var scavenger = The<Scavenger>();
        Game.RunUntil(() => !scavenger.Body.Enabled);

        // The all-clear comes three steps after the alarm, before he can have reached home. A
        // finished search shows that the cancelled retreat did not leave him stuck.
        scavenger.ResidentBehaviour.AlertOf(PartOfDay.DayAndNotSafe);
        Game.Step(3);
        scavenger.ResidentBehaviour.AlertOf(PartOfDay.DayAndSafe);

        Game.RunUntil(() => Statistic(StatIds.AreasScavenged) == 1, hours: 6);
    }

    [Fact]
    public void A_lumberjack_saved_in_the_forest_takes_up_his_work_where_he_left_it()
    {
        Game.RunUntil(() => The<Lumberjack>().Load == Chop);
        var outside = Roster.NoOfCitizensOutsideBase;

        SaveAndReload();

        Assert.True(The<Lumberjack>() is { CurrentJob.CurrentStep: 1, Body.Enabled: false });
        Assert.Equal(Chop, The<Lumberjack>().Load);
        // The others may set out while the game loads, so the count can rise, but not above the
        // three gatherers.
        Assert.InRange(Roster.NoOfCitizensOutsideBase, outside, 3);
        // The bag is as big as the configuration makes it, so there is time for the largest that the skills give: seven
        // more chops, each a step of a few seconds, take under an hour and a half.
        Game.RunUntil(() => The<Lumberjack>().Load == SkillVariables.LumberjackInventorySize.Value, hours: 2);
    }

    [Fact]
    public void A_tool_is_lost_with_someone_who_dies_outside_the_walls_and_recovered_from_someone_inside()
    {
        // The hunter dies at home and his bow returns to stock. The lumberjack dies beyond the
        // gate and his tool is lost, hence one recovered, one lost and two deaths.
        Roster.KillCitizen(The<Hunter>(), new HeatStrokeInfo());
        Game.RunUntil(() => The<Lumberjack>().IsOutsideOutpost);
        var outside = Roster.NoOfCitizensOutsideBase;
        Roster.KillCitizen(The<Lumberjack>(), new HeatStrokeInfo());

        Assert.Equal(new ToolStruct(Tool.BOW, 1), Stores.GetToolStock());
        Assert.Equal((1, 1, 2), (Statistic(StatIds.ToolsLost), Statistic(StatIds.ToolsRecovered), Statistic(StatIds.Deaths)));
        Assert.Equal(outside - 1, Roster.NoOfCitizensOutsideBase);
    }
}
