/*
 * Checks how knife fighters are paired with the zombies at their wall, from one fighter against
 * one zombie up to a crowd. KniferZombieAssignmentProcessor holds the pairs of a wall, and the
 * tests read it to see who fights whom while they bring in zombies and change the staff. The
 * nights are begun quiet, so that the zombies at the wall are those that a test puts there.
 */
using static Verdigan.Defence.KnifeFighter.KnifeFighterState;

namespace Verdigan.Tests;

public sealed class KnifeFighterTests : DefenceTest
{
    private static KniferZombieAssignmentProcessor Pairing => WestWall.KniferZombieAssignmentProcessor;

    [Theory, MemberData(nameof(Speeds))]
    public void A_fighter_stays_past_dawn_to_finish_the_last_zombie_and_only_then_is_the_day_safe(GameController.GameSpeed speed)
    {
        var fighter = Stage.FindAll<KnifeFighter>().Single();
        Nights.BeginQuiet();
        Game.RunUntil(() => Clock.CurrentHour == 5, hours: 10);
        Assert.Equal(IDLE_AT_WALL, fighter.CurrentState);
        // Brought in two hours before dawn, so that this tough kind is still alive when the day
        // begins at seven.
        var giant = Nights.Besiege("Big")[0];

        Game.RunUntil(() => Clock.CurrentHour == 7, hours: 3, speed);
        // Day has come but is not yet safe, and the fighter keeps to his opponent, standing level
        // with it along the wall.
        Assert.Equal((true, ATTACKING_ZOMBIE_AT_WALL), (Clock.IsDayAndNotSafe, fighter.CurrentState));
        Assert.Equal(giant.Position.Y, fighter.Position.Y, tolerance: 0.001f);

        Game.RunUntil(() => giant.IsDead, hours: 3, speed);
        Game.Step(2);
        Assert.True(Clock.IsDayAndSafe);
        // The same range has to hold at normal and at highest speed, so long frames may neither
        // swallow blows nor add many.
        Assert.InRange(Stat(StatIds.KnifeHits), 20, 35);
        Game.RunUntil(() => fighter.CurrentState == IDLE_AT_HOME, hours: 2, speed);
    }

    [Fact]
    public void A_nearer_zombie_takes_a_fighter_over_only_until_he_has_come_to_blows()
    {
        var fighter = Stage.FindAll<KnifeFighter>().Single();
        Nights.BeginQuiet();
        Game.RunUntil(() => fighter.CurrentState == IDLE_AT_WALL);

        // The first zombie stands 0.8 along from the fighter and the second 0.3 to the other side.
        // He is still on his way to the first, so the nearer one takes its place.
        Arrive(0.8f);
        Game.Wait(0.2f);
        var near = Arrive(-0.3f);
        Assert.Same(near, Opponent());

        Game.RunUntil(() => fighter.CurrentState == ATTACKING_ZOMBIE_AT_WALL);
        // This one arrives right beside him, but he is already striking, so he keeps his opponent.
        var nearest = Arrive(0);
        Assert.Same(near, Opponent());

        // The new pair is expected at once, without a step of the game in between. The zombie
        // beside him is chosen before the one that has waited further off since the start.
        near.KillZombie(byPlayer: true);
        Assert.Same(nearest, Opponent());

        Zombie? Opponent() => Pairing.IsPaired(fighter, out var pair) ? pair.Z : null;

        // Loads a zombie as if from a save, already at its place of attack and damaging the wall,
        // so that no walk blurs the distances under test. The place is measured from where the
        // fighter stands at the time of the call.
        Zombie Arrive(float along)
        {
            var spot = WestWall.GetMatchingOuterWallPosition(fighter.Position + new Vector2(0, along), 0.02f);
            var saved = new ZombieModel
            {
                Position = spot,
                AttackPos = spot,
                Health = 100,
                WallID = WestWall.ID,
                IsDamagingWall = true,
            };
            Horde.GetZombieGroup(WestWall.Location).LoadZombie(AssetCatalogue.Load<ZombieTypeSO>("Zombies/Normal"), saved);
            // Relies on the newly loaded zombie being the last in the list.
            return Pairing.AllZombies[^1];
        }
    }

    [Fact]
    public void A_crowded_wall_is_cleared_through_upgrades_recalls_and_dismissals()
    {
        Staging.GrowOutpost(population: 60);
        Game.Step();
        Orders.SetTurretFireMode(FireModeManager.TurretFireMode.Halted);
        Nights.BeginQuiet();
        // Ten more than the limit, so the crowd begins above it and drops below it as zombies die.
        var crowd = Nights.Besiege("Runner", KniferZombieAssignmentProcessor.MAX_ENTITIES_USING_ADVANCED_AI + 10);
        var registry = BuildingsManager.Instance;
        // Taking one fighter away is followed by adding one, both for the wall's target and for
        // the staff, so the defence is upset again and again without running out. Setting the wall
        // to the level it already has repeats an upgrade without making it stronger.
        Action[] upsets =
        [
            () => registry.DecrementKnifeFighterTarget(WestWall),
            () => registry.IncrementKnifeFighterTarget(WestWall),
            () => WestWall.SetLevel(WestWall.Level),
            DismissKnifeFighter,
            () => Staging.Hire(JobRole.KNIFE_FIGHTER),
            CitizenManager.Instance.RedistributeAllKnifeFightersBetweenAllWalls,
        ];

        // At most 60 turns of 0.15 hours, nine hours in all, so each upset comes up to ten times.
        // The loop ends early once no zombie is left.
        for (var turn = 0; turn < 60 && Pairing.CountZombies + Horde.GetAllZombies().Count > 0; turn++)
        {
            // Mended each turn, since a fallen wall would end the run before the crowd is dealt
            // with.
            WestWall.SetMaxHealth();
            upsets[turn % upsets.Length]();
            Game.RunHours(0.15f);
        }

        Assert.All(crowd, zombie => Assert.True(zombie.IsDead));
        Game.RunHours(1);
        // After an hour of calm the processor must know exactly the fighters attached to the wall,
        // and none may still be tied to a dead zombie.
        Assert.Equal(WestWall.AttachedKnifeFighterCount, Pairing.CountKnifeFighters);
        Assert.All(Stage.FindAll<KnifeFighter>(), fighter => Assert.False(fighter.IsAssignedToZombie));
    }
}
