namespace Verdigan.Tests;

/// <summary>The tutorial's bubbles, wherever their arrows point, leave the display and the prices in view.</summary>
public sealed class TipBubbleTests
{
    /// <summary>The parts of the display that stay in place whatever the view shows.</summary>
    private static readonly string[] HudParts = ["Top bar", "Idle people", "Clock corner", "Countdowns", "Bottom bar"];

    private static TipDatabase Tips => TipDatabase.Instance;

    [Fact]
    public void A_bubble_keeps_clear_of_the_prices_on_offer_and_of_the_clock_beside_the_countdown_it_points_at()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        var newcomer = new Newcomer(game);

        // The workshop's Build button stands among the prices of all else that the plot could hold.
        var bubble = NextBubble(newcomer, game, TipGroups.TipID(TipGroups.Workshop, 0));
        var prices = VisibleScreen.Find("Cost").Where(VisibleScreen.IsOnScreen).ToList();
        Assert.True(prices.Count > 2);
        Assert.DoesNotContain(prices, price => bubble().Overlaps(price.ScreenBounds));
        AssertClearOfTheDisplay(bubble(), "beside the Build button");

        // The Horde countdown's tip points at it from beside the clock, and must leave the clock in view.
        bubble = NextBubble(newcomer, game, TipGroups.TipID(TipGroups.TimeAndView, 0));
        AssertClearOfTheDisplay(bubble(), "beside the countdowns");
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
