namespace Verdigan.Tests;

/// <summary>The tutorial's bubbles, wherever their arrows point, leave the display and the prices in view.</summary>
public sealed class TipBubbleTests
{
    /// <summary>The parts of the display that stay in place whatever the view shows.</summary>
    private static readonly string[] HudParts = ["Top bar", "Idle people", "Clock corner", "Countdowns", "Bottom bar"];

    private static TipDatabase Tips => TipDatabase.Instance;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_bubble_keeps_clear_of_the_prices_on_offer_and_of_the_display_beside_what_it_points_at(int width, int height)
    {
        using var game = HeadlessGame.InNewOutpost(
            Newcomer.WithTutorial, new HeadlessOptions { ScreenSize = new Vector2(width, height) });
        var newcomer = new Newcomer(game);

        foreach (var (tipID, where, leastPrices, before) in new (string, string, int, Action)[]
        {
            // The workshop's Build button stands among the prices of all else that the plot could hold.
            (TipGroups.TipID(TipGroups.Workshop, 0), "beside the Build button", 3, () => { }),
            // Once a workshop stands, the price of a shovel lies just below the axe's Craft button.
            (TipGroups.TipID(TipGroups.ToolsAndJobs, 0), "below the axe's Craft button", 1, () =>
            {
                newcomer.PlayUntil(() => Tips.ActiveTip?.TipConfig.TipID == TipGroups.TipID(TipGroups.CraftingTab, 0));
                Staging.Build(BuildingIds.Workshop);
            }),
            // The Horde countdown's tip points at it from beside the clock, and must leave the clock in view.
            (TipGroups.TipID(TipGroups.TimeAndView, 0), "beside the countdowns", 0, () => { }),
        })
        {
            before();
            var bubble = NextBubble(newcomer, game, tipID);
            var prices = VisibleScreen.Find("Cost").Where(VisibleScreen.IsOnScreen).ToList();
            Assert.True(prices.Count >= leastPrices, $"Only {prices.Count} prices are on offer {where}.");
            Assert.False(prices.Any(price => bubble().Overlaps(price.ScreenBounds)), $"The bubble {where} lies over a price.");
            AssertClearOfTheDisplay(bubble(), where);
        }
    }

    /// <summary>Follows the tips until the one asked for has come and settled, and gives a way to measure its bubble.</summary>
    private static Func<Rect> NextBubble(Newcomer newcomer, HeadlessGame game, string tipID)
    {
        newcomer.PlayUntil(() => Tips.ActiveTip?.TipConfig.TipID == tipID);
        var tip = Newcomer.AwaitTip(game, seconds: 10);
        Assert.Equal(tipID, tip.TipConfig.TipID);
        return () => tip.Bubble.ScreenBounds;
    }

    private static void AssertClearOfTheDisplay(Rect bubble, string where)
    {
        var screen = Host.SafeArea;
        Assert.True(screen.Union(bubble) == screen, $"The bubble {where} runs off the screen, to {bubble}.");
        foreach (var part in HudParts)
            Assert.False(bubble.Overlaps(VisibleScreen.Find(part).First().ScreenBounds), $"The bubble {where} lies over the {part}.");
    }
}
