/*
 * Covers what makes the population grow and shrink: food, births, beds, demolished houses and
 * lightning. Hunger and births are driven by calling the hourly roster methods directly, which
 * needs no passing of time, while the housing tests run the clock through evening and morning.
 * Those depend on exact timing, because residents leave their beds one after another when the
 * morning release begins.
 */
namespace Verdigan.Tests;

public sealed class PopulationTests : OutpostFixture
{
    /// <summary>
    /// In the first row half a unit of meat feeds five at 0.1 each, and two of wheat feed four more
    /// at 0.5 each, so one of the ten goes without. In the second the meat is too little for even
    /// one portion.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 10, 5, 4)]
    [InlineData(0.05f, 0, 3, 0, 0)]
    [InlineData(9, 9, 3, 3, 0)]
    public void Meat_is_eaten_before_wheat(float meat, float wheat, int awake, int withMeat, int withWheat) =>
        Assert.Equal(new CitizensToFeedInfo(withMeat, withWheat, awake), CitizensToFeedInfo.Plan(meat, wheat, awake));

    [Fact]
    public void Hunger_first_kills_in_the_sixteenth_hour_and_spares_whoever_is_asleep()
    {
        SetStock(Resource.MEAT, 0);

        GoHungry(hours: 15);
        Assert.Equal(5, Roster.CitizenCount);
        // The sixteenth hungry hour kills one citizen and sets the build-up back to zero, so the
        // count starts afresh.
        GoHungry(hours: 1);
        Assert.Equal((4, 0), (Roster.CitizenCount, Roster.CitizenStarvationBuildup));
        GoHungry(hours: 100);
        // The knife fighter sleeps by day and is spared however long it lasts. After the skip to
        // 20 he is awake, and sixteen more hours end the game.
        Assert.Equal((1, 1), (Roster.CitizenCount, Roster.KnifeFighterCount));

        SkipTo(20);
        GoHungry(hours: 16);
        Assert.True(GameController.Instance.IsGameOver && Roster.DiedByStarvation);
    }

    [Fact]
    public void Children_are_born_overnight_while_there_are_beds_and_food()
    {
        Staging.Build(BuildingIds.House);
        Staging.FillStores();

        Game.RunUntil(() => Statistic(StatIds.Births) == 1, hours: 72);
        Assert.Equal(6, Roster.CitizenCount);

        SetStock(Resource.MEAT, 0);
        SetStock(Resource.WHEAT, 0);
        // Without food the hourly update shows no progress, although there are still free beds.
        Roster.UpdateBirthProgress();
        Assert.Equal(0, Roster.BirthProgressSummaryOnLastHour.BirthProgress);
    }

    [Fact]
    public void Only_the_children_who_find_a_bed_are_counted()
    {
        Staging.Build(BuildingIds.House);
        Roster.RecruitNewCitizen(Roster.GetRemainingCitizenCapacity - 1);
        // Progress of 3.2 would bring three children, but a single bed is left, so one is born and
        // one is counted.
        Roster.LoadBirthProgress(3.2f);

        Roster.UpdateBirthProgress();

        Assert.Equal(0, Roster.GetRemainingCitizenCapacity);
        Assert.Equal((1, 1), (Roster.BirthProgressSummaryOnLastHour.NumBirths, Statistic(StatIds.Births)));
    }

    [Fact]
    public void The_residents_of_a_demolished_house_take_the_free_beds_and_the_rest_emigrate()
    {
        var house = Staging.Build(BuildingIds.House);
        var beds = Registry.MainBase.CitizenCapacity;
        // Two more people than the base has beds. The hunter's death frees one bed, so when the
        // house goes one resident moves in and the other must leave.
        Roster.RecruitNewCitizen(beds + 2 - Roster.CitizenCount);
        Roster.KillCitizen(The<Hunter>(), new HeatStrokeInfo());

        Registry.DestroyBuilding(house, demolishedByPlayer: true);

        Assert.Equal((beds, 1), (Roster.CitizenCount, Statistic(StatIds.Emigrants)));
        Assert.Equal(beds, Registry.MainBase.Object.Get<SleepBuilding>().NumCurrentSleepers);
        Game.RunUntil(() => !Stage.FindAll<CitizenEmigratedEffect>().Any(), hours: 2);
    }

    [Fact]
    public void Lightning_kills_those_at_home_even_in_the_middle_of_the_morning_release()
    {
        var house = Staging.Build(BuildingIds.House);
        SkipTo(20);
        Staging.Hire(JobRole.SCAVENGER, Roster.GetRemainingCitizenCapacity + 1);
        var residents = house.Object.Get<SleepBuilding>().NumCurrentSleepers;
        Game.RunHours(2);

        SkipTo(7);
        // Strikes just as the release begins, when one resident has left the house and the others
        // are still inside.
        house.OnHitByLightning();
        Game.RunHours(1);

        // The first was already out of the door, and left for want of a bed.
        Assert.Equal((residents - 1, 1), (Statistic(StatIds.Deaths), Statistic(StatIds.Emigrants)));
        // The dead must give up their places in the woods. Otherwise the sections would hold more
        // scavengers than the roster.
        Assert.Equal(
            Roster.ScavengerCount,
            Registry.MiddleForestSections.Sum(woods => woods.AssignedCitizens.OfType<Scavenger>().Count()));
    }

    [Fact]
    public void Whoever_moves_house_before_the_morning_call_still_goes_to_work()
    {
        var house = Staging.Build(BuildingIds.House);
        SkipTo(20);
        Staging.Hire(JobRole.SCAVENGER, Roster.GetRemainingCitizenCapacity + 1);
        // The second house has the beds that the residents move to when the first is demolished,
        // just before they would be called.
        Staging.Build(BuildingIds.House);
        Game.RunHours(2);

        SkipTo(7);
        Registry.DestroyBuilding(house, demolishedByPlayer: true);
        Game.Wait(2);

        Assert.All(Roster.GetCitizensInJob<Scavenger>(), scavenger => Assert.True(scavenger.IsWorking));
    }

    [Fact]
    public void Those_who_move_into_a_house_as_it_goes_up_get_its_real_beds()
    {
        var house = Staging.Build(BuildingIds.House);
        Roster.RecruitNewCitizen(Roster.GetRemainingCitizenCapacity);

        // Beds are configured as offsets from the house, so its position is added before
        // comparing.
        var beds = house.CurrentLevelProperties.Beds.Select(bed => house.Position + bed);
        Assert.Contains(Roster.GetUnassignedCitizens()[^1].Position, beds);
    }

    private static void GoHungry(int hours)
    {
        // Each call stands for one hungry hour without moving the clock, and the loop stops once
        // the game is over.
        for (var hour = 0; hour < hours && !GameController.Instance.IsGameOver; hour++)
            Roster.ConsumeFood();
    }
}
