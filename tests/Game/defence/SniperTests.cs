/*
 * Checks the snipers: what they may shoot at, how they choose, what their shots cost, and what
 * becomes of them when towers change. Each test starts in a quiet night with one tower and one
 * sniper, places zombies at a wall, and gives orders through FireModeManager. The tower's
 * SnipingLocation counts loaded rifles and men in place, and the statistics count the shots.
 */
using static Verdigan.Defence.FireModeManager.SniperFireMode;
using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.Tests;

public sealed class SniperTests : DefenceTest
{
    /// <summary>
    /// Set in the constructor body, as a building can be placed only once the base class has opened
    /// the outpost.
    /// </summary>
    private readonly Tower tower;

    public SniperTests()
    {
        // Without the knife fighter the zombies are left to the snipers, and the raised wall has
        // to last through the long waits.
        DismissKnifeFighter();
        WestWall.SetLevel(8);
        Staging.Build(BuildingIds.AmmoStore, level: int.MaxValue);
        tower = (Tower)Staging.Build(BuildingIds.Tower);
        // The base class filled the stores before the ammunition store and the tower were built,
        // so they are filled again before the sniper is hired.
        Staging.FillStores();
        Staging.Hire(JobRole.SNIPER);
        Nights.BeginQuiet();
    }

    /// <summary>
    /// Searched anew at each use, so it follows hirings and dismissals; an index into it may mean
    /// another man after such a change.
    /// </summary>
    private static List<Sniper> Snipers => [.. Stage.FindAll<Sniper>()];

    [Theory]
    [InlineData(StrongTargetsOnly, false, false)]
    [InlineData(StrongTargetsOnly, true, true)]
    [InlineData(FreeFire, false, true)]
    public void A_sniper_shoots_only_what_his_orders_allow(FireModeManager.SniperFireMode orders, bool strong, bool shoots)
    {
        Orders.SetSniperFireMode(orders);
        // Takes the first kind in the priority list that is strong or weak as asked, where strong
        // means at least 100 health or some armour. The test therefore does not depend on the name
        // of a kind.
        var kind = ResourceAccess.SNIPER_CONFIG.Asset.ZombiePriority.Select(item => item.ZombieType)
            .First(type => (type.Health >= 100 || type.Armour > 0) == strong);
        Nights.Besiege(kind.TypeNameID);

        Game.RunHours(3);
        Assert.Equal(shoots, Stat(StatIds.RifleBulletsFired) > 0);
    }

    [Theory, MemberData(nameof(Speeds))]
    public void A_sniper_pays_a_bullet_for_each_shot_and_climbs_down_to_sleep(GameController.GameSpeed speed)
    {
        var bullets = Stock(Resource.SNIPER_BULLETS);
        var armoured = Nights.Besiege("Armour")[0];

        Game.RunUntil(() => armoured.IsDead, hours: 5, speed);
        Game.RunUntil(() => Snipers[0].IsAtSleepingPosition);
        // A bullet leaves the stock when a rifle is loaded, so one still in the rifle has to be
        // counted too. With 100 at the start, 6 fired and 1 loaded, 93 must be left.
        Assert.Equal(bullets - Stat(StatIds.RifleBulletsFired) - tower.SnipingLocation.AmmoCountLoaded,
            Stock(Resource.SNIPER_BULLETS));
        Assert.Equal(0, tower.SnipingLocation.SniperCount);
    }

    [Fact]
    public void A_sniper_aims_at_the_zombie_worth_most_to_him_though_it_is_on_another_side()
    {
        Orders.SetSniperFireMode(FreeFire);
        // He has to be loaded and in place before the choice begins, or climbing and reloading
        // would use up the short waits below.
        Game.RunUntil(() => tower.SnipingLocation.AmmoCountLoaded == 1 && Snipers[0].IsInState(Sniper.State.UP_LADDER_IN_POS),
            hours: 3);
        var worths = ResourceAccess.SNIPER_CONFIG.Asset.ZombiePriority;
        var (least, most) = (worths.MinBy(item => item.PriorityNotAtWall)!.ZombieType.TypeNameID,
            worths.MaxBy(item => item.PriorityNotAtWall)!.ZombieType.TypeNameID);

        // He would rather stay with the side that he last aimed at, so only its worth can draw him to the other. He
        // holds his fire while the dearer one reaches its wall, so that he chooses between the two.
        var cheap = Nights.Besiege(least, side: LEFT)[0];
        Game.RunUntil(() => cheap.BeingSniped, hours: 0.1f);
        Orders.SetSniperFireMode(Halted);
        WallAt(RIGHT).SetLevel(1);
        var dear = Nights.Besiege(most, side: RIGHT)[0];
        // Waits until the dearer zombie is a threat and the halt has freed the cheaper one, so
        // that neither is his target when he may fire again.
        Game.RunUntil(() => dear.IsThreatening && !cheap.BeingSniped, hours: 0.1f);

        Orders.SetSniperFireMode(FreeFire);
        // Ends at the first target he takes, so the assertion judges that choice and not a later
        // one.
        Game.RunUntil(() => cheap.BeingSniped || dear.BeingSniped, hours: 0.1f);
        Assert.Equal((false, true), (cheap.BeingSniped, dear.BeingSniped));
    }

