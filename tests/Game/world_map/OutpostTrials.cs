/*
 * Each public trial sets up a situation on the running outpost, lets the game play on and boils
 * the outcome down to one number. The trials work through the game's static instances, so a game
 * must be running even for those that take no parameter. They change the outpost and do not
 * restore it, and several rely on its starting staff or on statistics that start from zero, so
 * each needs a fresh one. The private helpers at the end time a wait, begin a night without the
 * knife fighter and man a turret.
 */
using static Verdigan.Environment.WeatherController;

namespace Verdigan.Tests;

/// <summary>Short experiments on a new outpost, each of which comes to one figure.</summary>
public static class OutpostTrials
{
    /// <summary>
    /// These are properties and not fields, so each use finds the instance of the game now running
    /// and not one kept from an earlier trial.
    /// </summary>
    private static CitizenManager Roster => CitizenManager.Instance;
    private static InventoryManager Stores => InventoryManager.Instance;
    private static OutsiderGatherArea Gate => OutsiderGatherArea.Instance;
    private static WeatherController Weather => WeatherController.Instance;
    private static Wall WestWall => BuildingsManager.Instance.AllWalls.Single(wall => wall.Location == Wall.WallLocation.LEFT);

    /// <summary>
    /// Counts the hour in which the first citizen is lost, so a death in the first hour gives 1.
    /// The stores are emptied before every hour, and the zombies killed so that hunger is left to
    /// do the work. With no loss the result is the limit of 200.
    /// </summary>
    public static float HoursUntilFamineKills(HeadlessGame game)
    {
        var hours = 0;
        for (var alive = Roster.CitizenCount; Roster.CitizenCount >= alive && hours < 200; hours++)
        {
            Stores.UseResources(Stores.GetResourceStock());
            ZombieManager.Instance.KillAllZombies(byPlayer: false);
            var (day, hour) = TimeController.Instance.CurrentDayHour.AddHours(1);
            game.JumpTo(day, hour);
        }

        return hours;
    }

    /// <summary>
    /// Needs exactly one lumberjack, since Single throws otherwise. The second of waiting passes
    /// before the clock starts and is not part of the result.
    /// </summary>
    public static float SecondsToWalkTheTrack(HeadlessGame game)
    {
        var (walker, hasArrived) = (Roster.GetCitizensInJob<Lumberjack>().Single(), false);
        game.Wait(1);
        walker.Navigation.GoDirectToPosition(walker.Position - Vector2.UnitX, () => hasArrived = true);
        return SecondsUntil(game, () => hasArrived);
    }

    public static float SecondsToWalkThroughSnow(HeadlessGame game)
    {
        Almanac.SetWeather(WeatherType.Snowing);
        return SecondsToWalkTheTrack(game);
    }

    public static float SecondsToFellThreeTrees(HeadlessGame game) =>
        SecondsUntil(game, () => OutpostStats.Stats[StatIds.TreesChopped].Value >= 3);

    /// <summary>
    /// Assumes that the outpost starts with one hunter: 1 means that the button dismissed him, 0
    /// that he is still in the job.
    /// </summary>
    public static float HuntersDismissed(HeadlessGame game)
    {
        game.JumpTo(day: 2, hour: 12);
        game.Press("Jobs");
        game.Press(Stage.FindAll<JobInfoContainer>().Single(row => row.JobInfo.JobRole == JobRole.HUNTER).UnassignButton);
        return 1 - Roster.CountOf(JobRole.HUNTER);
    }

    public static float OutsidersInFiveGroups(HeadlessGame _)
    {
        for (var group = 0; group < 5; group++)
            Gate.SpawnRandomNoOfOutsiders(shouldLeave: true);
        return Gate.Outsiders.Count;
    }

    /// <summary>
    /// Every free place is filled first, so the outsider finds none. The wait ends once nobody is
    /// still arriving, which is also true if the outsider has gone, and the result is then 0.
    /// </summary>
    public static float OutsidersWaitingForABed(HeadlessGame game)
    {
        Roster.RecruitNewCitizen(Roster.GetRemainingCitizenCapacity);
        Gate.SpawnOutsider(shouldLeave: true);
        game.RunUntil(() => Gate.Outsiders.All(outsider => outsider.CurrentState != Outsider.State.Arriving));
        return Gate.Outsiders.Count(outsider => outsider.CurrentState == Outsider.State.Arrived);
    }

