/*
 * Tests how walls are damaged, upgraded and repaired, how their gates behave, and at what angle
 * zombies meet them. A test first stages its outpost, dismissing whoever would disturb the
 * measurement, then moves the clock with Game and reads the wall's health, its sprite or the run's
 * statistics. Staging comes before the blows because the expected numbers hold only while nothing
 * else changes the wall or the stock.
 */
using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.Tests;

public sealed class WallTests : DefenceTest
{
    /// <summary>
    /// Matched against words in the sprite's address, such as open, shut, broken or barbed, so
    /// renaming a sprite can break these tests.
    /// </summary>
    private static string Look => WestWall.Picture.Sprite?.Address ?? "";

    [Theory, MemberData(nameof(Speeds))]
    public void An_undefended_wall_raises_a_warning_then_falls_and_ends_the_run(GameController.GameSpeed speed)
    {
        GameController.GameOverInfo? ending = null;
        GameController.Instance.OnGameOver += info => ending = info;
        DismissKnifeFighter();
        Nights.BeginQuiet();
        var attackers = Nights.Besiege("Normal", 10);
        var blow = attackers[0].ZombieConfig.WallDmgPerSecond;

        Game.RunUntil(() => WestWall.IsCriticalHealth, hours: 3, speed);
        Assert.True(IconWarningsManager.Instance.HasWarningActive(WestWall.Object));
        Assert.Contains("broken", Look);

        var halfWay = Time.Now;
        Game.RunUntil(() => ending is not null, hours: 3, speed);
        // The second half of the health should last as long as it takes ten zombies to deal it
        // together, each at its damage per second. The tolerance is in seconds.
        Assert.Equal(WestWall.MaxHealth / 2f / (attackers.Count * blow), Time.Now - halfWay, tolerance: 1.5f);
        Assert.Same(WestWall, Assert.IsType<GameController.WallDestroyedGameOver>(ending).Wall);
    }

    /// <summary>
    /// With 9 health and blows of 4, two blows count 8 and leave 1, and the third ends the run
    /// uncounted. With 8 health the second blow lands exactly on zero and is already the fatal one,
    /// so only 4 are counted.
    /// </summary>
    [Theory]
    [InlineData(9, 4, 8)]
    [InlineData(8, 4, 4)]
    [InlineData(4, 4, 0)]
    [InlineData(3, 1, 2)]
    public void Every_blow_is_counted_but_the_one_that_fells_the_wall(int health, int blow, int counted)
    {
        WestWall.CurrentHealth = health;
        // Blows of at least 1 need no more than health rounds to fell the wall, so the bound only
        // stops the loop if the wall refuses to fall.
        for (var blows = 0; blows < health && !GameController.Instance.IsGameOver; blows++)
            WestWall.DamageWall(blow);
        Assert.Equal((true, counted), (GameController.Instance.IsGameOver, Stat(StatIds.WallDamage)));
    }

    [Fact]
    public void An_upgrade_keeps_the_share_of_health_and_shows_new_platforms_that_can_be_pressed()
    {
        WestWall.CurrentHealth = WestWall.MaxHealth / 3;
        var (second, before) = (WestWall.Turrets[1], WestWall.HealthProportionRemaining);
        // Pressed at the very spot that is pressed again after the upgrade, so that only the
        // wall's level can explain the different answer.
        Game.PressWorld(second.Position + new Vector2(0, 0.03f));
        Game.Wait(1);
        Assert.DoesNotContain("Turret", Game.VisibleTexts);
        MenuLink.CloseCurrentHeadMenu();

        WestWall.SetLevel(2);
        Game.Wait(1);

        // Shares are compared, not points, because the upgrade may change the maximum as well.
        Assert.Equal(before, WestWall.HealthProportionRemaining, tolerance: 0.01f);
        Assert.Equal(2, WestWall.MaxTurrets);
        Game.PressWorld(second.Position + new Vector2(0, 0.03f));
        Game.Wait(1);
        Assert.Contains("Turret", Game.VisibleTexts);
    }

    [Fact]
    public void The_gate_stands_open_on_the_first_morning_and_when_a_safe_day_is_loaded()
    {
        Assert.Contains("open", Look);
        SaveAndComeBack();
        Assert.Contains("open", Look);
    }

    [Fact]
    public void Every_way_through_the_walls_is_a_gate_that_opens_and_the_caravan_drives_out_through_one()
    {
        var walls = BuildingsManager.Instance.AllWalls;
        // Single also fails when a gate position lies in no wall or in two.
        Assert.All(BuildingsManager.Instance.GatePositions,
            gate => Assert.IsType<WallGate>(walls.Single(wall => wall.WallBounds.Contains(gate))));

        var (yard, exit) = (EnvironmentConfig.Load().Caravan.Yard, EnvironmentConfig.Load().Caravan.Exit);
        // The fraction is how far along the road, measured by X, the wall's centre lies: from a
        // yard at 0 to an exit at 4, a wall centred on 1 gives 0.25. Walls outside 0 to 1 are not
        // passed. The point of the road at that fraction must also lie inside the wall, which
        // rules out walls above or below the road.
        var crossed = walls.Single(wall => (wall.WallBounds.Centre.X - yard.X) / (exit.X - yard.X) is >= 0 and <= 1 and var along
            && wall.WallBounds.Contains(Vector2.Lerp(yard, exit, along)));
        Assert.IsType<WallGate>(crossed);
    }

