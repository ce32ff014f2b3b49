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
        if (!knifeFighterFightsToo)
            CitizenManager.Instance.RemoveLast(JobRole.KNIFE_FIGHTER);
        WestWall.SetLevel(8);
        Staging.Build(BuildingIds.AmmoStore, level: int.MaxValue);
        Staging.Build(BuildingIds.Tower);
        Staging.FillStores();
        Staging.Hire(JobRole.SNIPER);
        Nights.BeginQuiet();
        var night = Clock.CurrentDay;

        var zombies = Nights.Besiege("Armour", 2);
        if (knifeFighterFightsToo)
            zombies.AddRange(Nights.Besiege("Normal"));
        game.RunUntil(() => zombies.All(zombie => zombie.IsDead), hours: 10);
        game.RunUntil(() => Clock.CurrentDay > night && Clock.CurrentHour > GlobalVariables.DAY_HOUR, hours: 12);

        Assert.Equal(isEarned, IsUnlocked(AchievementIds.OnlySnipers));
    }

    [Fact]
    public void The_thousandth_tool_crafted_in_an_outpost_earns_its_achievement()
    {
        using var game = HeadlessGame.InNewOutpost();
        OutpostStats.AddToCurrentValue(StatIds.ToolsCrafted, 990);
        Staging.FillStores();
        game.Press("Crafting");
        var axe = Stage.FindAll<CraftCell>().Single(cell => cell.CraftingRecipe.ProducedTool == Tool.AXE);
        for (var crafted = 991; crafted < 1000; crafted++)
            game.Press(axe.CraftButton);
        Assert.Equal((false, 990), (IsUnlocked(AchievementIds.Tools1000), GetProgress(AchievementIds.Tools1000)));

        game.Press(axe.CraftButton);
        Assert.True(IsUnlocked(AchievementIds.Tools1000));
    }

    /// <summary>An outpost lasts as long as it holds, and the cheapest tools are made of what the forest gives daily.</summary>
    [Fact]
    public void A_grown_outpost_gathers_enough_in_a_day_for_a_thousand_tools_within_a_hundred_days()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost();
        var stock = InventoryManager.Instance;
        var cheapest = CraftingManager.Instance.CraftingPatterns.Where(tool => tool.WorkshopLevelRequired == 0).ToList();
        foreach (var resource in cheapest.Select(tool => tool.ResourceCostType).Distinct())
            stock.UseResources(resource, stock.GetResourceStock(resource));

        for (var hour = 0; hour < DayHour.HoursPerDay; hour++)
        {
            game.RunHours(1);
            foreach (var tool in cheapest)
                while (stock.EnoughStock(tool.ResourceCostType, tool.ResourceCostAmount))
                    CraftingManager.Instance.Craft(tool);
        }

        Assert.InRange(OutpostStats.Stats[StatIds.ToolsCrafted].Value, 1000 / 100, float.MaxValue);
    }

    [Fact]
    public void A_run_in_every_save_slot_earns_its_achievement()
    {
        using var game = HeadlessGame.Launch();
        for (var slot = 1; slot <= SaveInfoModel.SlotCount; slot++)
        {
            Assert.False(IsUnlocked(AchievementIds.AllSaveSlots));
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

    /// <summary>The completed outposts before this one are copies of it, which the map takes as a run that came so far.</summary>
    [Theory]
    [InlineData(3, "Region 2", 1, false)]
    [InlineData(15, "Region 6", 5, true)]
    public void Each_region_that_the_caravan_reaches_counts_towards_the_fifth(
        int completedBefore, string region, float progress, bool isEarned)
    {
        using var game = HeadlessGame.InNewOutpost();
        for (var outpost = 0; outpost < completedBefore; outpost++)
            Assert.True(GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _));
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        Assert.True(game.Shows(region) && IsUnlocked(AchievementIds.Region1));
        Assert.Equal((progress, isEarned), (GetProgress(AchievementIds.Region10), IsUnlocked(AchievementIds.Region10)));
        Assert.NotEmpty(Journeys.OpenSites);
    }

    /// <summary>Every other stamp was earned on the hardest mode; this outpost's come at its own.</summary>
    [Theory]
    [InlineData("NORMAL", false)]
    [InlineData("HARDCORE", true)]
    public void The_last_stamps_fill_the_book_and_on_the_hardest_mode_the_hardest_book(string difficulty, bool isHardcoreEarned)
    {
        using var game = HeadlessGame.InNewOutpost(SavedGames.Outpost(difficulty, HeavySnow, BiggerFarms));
        var ours = GameSaveInterface.CurrentModifiers.Select(modifier => modifier.ID);
        Stamps.Award([.. ModifierSO.GetAllModifiers().Select(modifier => modifier.ID).Except(ours)], "HARDCORE");
        Assert.False(IsUnlocked(AchievementIds.AllStamps));

        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        Assert.Equal((true, isHardcoreEarned),
            (IsUnlocked(AchievementIds.AllStamps), IsUnlocked(AchievementIds.AllStampsHardcore)));
    }
}