    /// <summary>
    /// The count starts only when the first wheat has gathered, so the farmer's way to the field is
    /// left out. It goes in whole hours and stops at 500.
    /// </summary>
    public static float HoursUntilHarvest(HeadlessGame game)
    {
        var farm = (Farm)Staging.Build(BuildingIds.Farm);
        Staging.Hire(JobRole.FARMER);
        game.RunUntil(() => farm.WheatAccumulation >= 1);
        var hours = 0;
        for (; farm.FarmState != Farm.State.ReadyToHarvest && hours < 500; hours++)
            game.SkipHours(1);
        return hours;
    }

    public static float FarmersOnOneFarm()
    {
        Staging.Build(BuildingIds.Farm);
        return Roster.CapacityOf(JobRole.FARMER) ?? 0;
    }

    public static float RoomForWood()
    {
        Staging.Build(BuildingIds.WoodStore);
        return Stores.GetResourceCapacity(Resource.WOOD);
    }

    public static float Deer() => Stage.FindAll<ForestSection>().Sum(section => section.AnimalPopulation);

    /// <summary>
    /// The cost is measured as the drop in stock around each craft and not read from the pattern,
    /// so a craft that takes nothing adds 0.
    /// </summary>
    public static float CostOfEveryTool()
    {
        Staging.GrowOutpost(population: 20);
        return CraftingManager.Instance.CraftingPatterns.Sum(tool =>
        {
            var before = Stores.GetResourceStock(tool.ResourceCostType);
            CraftingManager.Instance.Craft(tool);
            return before - Stores.GetResourceStock(tool.ResourceCostType);
        });
    }

    /// <summary>
    /// A trader's empty slots are null and count as 0.
    /// </summary>
    public static float TradersPrices(HeadlessGame game) =>
        game.ReceiveTrader(day: 6).AvailableTrades.Sum(trade => trade?.BuyPrice ?? 0);

    public static float UpgradesOpenByDay()
    {
        Staging.Build(BuildingIds.Workshop);
        Staging.FillStores();
        return Stage.FindAll<Building>().Count(building => building.CanUpgrade);
    }

    /// <summary>
    /// One noise at the world's origin is put to every zombie in turn. The tracker is switched on
    /// first, and the result is the number attracted out of 200.
    /// </summary>
    public static float ZombiesDrawnByNoise()
    {
        var noise = new NoiseEffects.NoiseData(ResourceAccess.SNIPER_CONFIG.Asset.NoiseType, 0.4f, new(Vector2.Zero), null, 10);
        return Nights.Besiege("Normal", 200).Count(zombie =>
        {
            zombie.NoiseTracker.IsActive = true;
            zombie.ExposeZombieToNoise(noise);
            return zombie.NoiseTracker.IsAttractedToNoise;
        });
    }

    /// <summary>
    /// The average of zeros and ones is the share: 3 of 4 zombies at long walls give 0.75. Average
    /// throws if the night brings no zombies.
    /// </summary>
    public static float ShareOfHordeAtLongWalls()
    {
        Staging.ClearRubble();
        Nights.Begin(day: 100);
        return ZombieManager.Instance.GetAllZombies().Average(zombie => zombie.Group.IsSmallWall ? 0f : 1);
    }

    /// <summary>
    /// The sum covers all three zombies from their arrival on the field, so harm on the way counts
    /// as well, and those that reach the wall early are exposed for longer than three seconds.
    /// </summary>
    public static float WoundsFromABareWall(HeadlessGame game)
    {
        BeginUndefendedNight(wallLevel: 5);
        var zombies = Nights.Besiege("Big", 3);
        var health = zombies.Sum(zombie => zombie.CurrentHealth);
        game.RunUntil(() => zombies.All(zombie => zombie.IsDamagingWall));
        game.Wait(3);
        return health - zombies.Sum(zombie => zombie.CurrentHealth);
    }

    /// <summary>
    /// The stores are full when the wall is damaged, and no lumberjack is left to refill them, so
    /// the room for wood at the end is the wood that the repair used.
    /// </summary>
    public static float WoodToMendTheWall(HeadlessGame game)
    {
        Roster.RemoveLast(JobRole.LUMBERJACK);
        Staging.Build(BuildingIds.Workshop, level: int.MaxValue);
        Staging.Hire(JobRole.WORKER);
        BeginUndefendedNight(wallLevel: 1);
        game.RunHours(1);
        Staging.FillStores();
        WestWall.DamageWall(WestWall.MaxHealth / 4);
        game.RunUntil(() => WestWall.CurrentHealth == WestWall.MaxHealth);
        return Stores.GetRemainingCapacity(Resource.WOOD);
    }

