using static Verdigan.Defence.FireModeManager.TurretFireMode;

namespace Verdigan.Tests;

public sealed class TurretTests : DefenceTest
{
    /// <summary>Every zombie that was aimed at, in order. The game forgets its listeners when it closes.</summary>
    private readonly List<Zombie> aimedAt = [];

    public TurretTests() => Zombie.OnZombieWasTargetedBySomething += aimedAt.Add;

    private static Turret Gun => WestWall.Turrets[0];

    [Theory, MemberData(nameof(Speeds))]
    public void A_guard_loads_from_the_wood_pile_shoots_an_attacker_and_goes_home_in_the_morning(GameController.GameSpeed speed)
    {
        var wood = ManTheGun(level: 1, Resource.WOOD, speed);
        var magazine = GunOf(Gun).ReloadResourceConsumeAmount;
        Assert.Equal(wood - magazine, Stock(Resource.WOOD));

        var attacker = Nights.Besiege("Normal")[0];
        Game.RunUntil(() => attacker.IsDead, hours: 2, speed);

        var guard = Stage.FindAll<Guard>().Single();
        Game.RunUntil(() => guard.IsAtSleepingPosition);
        Assert.Equal(SortingLayer.GroundCharacters, guard.Body.Layer);
        var magazinesLoaded = Stat(StatIds.CrossbowBoltsFired) + (Gun.AmmoLoaded > 0 ? 1 : 0);
        Assert.Equal(wood - magazine * magazinesLoaded, Stock(Resource.WOOD));
    }

    [Theory]
    [InlineData(AlertedTargetsOnly, false, false)]
    [InlineData(FreeFire, false, true)]
    [InlineData(Halted, true, false)]
    [InlineData(AlertedTargetsOnly, true, true)]
    public void A_gun_aims_only_at_what_its_orders_allow(FireModeManager.TurretFireMode orders, bool besieging, bool aims)
    {
        ManTheGun(level: 1, Resource.WOOD, GameController.GameSpeed.ULTRA_FAST);
        Orders.SetTurretFireMode(orders);
        var zombie = besieging ? Nights.Besiege("Normal")[0] : Nights.Spawn("Big", Gun.Position - new Vector2(0.85f, 0));

        Game.RunHours(0.3f);
        Assert.Equal(aims, aimedAt.Contains(zombie));
        Assert.Equal(aims, Stat(StatIds.CrossbowBoltsFired) > 0);
    }

    [Theory, MemberData(nameof(Speeds))]
    public void A_machine_gun_keeps_its_rate_of_fire_on_moving_targets_and_stops_when_the_boxes_run_out(
        GameController.GameSpeed speed)
    {
        Staging.Build(BuildingIds.AmmoStore);
        Staging.FillStores();
        ManTheGun(level: 2, Resource.MG_BULLETS, speed);
        LeaveInStock(Resource.MG_BULLETS, 0);
        Orders.SetTurretFireMode(FreeFire);
        var start = Time.Now;
        for (var i = 0; i < 3; i++)
            Nights.Spawn("Big", Gun.Position + new Vector2(-0.5f, 0.05f * i));

        // Each pause between shots varies by up to a twentieth of a second; the first shot waits for the gun to turn.
        Game.RunUntil(() => Gun.NeedsReloading, hours: 2, speed);
        var (shots, pause) = (GunOf(Gun).NumberOfShotsPerReload, GunOf(Gun).SecondsBetweenShots);
        Assert.InRange(Time.Now - start, (shots - 1) * (pause - 0.05f), shots * (pause + 0.05f) + 1);
        Game.RunHours(1, speed);
        Assert.Equal((0, 1), (Gun.AmmoLoaded, Stat(StatIds.AmmoBoxesConsumed)));
    }

    [Fact]
    public void A_gun_at_free_fire_is_not_distracted_by_a_retreating_zombie()
    {
        ManTheGun(level: 1, Resource.WOOD, GameController.GameSpeed.ULTRA_FAST);
        Orders.SetTurretFireMode(FreeFire);
        Game.RunUntil(() => Clock.CurrentHour == GlobalVariables.ZOMBIE_RETREAT_HOUR);

        Assert.True(Nights.Spawn("Runner", Gun.Position - new Vector2(0.3f, 0)).IsRetreating);
        Assert.False(Gun.TryGetZombieTarget(out _));
    }

    [Fact]
    public void A_gun_aims_at_the_zombie_worth_most_to_it_and_at_the_nearer_of_two_alike()
    {
        WestWall.SetLevel(8);
        Gun.SetLevel(1);
        Orders.SetTurretFireMode(FreeFire);
        Nights.BeginQuiet();
        // A kind that always follows noise would threaten at once, and count for more than its worth.
        var worths = GunOf(Gun).ZombiePriority.Where(item => !item.ZombieType.AlwaysAttracted).ToList();
        var (least, most) = (worths.MinBy(item => item.PriorityNotAtWall)!, worths.MaxBy(item => item.PriorityNotAtWall)!);
        Assert.True(least.PriorityNotAtWall < most.PriorityNotAtWall);

        // The dearer stands a little further off, where it is a little harder to hit: only its worth can choose it.
        Assert.Equal(1, ChoiceAmong((least.ZombieType.TypeNameID, 0.5f), (most.ZombieType.TypeNameID, 0.52f)));
        Assert.Equal(1, ChoiceAmong(("Normal", 0.8f), ("Normal", 0.35f)));
    }

    private static TurretGun GunOf(Turret turret) => ((TurretConfig)turret.BuildingConfig).Levels[turret.Level].Gun!;

    /// <summary>
    /// Which of some zombies, placed on the line that the gun looks along, it would aim at. They are chosen before they
    /// take a step, and none of them threatens, so that nothing tells them apart but their kind and their distance.
    /// </summary>
    private static int ChoiceAmong(params (string Kind, float Distance)[] placed)
    {
        Horde.KillAllZombies(byPlayer: false);
        var zombies = Array.ConvertAll(placed, each => Nights.Spawn(each.Kind, Gun.Position - new Vector2(each.Distance, 0)));
        Assert.DoesNotContain(zombies, zombie => zombie.IsThreatening);
        Assert.True(Gun.TryGetZombieTarget(out var target));
        return Array.IndexOf(zombies, target.Zombie);
    }

    /// <returns>The stock of ammunition before the gun was loaded.</returns>
    private float ManTheGun(int level, Resource ammunition, GameController.GameSpeed speed)
    {
        DismissKnifeFighter();
        DismissGatherers();
        WestWall.SetLevel(8);
        Gun.SetLevel(level);
        Staging.Hire(JobRole.GUARD);
        var stock = Stock(ammunition);
        Nights.BeginQuiet();
        Game.RunUntil(() => !Gun.NeedsReloading, hours: 3, speed);
        return stock;
    }
}