    [Fact]
    public void A_target_spared_by_a_halt_can_be_shot_afterwards()
    {
        var giant = Nights.Besiege("Big")[0];
        // Stops as soon as he takes aim, before a shot has been fired. The hour under the halt
        // must then free the giant and leave the count of bullets at 0.
        Game.RunUntil(() => giant.BeingSniped, hours: 3);
        Orders.SetSniperFireMode(Halted);
        Game.RunHours(1);
        Assert.Equal((false, 0), (giant.BeingSniped, Stat(StatIds.RifleBulletsFired)));

        Orders.SetSniperFireMode(StrongTargetsOnly);
        Game.RunUntil(() => giant.IsDead, hours: 5);
    }

    [Fact]
    public void Snipers_keep_places_of_their_own_and_their_loaded_rifles_through_replacements_and_upgrades()
    {
        Staging.Hire(JobRole.SNIPER);
        Game.RunUntil(() => tower.SnipingLocation.AmmoCountLoaded == 2, hours: 3);
        // Replacing one of two snipers tests that the new man gets the free place, not the one
        // where his comrade stands.
        CitizenManager.Instance.UnassignCitizen(Snipers[0]);
        Staging.Hire(JobRole.SNIPER);
        Game.RunHours(2);
        Assert.Equal(2, Snipers.DistinctBy(sniper => sniper.Position).Count());

        // Counted once both rifles are loaded again. An upgrade that emptied them would show up
        // here, as loading them anew would take bullets from the stock.
        var bullets = Stock(Resource.SNIPER_BULLETS);
        tower.SetLevel(2);
        Game.RunHours(1);
        Assert.All(Snipers, sniper => Assert.Equal(Sniper.State.UP_LADDER_IN_POS, sniper.CurrentState));
        Assert.Equal((2, bullets), (tower.SnipingLocation.AmmoCountLoaded, Stock(Resource.SNIPER_BULLETS)));
    }

    [Fact]
    public void A_sniper_whose_only_tower_is_pulled_down_hands_his_rifle_back()
    {
        // He is at the top when the tower goes, and as there is no other for him he must leave the
        // job and his rifle must return to the tools.
        Game.RunUntil(() => Snipers[0].IsInState(Sniper.State.UP_LADDER_IN_POS), hours: 3);
        tower.CompromiseBuilding(null, executeCallbacks: true);
        Game.Wait(1);

        Assert.Empty(Snipers);
        Assert.Equal(1, InventoryManager.Instance.GetToolStock(Tool.RIFLE));
    }

    [Fact]
    public void A_sniper_whose_ladder_is_pulled_from_under_him_walks_to_the_next_tower_before_he_climbs()
    {
        var sniper = Snipers[0];
        var ladder = ((TowerConfig)tower.BuildingConfig).LadderPos;
        Game.RunUntil(() => sniper.Position.IsNear(tower.Position + ladder), hours: 3);
        // Leaves him on the ladder, half a second short of the top.
        Game.Wait(ResourceAccess.SNIPER_CONFIG.Asset.LadderClimbTime - 0.5f);
        // Built before the old tower is destroyed, so that he has another one to go to.
        var next = Staging.Build(BuildingIds.Tower);
        BuildingsManager.Instance.DestroyBuilding(tower, demolishedByPlayer: true);

        Game.RunUntil(() => sniper.IsInState(Sniper.State.UP_LADDER_GOING_TO_POS), hours: 3);
        // Measured at the moment he begins to climb: he has to stand at the foot of the new
        // ladder, and not go up from where the old one was.
        Assert.InRange(sniper.Position.DistanceTo(next.Position + ladder), 0, 0.02f);
    }
}