    /// <summary>
    /// The statistic counts shots since the outpost began, so nothing may have fired a rifle before
    /// this trial.
    /// </summary>
    public static float BulletsToKillSixGiants(HeadlessGame game)
    {
        Staging.Build(BuildingIds.AmmoStore, level: int.MaxValue);
        Staging.Build(BuildingIds.Tower);
        Staging.FillStores();
        Staging.Hire(JobRole.SNIPER);
        BeginUndefendedNight(wallLevel: 8);
        var giants = Nights.Besiege("Big", 6);
        game.RunUntil(() => giants.All(giant => giant.IsDead));
        return OutpostStats.Stats[StatIds.RifleBulletsFired].Value;
    }

    public static float RoundsInAMachineGun(HeadlessGame game) => ManATurret(game).AmmoLoaded;

    public static float FastestTurnOfATurret(HeadlessGame game)
    {
        var turret = ManATurret(game);
        var giant = Nights.Besiege("Big")[0];
        game.RunUntil(() => giant.IsDamagingWall);
        // Turned a quarter away from its target, the turret has to swing back, and that swing is
        // what the steps below record.
        turret.SetRotation(turret.Rotation + 90);

        var turns = Enumerable.Range(0, 30).Select(_ =>
        {
            var before = turret.Rotation;
            game.Step();
            // This is the shorter way round between two angles. From 359 to 1 the difference is
            // -358; adding 180 gives -178, which wraps to 182, and taking 180 away leaves 2
            // degrees.
            return MathF.Abs(Scalar.Wrap(turret.Rotation - before + 180, 360) - 180);
        });
        return MathF.Round(turns.Max(), 2);
    }

    /// <summary>
    /// The season is sampled once after each full day, so a year gives one reading for each of its
    /// days.
    /// </summary>
    public static float DaysOfWinter(HeadlessGame game) => Enumerable.Range(1, SeasonsController.DAYS_IN_A_YEAR).Count(_ =>
    {
        game.SkipHours(DayHour.HoursPerDay);
        return SeasonsController.Instance.IsWinter;
    });

    public static float SeverityOf(WeatherType type)
    {
        Almanac.SetWeather(type);
        return Weather.GetCurrentSeverity();
    }

    /// <summary>Over four years, since the weather is a matter of chance.</summary>
    public static Func<HeadlessGame, float> HoursOf(WeatherType type) => game =>
        Enumerable.Range(0, 4 * SeasonsController.DAYS_IN_A_YEAR * DayHour.HoursPerDay).Count(_ =>
        {
            // One reading is taken each hour, and the result is the total over all four years, not
            // a yearly mean.
            game.SkipHours(1);
            return Weather.CurrentWeatherType == type;
        });

    public static float SurvivorsOfADrought(HeadlessGame game)
    {
        Weather.ForceWeatherEvent(WeatherType.Drought, 12);
        game.SkipHours(12);
        return Roster.CitizenCount;
    }

    private static float SecondsUntil(HeadlessGame game, Func<bool> condition)
    {
        var start = Time.Now;
        game.RunUntil(condition);
        return MathF.Round(Time.Now - start, 1);
    }

    private static void BeginUndefendedNight(int wallLevel)
    {
        Roster.RemoveLast(JobRole.KNIFE_FIGHTER);
        WestWall.SetLevel(wallLevel);
        Nights.BeginQuiet();
    }

    /// <summary>
    /// The ammunition store is built before the stores are filled, so that its room is filled too,
    /// and the guard is hired after that. The night is already running on return, so callers can
    /// send zombies at once.
    /// </summary>
    private static Turret ManATurret(HeadlessGame game)
    {
        var turret = WestWall.Turrets[0];
        BeginUndefendedNight(wallLevel: 8);
        turret.SetLevel(turret.MaxLevel);
        Staging.Build(BuildingIds.AmmoStore, level: int.MaxValue);
        Staging.FillStores();
        Staging.Hire(JobRole.GUARD);
        game.RunUntil(() => turret.AmmoLoaded > 0);
        return turret;
    }
}
