/*
 * Checks that the top bar, stores menu, speed buttons and clock show the true state of the game.
 * Tests change stock, buildings or speed and compare the labels with the managers behind them.
 * Where no step is run between change and check, the display must follow at once.
 */
using static Verdigan.Core.GameController;

namespace Verdigan.Tests;

public sealed class HudTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static GameSpeed Speed => GameController.Instance.CurrentSpeed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_top_bar_follows_the_stock_and_shows_a_dash_for_what_cannot_be_stored()
    {
        var gauges = Stage.FindAll<TopBarDisplay>().Single().ResourceDisplays;
        var wood = InventoryManager.Instance.GetResourceStock(Resource.WOOD);
        Assert.Equal($"{wood}", gauges[Resource.WOOD].StockLabel.Value);
        // A dash means there is nowhere to store the scrap, and 0 that there is room but none in
        // stock; the radio tower turns the one into the other.
        Assert.Equal("-", gauges[Resource.ELECTRONIC_SCRAP].StockLabel.Value);

        InventoryManager.Instance.UseResources(Resource.WOOD, 30);
        Staging.Build(BuildingIds.RadioTower);

        Assert.Equal($"{wood - 30}", gauges[Resource.WOOD].StockLabel.Value);
        Assert.Equal("0", gauges[Resource.ELECTRONIC_SCRAP].StockLabel.Value);
    }

    [Fact]
    public void Wheat_reads_as_a_plain_whole_number_while_other_stocks_group_their_thousands()
    {
        var gauges = Stage.FindAll<TopBarDisplay>().Single().ResourceDisplays;
        Staging.Build(BuildingIds.Farm);
        Staging.Build(BuildingIds.Granary, level: 2);
        Staging.Build(BuildingIds.WoodStore, level: 2);
        var stock = InventoryManager.Instance;
        // Wood is topped up by the difference, as the outpost starts with some. The stores are
        // built first because stock is capped by what they can hold.
        stock.GainResources(new ResourceStruct { Wheat = 1234.9f, Wood = 1234 - (int)stock.GetResourceStock(Resource.WOOD) });
        Assert.Equal((1234.9f, 1234f), (stock.GetResourceStock(Resource.WHEAT), stock.GetResourceStock(Resource.WOOD)));

        // The fraction is cut off and not rounded, or 1234.9 would read as 1235.
        Assert.Equal("1234", gauges[Resource.WHEAT].StockLabel.Value);
        Assert.Equal("1,234", gauges[Resource.WOOD].StockLabel.Value);
    }

    [Fact]
    public void The_stores_menu_marks_the_next_meal_and_unlocks_wheat_when_it_can_be_stored()
    {
        game.Press("Stores");
        var food = Stage.FindAll<FoodCells>().Single();
        // A meal takes a tenth of a unit for each citizen awake, so five of them would show as
        // -0.5.
        Assert.Equal($"-{CitizenManager.Instance.NumberAwakeCitizens / 10f}", food.Meat.Cell.ConsumptionText.Value);
        Assert.False(food.Wheat.Cell.UnlockedSection.IsActive);

        Staging.Build(BuildingIds.Farm);
        Staging.Build(BuildingIds.Granary);
        game.Step();

        Assert.True(food.Wheat.Cell.UnlockedSection.IsActive);
    }

    [Fact]
    public void The_chosen_speed_is_suspended_by_the_pause_menu_and_comes_back_after_it()
    {
        game.Press("Ultra-fast");
        Assert.Equal(GameSpeed.ULTRA_FAST, Speed);

        game.Press("Pause");
        Assert.Equal(GameSpeed.PAUSE, Speed);
        // Escape closes the pause menu, and the speed must return to the one chosen before it, not
        // to normal.
        game.PressKey(Key.Escape);
        Assert.Equal(GameSpeed.ULTRA_FAST, Speed);

        game.Press("Normal speed");
        Assert.Equal(GameSpeed.NORMAL, Speed);
    }

    [Theory]
    [InlineData("Normal speed", GameSpeed.NORMAL)]
    [InlineData("Fast", GameSpeed.FAST)]
    public void A_held_ultra_fast_button_returns_to_the_speed_before_it(string before, GameSpeed after)
    {
        // In this mode ultra-fast lasts only while the button is held, so the test needs separate
        // presses and releases of the mouse.
        GameUserSettings.Write_String(GameUserSettings.Setting.FastForward, "Hold");
        game.Press(before);

        game.MouseDown(game.Locate("Ultra-fast"));
        Assert.Equal(GameSpeed.ULTRA_FAST, Speed);
        game.MouseUp();
        Assert.Equal(after, Speed);

        // The button is let go while the pause menu is open. The release must still count, or the
        // game would be stuck in ultra-fast after the menu closes.
        game.MouseDown(game.Locate("Ultra-fast"));
        game.PressKey(Key.Escape);
        game.MouseUp();
        game.PressKey(Key.Escape);
        Assert.Equal(after, Speed);
    }

    [Fact]
    public void The_clock_and_the_countdowns_keep_time()
    {
        // The first set only has to be contained in the second, so other texts on screen do no
        // harm.
        Assert.Superset(new HashSet<string> { "Day 1", "10:00", "Horde", "4d 10h" }, game.VisibleTexts.ToHashSet());
        Assert.False(game.Shows("Harvest"));

        Staging.Build(BuildingIds.Farm);
        game.RunUntil(() => TimeController.Instance.CurrentHour == 21);

        // Eleven hours have passed since 10:00: 4d 10h is 106 hours, and 95 remain, which is 3d
        // 23h.
        Assert.Superset(new HashSet<string> { "21:00", "3d 23h", "Harvest" }, game.VisibleTexts.ToHashSet());
        Assert.Equal("hud/clock-moon", Stage.FindAll<Clock>().Single().SunMoonImage.Sprite?.Address);
    }
}
