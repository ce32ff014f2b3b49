namespace Verdigan.Tests;

/// <summary>The outpost's menus open between the bars and leave the rest of the display whole, at every window size.</summary>
public sealed class MenusBesideTheDisplayTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void No_menu_covers_the_countdowns(int width, int height)
    {
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { ScreenSize = new Vector2(width, height) });

        // The Build list is as tall as the room between the bars, and as wide as any.
        game.PressInView(BuildingsManager.Instance.OpenPlots.First());
        AssertClearOfTheCountdowns(game, MenuIds.Construction);
        game.PressKey(Key.Escape);

        foreach (var (menu, tab) in GameMenuIndex.Tabs)
        {
            game.Click(tab.Rect.ScreenBounds.Centre);
            AssertClearOfTheCountdowns(game, menu);
            game.PressKey(Key.Escape);
        }
    }

    private static void AssertClearOfTheCountdowns(HeadlessGame game, string menu)
    {
        game.Wait(0.3f);
        Assert.Equal(menu, MenuIndex.CurrentHeadMenu?.MenuID);
        var window = MenuIndex.CurrentHeadMenu!.Object.Get<MenuFrame>().Window.ScreenBounds;
        var countdowns = VisibleScreen.Find("Countdowns").Single().ScreenBounds;
        Assert.False(window.Overlaps(countdowns), $"The {menu} menu, at {window}, covers the countdowns at {countdowns}.");
        Assert.True(Host.SafeArea.Union(window) == Host.SafeArea, $"The {menu} menu runs off the screen, to {window}.");
    }
}
