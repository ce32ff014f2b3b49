/*
 * Checks the horde as a whole: the plan of each night, the sharing out of zombies between the
 * walls, the step from one cycle to the next, and the loading of a saved battle. Cycles last five
 * days, and the blood moon is the last night of each. The first test reads the configuration
 * alone, while the others drive ZombieManager through a staged night or a saved model.
 */
using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.Tests;

public sealed class HordeTests : DefenceTest
{
    private static ZombieSystemConfigSO Config => ResourceAccess.ZOMBIE_SYSTEM_CONFIG.Asset;

    [Fact]
    public void The_nights_bring_in_one_kind_at_a_time_and_the_blood_moons_grow_for_ever()
    {
        List<string> met = [];
        var lastBloodMoon = 0;
        for (var day = 1; day <= 200; day++)
        {
            // Day 1 is night 1 of cycle 0, day 5 is night 0 of cycle 0, and day 6 is night 1 of
            // cycle 1. The blood moon thus has index 0 although it closes its cycle.
            Assert.True(Config.TryGetNightConfig((day - 1) / 5, day % 5, out var night));
            var plan = Config.GenerateNightInstructions((day - 1) / 5, day % 5);
            Assert.NotNull(plan);
            // The plan splits the night by type and by hour, and the parts have to add up to the
            // configured total, so no zombie is lost in the split.
            Assert.Equal(night.TotalZombieCount, plan.Instructions.ZombieTypeCountOverHours.Values.Sum(hours => hours.Sum()));

            // The kinds not met on an earlier night: at most one may be new, or the player would
            // face two unknown kinds at once.
            var newcomers = plan.ZombieConfigs.Keys.Except(met).ToList();
            Assert.InRange(newcomers.Count, 0, 1);
            met.AddRange(newcomers);
            if (day % 5 != 0)
                continue;

            // An equal count passes; only a smaller blood moon than the one before fails.
            Assert.True(night.TotalZombieCount >= lastBloodMoon, $"The blood moon of day {day} is smaller than the last.");
            lastBloodMoon = night.TotalZombieCount;
        }

        Assert.Equal(["Normal", "Curious", "Runner", "Big", "Armour"], met);
    }

    [Fact]
    public void Zombies_are_dealt_to_every_built_wall_and_the_long_walls_get_more()
    {
        Staging.ClearRubble();
        Nights.Begin(day: 100);

        var (longWall, smallWall) = (Horde.GetZombieGroup(RIGHT).Zombies, Horde.GetZombieGroup(TOP_RIGHT).Zombies);
        // The long wall should get about 1.4 times as many as the small one, and the tolerance
        // accepts 1.1 to 1.7.
        Assert.Equal(7f / 5, (float)longWall.Count / smallWall.Count, tolerance: 0.3f);
        // The limits show that each group gathers beyond its own side, to the right or at the top,
        // and not merely that its count is right.
        Assert.All(longWall, zombie => Assert.True(zombie.Position is { X: >= 3.5f, Y: >= -0.3f and <= 0.3f }));
        Assert.All(smallWall, zombie => Assert.True(zombie.Position is { X: >= 0, Y: >= 3.5f }));
    }

    [Fact]
    public void The_morning_after_a_blood_moon_begins_the_next_cycle_and_pays_skill_points()
    {
        var points = SkillSystemManager.Instance.SkillPoints;
        Nights.Begin(day: 5);
        // The listeners have to run here, since the jump itself must set off the dawn that moves
        // the cycle to 1 and clears the night's instructions.
        Clock.SetDateTime(6, GlobalVariables.DAY_HOUR, 0, executeListeners: true);

        Assert.Equal((1, null), (Horde.CurrentCycle, Horde.CurrentNightInstructions));
        Assert.True(SkillSystemManager.Instance.SkillPoints > points);
    }

    [Fact]
    public void A_saved_choice_of_night_that_no_longer_exists_falls_back_to_the_first()
    {
        Horde.Load(new ZombieManagerModel { CurrentNightConfigSelection = 9 });
        Assert.Equal(0, Horde.CurrentNightInstructions?.ZombieSpawnInfo.NightConfigSelected);
    }

    [Fact]
    public void A_battle_saved_at_its_height_goes_on_where_it_was()
    {
        Staging.GrowOutpost(population: 60);
        Game.Step();
        Nights.Begin(day: 45);
        Game.RunHours(4);
        // Turrets and snipers are halted before the counts are taken, because a shot during the
        // moment of play around the reload would change the loaded rounds that are compared below.
        Orders.SetTurretFireMode(FireModeManager.TurretFireMode.Halted);
        Orders.SetSniperFireMode(FireModeManager.SniperFireMode.Halted);
        Game.RunHours(0.5f);
        // Taken as plain numbers and positions, since the zombies themselves do not survive the
        // relaunch.
        var (zombies, attackers, ammo) = (Horde.GetAllZombies().Count, Horde.AllAttackingZombies.Count, LoadedRounds());
        var places = Horde.GetAllZombies().ConvertAll(zombie => zombie.Position);

        SaveAndComeBack();

        // The battle plays on for about a second while the outpost opens again, and a crowd this size changes as much
        // in any second: a few fall to the knives, and a dozen of those on their way reach the wall, more in a bigger
        // crowd. None of them can walk a fifth of a unit in that time.
        Assert.InRange(Horde.GetAllZombies().Count, zombies - 10, zombies);
        // A tenth of the attackers but at least 10: with 40 attackers the drift is 10, with 150 it
        // is 15.
        var drift = Math.Max(10, attackers / 10);
        Assert.InRange(Horde.AllAttackingZombies.Count, Math.Max(1, attackers - drift), attackers + drift);
        Assert.All(Horde.GetAllZombies(), zombie => Assert.Contains(places, place => place.DistanceTo(zombie.Position) < 0.2f));
        Assert.Equal(ammo, LoadedRounds());
        // A turret that came back loaded must also look loaded, so one of its sprites has to be
        // the one whose address ends in "#loaded".
        Assert.All(BuildingsManager.Instance.WallTurrets.Where(turret => !turret.NeedsReloading), turret =>
            Assert.Contains(turret.Object.FindAllBelow<SpriteRenderer>(),
                part => part.Sprite?.Address.EndsWith("#loaded", StringComparison.Ordinal) == true));

        // Counted again after the reload, so that the last wait proves new shots from turrets and
        // snipers and new stabs, all within two hours.
        var (bullets, stabs) = (Stat(StatIds.RifleBulletsFired), Stat(StatIds.KnifeHits));
        Orders.SetTurretFireMode(FireModeManager.TurretFireMode.FreeFire);
        Orders.SetSniperFireMode(FireModeManager.SniperFireMode.FreeFire);
        Game.RunUntil(() => LoadedRounds() < ammo && Stat(StatIds.RifleBulletsFired) > bullets
            && Stat(StatIds.KnifeHits) > stabs, hours: 2);

        // Asks the current BuildingsManager each time, so it counts the right turrets both before
        // and after the relaunch.
        static int LoadedRounds() => BuildingsManager.Instance.WallTurrets.Sum(turret => turret.AmmoLoaded);
    }
}
