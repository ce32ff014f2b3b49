namespace Verdigan.Tests;

/// <summary>A pile's price is never shown as pressable while a click on it would go to something over it.</summary>
public sealed class CoveredPriceTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
    private readonly Newcomer newcomer;

    public CoveredPriceTests() => newcomer = new Newcomer(game);

    private static TipDatabase Tips => TipDatabase.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_price_steps_aside_while_a_tip_holds_the_screen_and_is_clicked_once_the_tip_is_read()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        InventoryManager.Instance.GainResources(Resource.WOOD, 1000);
        var pile = BuildingsManager.Instance.Rubbles[0];
        game.PressInView(pile);
        var clear = game.Locate("Clear");

        // A death by hunger raises a tip that leaves the screen undarkened and, once it can be read, takes every click to go
        // on. Until then a click is not the tip's, and the price stays.
        var roster = CitizenManager.Instance;
        roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
        game.WaitUntil(() => Tips.IsTipActive, seconds: 5);
        game.Wait(0.5f);
        Assert.True(game.Shows("Clear"));
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 5);
        game.Wait(0.2f);
        Assert.True(game.Shows("Click to continue"));
        Assert.False(game.Shows("Clear"));

        game.Click(clear);
        Assert.False(pile.ClearingStarted);
        newcomer.FollowTips();
        game.Wait(1);

        game.PressInView(pile);
        game.Press("Clear");
        Assert.True(pile.ClearingStarted);
    }
}
