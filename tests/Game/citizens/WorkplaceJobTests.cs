/*
 * Follows diggers, miners and farmers through work, bedtime, demolition and reloading. Each test
 * prepares a workplace, hires for it, runs the game until the worker has visibly started, then
 * moves the clock or saves and reloads. The checks set what the workplace counts against what the
 * roster counts, since a worker can leave one for the night and stay in the other. Workers are
 * mostly looked up again after a reload, not kept from before it.
 */
namespace Verdigan.Tests;

public sealed class WorkplaceJobTests : OutpostFixture
{
    [Fact]
    public void A_digger_vanishes_into_the_rubble_and_is_seen_again_on_his_way_to_bed()
    {
        // The pile is opened, started and given a place before anyone is hired, so that the digger
        // has somewhere to go.
        var pile = Registry.Rubbles[0];
        pile.EnableClearing();
        pile.BeginClearing();
        pile.IncreaseJobCapacity();
        Staging.Hire(JobRole.DIGGER);
        var digger = The<Digger>();
        Game.RunUntil(() => !digger.Body.Enabled, hours: 3);

        SkipTo(20);
        // The skip only moves the clock; the citizens need a moment of play to respond to it.
        Game.Wait(0.5f);

        Assert.True(digger.Body is { Enabled: true, Opacity: 1 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_digger_goes_home_at_night_and_back_to_his_pile_in_the_morning_even_after_a_reload(bool reload)
    {
        var pile = Registry.Rubbles[0];
        pile.EnableClearing();
        pile.BeginClearing();
        pile.IncreaseJobCapacity();
        Staging.Hire(JobRole.DIGGER);
        Game.RunUntil(() => pile.GetDiggerCount() == 1, hours: 3);

        SkipTo(20);
        Game.RunHours(4);
        // Four hours after 20 the pile has no digger, yet the roster still counts one: he keeps
        // his job while away from it.
        Assert.Equal((0, 1), (pile.GetDiggerCount(), Roster.DiggerCount));
        if (reload)
            SaveAndReload();

        Game.RunUntil(() => Clock.CurrentHour == 11, hours: 20);
        // The pile is fetched from the registry again, because the variable from before a reload
        // may no longer be the one in play.
        Assert.Equal((1, 1, 0), (Registry.Rubbles[0].GetDiggerCount(), Roster.DiggerCount, Roster.GetUnassignedCitizenCount()));
    }

    [Fact]
    public void A_miner_is_still_underground_after_a_reload_and_comes_up_at_bedtime()
    {
        Staging.Build(BuildingIds.Mine);
        Staging.Hire(JobRole.MINER);
        // Waits until the miner is partway through a step, so that the save catches him below
        // ground.
        Game.RunUntil(() => The<Miner>().CurrentJob is { CurrentStep: 1, TimeThroughStep: 1 }, hours: 3);

        SaveAndReload();
        // A scale of zero is how a miner underground is hidden; the reload must restore it, and
        // bedtime must bring it back to one.
        Assert.Equal(Vector2.Zero, The<Miner>().Object.LocalScale);

        SkipTo(20);
        Game.Wait(0.5f);
        Assert.Equal(Vector2.One, The<Miner>().Object.LocalScale);
    }

    [Fact]
    public void Pulling_down_the_farm_frees_its_farmer_who_is_first_in_line_for_the_next()
    {
        Staging.Build(BuildingIds.House);
        var farm = Staging.Build(BuildingIds.Farm);
        Staging.Hire(JobRole.FARMER);
        // A second citizen who never had a job gives the next farm somebody else to choose.
        Roster.RecruitNewCitizen();
        Game.RunUntil(() => The<Farmer>().Figure.IsWorking, hours: 3);

        Registry.DestroyBuilding(farm, demolishedByPlayer: true);
        SaveAndReload();
        // The newcomer stands first and the former farmer second, so taking simply the first in
        // the list would pick the wrong one.
        Assert.Equal([null, typeof(Farmer)], Roster.GetUnassignedCitizens().Select(citizen => citizen.PreviousType));
        Assert.False(Roster.CanAddFarmer());

        Staging.Build(BuildingIds.Farm);
        Roster.AddFarmer();
        // The one left over has no previous job, which shows that the former farmer was taken.
        Assert.Null(Assert.Single(Roster.GetUnassignedCitizens()).PreviousType);
        Assert.Equal(default, Stores.GetToolStock());
    }

    [Fact]
    public void A_farmer_saved_at_work_before_the_sleepers_woke_gets_his_place_back_on_loading()
    {
        Staging.Build(BuildingIds.House, level: 3);
        Farm[] farms = [(Farm)Staging.Build(BuildingIds.Farm), (Farm)Staging.Build(BuildingIds.Farm)];
        var places = farms[0].GetJobCapacity();
        // Fills both farms exactly: with 3 places each, 6 farmers are hired.
        Staging.Hire(JobRole.FARMER, 2 * places);
        SkipTo(GlobalVariables.NIGHT_HOUR);
        Game.RunUntil(() => Roster.GetCitizensInJob<Farmer>().All(farmer => farmer.IsAtSleepingPosition), hours: 6);

        // The last one hired has no bed to go to and works through to the morning save, which comes before the wake-up.
        var sleepless = Roster.GetCitizensInJob<Farmer>()[^1];
        sleepless.Work(isJobOutsideOutpost: false);
        Assert.Same(farms[0], sleepless.Farm);
        // The listeners are held back so that the hour is morning in the save while the others are
        // still asleep.
        Clock.SetDateTime(Clock.CurrentDay + 1, GlobalVariables.DAY_HOUR, 0, executeListeners: false);
        SaveAndReload();

        var restored = Roster.GetCitizensInJob<Farmer>();
        Assert.NotNull(restored[^1].CurrentJob);
        // A place lost or given twice on loading would make one of the two counts differ from the
        // capacity.
        Assert.Equal([places, places], Registry.Farms.Select(farm => farm.CurrentAssignedCount));
    }
}
