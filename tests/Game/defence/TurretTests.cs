using static Verdigan.Defence.FireModeManager.TurretFireMode;

namespace Verdigan.Tests;

public sealed class TurretTests : DefenceTest
{
    private static Turret Gun => WestWall.Turrets[0];

    [Theory, MemberData(nameof(Speeds))]
    public void A_guard_loads_from_the_wood_pile_obeys_his_orders_and_goes_home_in_the_morning(GameController.GameSpeed speed)
    {
        var wood = ManTheGun(level: 1, Resource.WOOD, speed);
        Assert.Equal(wood - 1, Stock(Resource.WOOD));

        var wanderer = Nights.Spawn("Big", Gun.Position - new Vector2(0.85f, 0));
        Game.RunHours(0.3f, speed);
        Assert.False(Gun.IsTargetingZombie);
        Orders.SetTurretFireMode(FreeFire);
        Game.RunUntil(() => Gun.NeedsReloading, hours: 0.3f, speed);
        wanderer.KillZombie(byPlayer: false);

        Orders.SetTurretFireMode(Halted);
        var attacker = Nights.Besiege("Normal")[0];
        Game.RunHours(1, speed);
        Assert.Equal(1, Stat(StatIds.CrossbowBoltsFired));
        Orders.SetTurretFireMode(AlertedTargetsOnly);
        Game.RunUntil(() => attacker.IsDead, hours: 2, speed);

        var guard = Stage.FindAll<Guard>().Single();
        Game.RunUntil(() => guard.IsAtSleepingPosition);
        Assert.Equal(SortingLayer.GroundCharacters, guard.Body.Layer);
        Assert.Equal(wood - Stat(StatIds.CrossbowBoltsFired) - Gun.AmmoLoaded, Stock(Resource.WOOD));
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
        var gun = ((TurretConfig)Gun.BuildingConfig).Levels[Gun.Level].Gun!;
        var (shots, pause) = (gun.NumberOfShotsPerReload, gun.SecondsBetweenShots);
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
