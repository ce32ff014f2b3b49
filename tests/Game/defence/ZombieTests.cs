/*
 * Tests what zombies do through a night: where they appear, who leaves at dawn, which noises they
 * follow, how armour lessens a hit and how a death is counted. Zombies come either from a whole
 * night or singly from Nights.Spawn, and the tests follow the same objects while the clock runs.
 * Kills are read from the statistics, which must tell a death at the player's hand from a
 * departure.
 */
namespace Verdigan.Tests;

public sealed class ZombieTests : DefenceTest
{
    [Theory, MemberData(nameof(Speeds))]
    public void Zombies_come_out_of_the_forest_at_night_and_the_wanderers_leave_uncounted_at_dawn(GameController.GameSpeed speed)
    {
        // Nobody is left to kill zombies, so the kill count of zero below speaks for the
        // departures alone.
        DismissKnifeFighter();
        WestWall.SetLevel(8);
        Nights.Begin(day: 4);
        Assert.All(Horde.GetAllZombies(),
            zombie => Assert.True(ZombieRegions.Instance.IsZombieOutsideSpawnBoundary(zombie.Position)));

        Game.RunUntil(() => Clock.CurrentHour == 5, hours: 10, speed);
        var latecomer = Nights.Spawn("Big", new Vector2(-2.39f, 1.5f));
        Game.RunUntil(() => Clock.CurrentHour == 6, hours: 2, speed);
        // One more step after the hour has turned lets the zombies act on it before they are
        // sorted into attackers and wanderers.
        Game.Step();
        var attackers = Horde.GetAllZombies().FindAll(zombie => zombie.IsAlerted);
        Assert.InRange(attackers.Count, 3, 5);
        Assert.True(latecomer.IsRetreating);

        Game.RunHours(3, speed);
        // The list of attackers was taken at dawn, so equality means that none of them left and
        // nobody else stayed. While they live, the day does not count as safe.
        Assert.Equal(attackers, Horde.GetAllZombies());
        Assert.Equal(attackers, Horde.AllAttackingZombies);
        Assert.True(latecomer.IsDestroyed && Clock.IsDayAndNotSafe);
        Assert.Equal(0, Stat(StatIds.ZombiesKilled));

        Horde.KillAllZombies(byPlayer: true);
        Game.Step(2);
        Assert.True(Clock.IsDayAndSafe);
    }

    [Theory, MemberData(nameof(Speeds))]
    public void A_noise_draws_those_in_earshot_who_are_not_deaf_to_it_until_they_lose_interest(GameController.GameSpeed speed)
    {
        Nights.BeginQuiet();
        var origin = new Vector2(-2.1f, 1.9f);
        var near = Nights.Spawn("Curious", origin + new Vector2(0.15f, 0));
        var far = Nights.Spawn("Curious", origin + new Vector2(0.9f, 0));
        var runner = Nights.Spawn("Runner", origin);
        var footstep = AssetCatalogue.Load<NoiseTypeSO>("Noises/Footstep");

        // A chance of 1 takes luck out of it, leaving distance and kind. One listener stands 0.15
        // away, inside the radius of 0.5, and the other 0.9 away, outside it.
        NoiseEffects.ApplyNoiseToZombies(new(footstep, BaseChanceToAttract: 1, new(origin), null, FinalRadius: 0.5f));
        // The runner stands right on the noise, yet his attraction still points at zero and not at
        // the noise's origin.
        Assert.Equal(Vector2.Zero, runner.NoiseTracker.Attraction?.NoiseOrigin);
        runner.KillZombie(byPlayer: false);
        Game.RunHours(0.6f, speed);

        Assert.InRange(near.Position.DistanceTo(origin), 0, 0.07f);
        Assert.True(near.IsThreatening);
        Assert.False(far.IsThreatening);
        Game.RunUntil(() => !near.IsThreatening, hours: 1.2f, speed);
    }

    /// <summary>
    /// Of 8 points with no piercing, armour lets 2 through. Of 3 with 1 piercing, that 1 counts in
    /// full and the other 2 add 1 more. With 9 of 10 piercing, even the single blunt point still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("Normal", 7, 0, 7)]
    [InlineData("Armour", 8, 0, 2)]
    [InlineData("Armour", 3, 1, 2)]
    [InlineData("Armour", 10, 9, 10)]
    public void Armour_turns_the_share_of_a_hit_that_does_not_pierce_it(string kind, int damage, int piercing, int expected)
    {
        var zombie = Nights.Spawn(kind, new Vector2(-2, 0));
        zombie.DamageZombie(damage, piercing);
        Assert.Equal(zombie.ZombieConfig.Health - expected, zombie.CurrentHealth);
    }

    [Fact]
    public void A_corpse_is_not_killed_twice()
    {
        var zombie = Nights.Spawn("Normal", new Vector2(-2, 0));
        Assert.True(zombie.DamageZombie(100, 0));
        // Called before the game takes another step, so the zombie is struck again directly after
        // its death.
        zombie.KillZombie(byPlayer: true);
        Game.Wait(2);

        Assert.Equal(1, Stat(StatIds.ZombiesKilled));
        Assert.True(zombie.IsDestroyed);
    }

    [Fact]
    public void A_noise_is_drawn_with_one_ring_on_low_quality_and_its_drawing_is_always_handed_back()
    {
        GameUserSettings.Write_String(GameUserSettings.Setting.QualityTarget, "Low");
        NoiseEffects.CreateNoise(WestWall, Vector2.Zero, ResourceAccess.SNIPER_CONFIG.Asset.NoiseType);
        Game.Wait(0.5f);
        var drawing = Stage.FindAll<NoiseEffect>().Single();
        Assert.Single(drawing.Object.FindAllBelow<LineRenderer>());

        Game.Wait(2);
        // The drawing is switched off, not destroyed, so the reference taken earlier can still be
        // asked.
        Assert.False(drawing.Object.IsActive);
    }
}
