/*
 * Checks that the People menu keeps up with changes made while it is open. Each test opens the
 * menu, then alters the roster, the clock or the stock, steps frames and reads the figures back
 * through Menu, which expects exactly one ResourceMenu on the stage.
 */
namespace Verdigan.Tests;

public sealed class PeopleMenuTests : OutpostFixture
{
    private static ResourceMenu Menu => Stage.FindAll<ResourceMenu>().Single();

    [Fact]
    public void The_menu_follows_the_day_and_the_larder_while_it_is_open()
    {
        Staging.Build(BuildingIds.House);
        Game.Press("People");
        Assert.Equal(("4", "1", "4", "0"), Figures());
        Assert.Equal([Sprite.Load("citizens/icons/knife-fighter")], Menu.AsleepJobGroup.ShownIcons);

        SkipTo(20);
        SetStock(Resource.MEAT, 0);
        Game.Step();
        // Fed and starving cover the awake alone: at first all 4 awake are fed, and at 20 hours,
        // without meat, the one awake starves while the four asleep count in neither.
        Assert.Equal(("1", "4", "0", "1"), Figures());
        Assert.True(Game.Shows("NO FOOD"));

        SetStock(Resource.MEAT, 3);
        Game.Step();
        Assert.True(Game.Shows("+5.00%/h"));

        Roster.RecruitNewCitizen(Roster.GetRemainingCitizenCapacity);
        Game.Step();
        Assert.True(Game.Shows("NO FREE BEDS"));
    }

    [Fact]
    public void The_ring_turns_once_for_each_birth_and_settles_on_what_is_left()
    {
        Staging.Build(BuildingIds.House, level: 3);
        Game.Press("People");
        Roster.LoadBirthProgress(2.3f);
        Roster.UpdateBirthProgress();

        var turns = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            var before = Menu.Births.SolidRing.FillAmount;
            Game.Step();
            // The fill falls back only when the ring passes full, so each drop is one birth, and a
            // progress of 2.3 gives two.
            turns += Menu.Births.SolidRing.FillAmount < before ? 1 : 0;
        }

        Assert.Equal(2, turns);
        Assert.Equal(Roster.BirthProgressSummaryOnLastHour.BirthProgress, Menu.Births.SolidRing.FillAmount, tolerance: 0.001f);
    }

    private static (string, string, string, string) Figures() =>
        (Menu.AwakeCount.Value, Menu.AsleepCount.Value, Menu.FedValue.Value, Menu.StarvingValue.Value);
}
