/*
 * Sets an outpost close to an achievement's condition, plays or triggers the last stretch, and
 * checks what is unlocked. Where it matters, the tests also look just before the goal or at a near
 * miss, so that an achievement given too early fails as well. One test unlocks nothing and
 * measures instead whether the goal for tools is within reach of ordinary play.
 */
using static Verdigan.Shell.AchievementsManager;
using static Verdigan.WorldMap.ModifierIds;

namespace Verdigan.Tests;

/// <summary>The achievements that take longest to earn, each earned from a late moment of play.</summary>
public sealed class AchievementTests
{
    private static TimeController Clock => TimeController.Instance;
    private static Wall WestWall => BuildingsManager.Instance.AllWalls.Single(wall => wall.Location == Wall.WallLocation.LEFT);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_night_held_by_snipers_alone_earns_its_achievement_at_dawn(bool knifeFighterFightsToo, bool isEarned)
    {
        using var game = HeadlessGame.InNewOutpost();
        // A new outpost comes with a knife fighter among its first workers, so he has to go for
        // the snipers to hold the night alone.
        if (!knifeFighterFightsToo)
            CitizenManager.Instance.RemoveLast(JobRole.KNIFE_FIGHTER);
        WestWall.SetLevel(8);
        Staging.Build(BuildingIds.AmmoStore, level: int.MaxValue);
        Staging.Build(BuildingIds.Tower);
        Staging.FillStores();
        Staging.Hire(JobRole.SNIPER);
        Nights.BeginQuiet();
        // The day is noted once the night has begun, so that the wait below can tell the next
        // morning from the evening before.
        var night = Clock.CurrentDay;

        var zombies = Nights.Besiege("Armour", 2);
        if (knifeFighterFightsToo)
            zombies.AddRange(Nights.Besiege("Normal"));
        game.RunUntil(() => zombies.All(zombie => zombie.IsDead), hours: 10);
        // Killing the last zombie is not enough, as the night must also end. Waiting until the
        // hour is past dawn, and not just at it, leaves time for what dawn sets off.
        game.RunUntil(() => Clock.CurrentDay > night && Clock.CurrentHour > GlobalVariables.DAY_HOUR, hours: 12);

        Assert.Equal(isEarned, IsUnlocked(AchievementIds.OnlySnipers));
    }

    [Fact]
    public void The_thousandth_tool_crafted_in_an_outpost_earns_its_achievement()
    {
        using var game = HeadlessGame.InNewOutpost();
        OutpostStats.AddToCurrentValue(StatIds.ToolsCrafted, 990);
        game.Press("Crafting");
        var axe = Stage.FindAll<CraftCell>().Single(cell => cell.CraftingRecipe.ProducedTool == Tool.AXE);
        // Starting from 990, the loop crafts nine axes, the 991st to the 999th. The progress still
        // reads 990 at 999, so it does not move with each tool.
        for (var crafted = 991; crafted < 1000; crafted++)
            CraftOne();
        Assert.Equal((false, 990), (IsUnlocked(AchievementIds.Tools1000), GetProgress(AchievementIds.Tools1000)));

        CraftOne();
        Assert.True(IsUnlocked(AchievementIds.Tools1000));

        // However dear an axe, the stores can pay for the next one.
        void CraftOne()
        {
            Staging.FillStores();
            game.Press(axe.CraftButton);
        }
    }

    /// <summary>An outpost lasts as long as it holds, and the cheapest tools are made of what the forest gives daily.</summary>
    [Fact]
    public void A_grown_outpost_gathers_enough_in_a_day_for_a_thousand_tools_within_a_hundred_days()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost();
        var stock = InventoryManager.Instance;
        var cheapest = CraftingManager.Instance.CraftingPatterns.Where(tool => tool.WorkshopLevelRequired == 0).ToList();
        // The starting stock is used up first, so that the tools counted come from a day's
        // gathering alone. Distinct keeps a resource shared by several tools from being drained
        // twice.
        foreach (var resource in cheapest.Select(tool => tool.ResourceCostType).Distinct())
            stock.UseResources(resource, stock.GetResourceStock(resource));

