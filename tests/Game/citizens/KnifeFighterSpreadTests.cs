/*
 * Checks how knife fighters are shared among the six walls when some leave, a wall is added or the
 * spread is reset. Each test posts a known spread, makes one change and compares the fighters
 * present, the targets and their total. Fighters without a wall form the reserve.
 */
namespace Verdigan.Tests;

public sealed class KnifeFighterSpreadTests : OutpostFixture
{
    public KnifeFighterSpreadTests()
    {
        Registry.MainBase.SetLevel(Registry.MainBase.MaxLevel);
        Staging.ClearRubble();
        // With the one from the fixture there are thirteen fighters in all.
        Staging.Hire(JobRole.KNIFE_FIGHTER, 12);
    }

    private static List<Wall> Walls => Registry.AllWalls;

    [Fact]
    public void The_reserve_leaves_first_and_then_the_walls_give_one_up_in_turn_from_the_best_manned()
    {
        // Six are posted, which leaves seven in reserve, so the first seven removals do not touch
        // the walls.
        Post(2, 3, 0, 1, 0, 0);

        for (var removed = 0; removed < 7; removed++)
            Roster.RemoveLastKnifeFighter();
        AssertPosted(2, 3, 0, 1, 0, 0);

        // These two come from the walls with three and with one, while the wall with two keeps
        // both.
        Roster.RemoveLastKnifeFighter();
        Roster.RemoveLastKnifeFighter();
        AssertPosted(2, 2, 0, 0, 0, 0);
    }

    [Fact]
    public void A_new_wall_counts_only_the_fighters_who_really_come_to_it()
    {
        Post(12, 0, 0, 0, 0, 0);

        Roster.RedistributeKnifeFightersOntoNewWall(Walls[5]);

        AssertPosted(11, 0, 0, 0, 0, 1);
    }

    [Fact]
    public void A_reset_evens_out_the_walls_and_gives_the_odd_one_to_the_weakest()
    {
        Post(9, 0, 0, 2, 0, 0);
        // Thirteen over six walls is two each and one over, which goes to this wall because of its
        // low health.
        Registry.LoadWall(Walls[4].ID, health: 5, level: 1);

        Roster.RedistributeAllKnifeFightersBetweenAllWalls();

        AssertPosted(2, 2, 2, 2, 3, 2);
    }

    private static void Post(params int[] fighters)
    {
        // Emptying the walls first returns everyone to the reserve, so the second loop has
        // fighters to hand out.
        foreach (var wall in Walls)
            while (wall.KnifeFighterTarget > 0)
                Registry.DecrementKnifeFighterTarget(wall);

        foreach (var (wall, count) in Walls.Zip(fighters))
            while (wall.KnifeFighterTarget < count)
                Registry.IncrementKnifeFighterTarget(wall);
    }

    private static void AssertPosted(params int[] fighters)
    {
        Assert.Equal(fighters, Walls.Select(wall => wall.AttachedKnifeFighterCount));
        Assert.Equal(fighters, Walls.Select(wall => wall.KnifeFighterTarget));
        Assert.Equal(fighters.Sum(), Registry.KnifeFighterTargetAggregate);
    }
}