    [Fact]
    public void The_gate_stays_open_for_stragglers_and_shuts_behind_the_last()
    {
        Game.RunUntil(() => CitizenManager.Instance.NoOfCitizensOutsideBase > 0);
        Game.RunHours(0.3f);
        Nights.BeginQuiet();
        Assert.Contains("open", Look);

        // The gate is still open at the moment the last citizen is counted as inside, and shuts
        // within the next 1.2 seconds.
        Game.RunUntil(() => CitizenManager.Instance.NoOfCitizensOutsideBase == 0);
        Assert.Contains("open", Look);
        Game.Wait(1.2f);
        Assert.Contains("shut", Look);
    }

    [Theory, MemberData(nameof(Speeds))]
    public void Barbed_wire_scratches_a_crowd_once_a_second_for_all_but_one_of_them(GameController.GameSpeed speed)
    {
        DismissKnifeFighter();
        WestWall.SetLevel(8);
        Nights.BeginQuiet();
        var giants = Nights.Besiege("Big", 11);
        Game.RunUntil(() => giants.All(giant => giant.IsDamagingWall), hours: 3);
        var health = giants.Sum(giant => giant.CurrentHealth);
        // Full health here proves that the wall at level 8 has not hurt them, so whatever is lost
        // later comes from level 9.
        Assert.Equal(11 * giants[0].ZombieConfig.Health, health);

        WestWall.SetLevel(9);
        Game.RunHours(1, speed);

        Assert.Contains("barbed", Look);
        // Ten of the eleven giants are scratched, and 15 points for each of them make 150 in the
        // hour. The tolerance allows for a few scratches falling either side of the measured hour.
        Assert.Equal(15 * 10, health - giants.Sum(giant => giant.CurrentHealth), tolerance: 4);
    }

    /// <summary>
    /// One repair of the palisade pays for its health to the nearest piece of wood, a half to the even piece, and
    /// never for nothing.
    /// </summary>
    [Theory]
    [InlineData(16, 100, 16, 4, GameController.GameSpeed.NORMAL)]
    [InlineData(16, 2, 8, 2, GameController.GameSpeed.ULTRA_FAST)]
    [InlineData(1, 100, 1, 1, GameController.GameSpeed.ULTRA_FAST)]
    [InlineData(10, 100, 10, 2, GameController.GameSpeed.ULTRA_FAST)]
    [InlineData(14, 100, 14, 4, GameController.GameSpeed.ULTRA_FAST)]
    public void A_worker_mends_what_the_stock_pays_for(int damage, int wood, int mended, int cost, GameController.GameSpeed speed)
    {
        DismissGatherers();
        Staging.Build(BuildingIds.Workshop, level: int.MaxValue);
        Staging.Hire(JobRole.WORKER);
        Nights.BeginQuiet();
        // Set after building and hiring, so that nothing those steps spend can upset the count.
        // The gatherers are gone, so no new wood comes in either.
        LeaveInStock(Resource.WOOD, wood);
        Game.RunHours(1);
        Assert.True(WestWall.RepairAmountPerUnitResource == 4, "The cases are for a palisade that a piece of wood mends by 4.");
        // Damage beyond what a worker mends at one go would take several repairs, each rounding
        // its own cost, and the expected costs would no longer hold.
        Assert.InRange(damage, 1, SkillVariables.WorkerRepairAmount.Value);

        WestWall.DamageWall(damage);
        Game.RunHours(4, speed);

        // At 4 health to a piece, 10 damage is worth 2.5 pieces and costs 2, while 14 is worth 3.5
        // and costs 4. Damage of 1 is worth a quarter but still costs 1. With only 2 pieces in
        // stock, 16 damage is mended by just 8.
        Assert.Equal(WestWall.MaxHealth - damage + mended, WestWall.CurrentHealth);
        Assert.Equal((wood - cost, mended), (Stock(Resource.WOOD), Stat(StatIds.WallRepair)));
    }

    /// <summary>
    /// A heading more than 45 degrees off the straight way in is turned back to 45. At the left
    /// wall straight in is 0, so 80 becomes 45; at the right wall it is 180, so -100, which is 80
    /// off, becomes -135. A straight heading stays as it is.
    /// </summary>
    [Theory]
    [InlineData(TOP_LEFT, -10, -45)]
    [InlineData(TOP_LEFT, -90, -90)]
    [InlineData(BOTTOM_RIGHT, 170, 135)]
    [InlineData(LEFT, 80, 45)]
    [InlineData(RIGHT, -100, -135)]
    public void A_zombie_never_meets_a_wall_at_less_than_half_a_right_angle(Wall.WallLocation side, float heading, float expected)
    {
        var wall = WallAt(side);
        var from = wall.GetMatchingOuterWallPosition(wall.Position, 0.1f);

        Assert.True(wall.TryCalculateZombieIntersectionWithWall(from, Vectors.FromAngle(heading), 0, out var spot));
        Assert.Equal(expected, (spot - from).Angle(), tolerance: 0.1f);
        // Two units aside along the wall, even a zombie walking straight in passes its end and
        // finds no meeting point.
        Assert.False(wall.TryCalculateZombieIntersectionWithWall(from + side.Outward.Rotated(90) * 2, -side.Outward, 0, out _));
    }
}