        for (var hour = 0; hour < DayHour.HoursPerDay; hour++)
        {
            game.RunHours(1);
            // Each tool is made until its resource no longer covers the cost, so where two tools
            // share a resource, the earlier in the list has first call on it.
            foreach (var tool in cheapest)
                while (stock.EnoughStock(tool.ResourceCostType, tool.ResourceCostAmount))
                    CraftingManager.Instance.Craft(tool);
        }

        // A thousand tools in a hundred days is ten a day, which is the least that this one day
        // must yield.
        Assert.InRange(OutpostStats.Stats[StatIds.ToolsCrafted].Value, 1000 / 100, float.MaxValue);
    }

    [Fact]
    public void A_run_in_every_save_slot_earns_its_achievement()
    {
        using var game = HeadlessGame.Launch();
        for (var slot = 1; slot <= SaveInfoModel.SlotCount; slot++)
        {
            // Checked before each run begins, so the achievement must still be locked when all
            // slots but the last are in use.
            Assert.False(IsUnlocked(AchievementIds.AllSaveSlots));
            // The launch already leaves the game at the menu for the first slot. Later rounds
            // start inside an outpost and must go back there.
            if (slot > 1)
            {
                game.Press("Pause");
                game.Press("Main menu");
                game.Press("Confirm");
                game.WaitForScene(SceneField.Menu);
                game.Press("Back");
            }

            game.BeginRun($"Camp {slot}", "NORMAL", slot);
        }

        Assert.True(IsUnlocked(AchievementIds.AllSaveSlots));
    }

    [Fact]
    public void A_run_driven_into_its_sixth_region_has_earned_the_achievement_for_five()
    {
        using var game = HeadlessGame.InNewOutpost();
        List<string> regionsReached = [];
        // Outposts 2 to 17 make sixteen journeys, and the map is read on each arrival, before the
        // next site is chosen.
        for (var outpost = 2; outpost <= 17; outpost++)
        {
            GameController.Instance.Prestige();
            game.FollowCaravanToMap();
            var region = GetProgress(AchievementIds.Region10);
            regionsReached.Add($"{region} {IsUnlocked(AchievementIds.Region1)} {IsUnlocked(AchievementIds.Region10)}");
            // The progress counts the regions left behind, so the map shows a number one higher:
            // progress 0 is seen in Region 1.
            Assert.True(game.Shows($"Region {region + 1}"));

            var site = Journeys.OpenSites[outpost % Journeys.OpenSites.Count];
            game.DriveTo(site);
            game.Settle($"Camp {outpost}", site.ModifierSelection[0]);
        }

        // Seen from the map on each arrival: the first region holds the start and three more outposts, each later one three.
        string[] expected = ["0 False False", "1 True False", "2 True False", "3 True False", "4 True False", "5 True True"];
        // Six regions of three arrivals would make 18, and taking 16 leaves a single arrival in
        // the sixth, where the achievement first shows.
        Assert.Equal(expected.SelectMany(region => Enumerable.Repeat(region, 3)).Take(16), regionsReached);
    }

    /// <summary>Every other stamp was earned on the hardest mode; this outpost's come at its own.</summary>
    [Theory]
    [InlineData("NORMAL", false)]
    [InlineData("HARDCORE", true)]
    public void The_last_stamps_fill_the_book_and_on_the_hardest_mode_the_hardest_book(string difficulty, bool isHardcoreEarned)
    {
        using var game = HeadlessGame.InNewOutpost(SavedGames.Outpost(difficulty, HeavySnow, BiggerFarms));
        var ours = GameSaveInterface.CurrentModifiers.Select(modifier => modifier.ID);
        // Only this outpost's own modifiers are left without a stamp, so its difficulty alone
        // decides whether the hardest book is filled too.
        Stamps.Award([.. ModifierSO.GetAllModifiers().Select(modifier => modifier.ID).Except(ours)], "HARDCORE");
        Assert.False(IsUnlocked(AchievementIds.AllStamps));

        // The book is still incomplete until the outpost is finished and the caravan followed to
        // the map.
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        Assert.Equal((true, isHardcoreEarned),
            (IsUnlocked(AchievementIds.AllStamps), IsUnlocked(AchievementIds.AllStampsHardcore)));
    }
}
