namespace Verdigan.Tests;

/// <summary>Whatever goes wrong around a tip, the player gets the game back.</summary>
public sealed class TipTrapTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
    private readonly Newcomer newcomer;

    public TipTrapTests() => newcomer = new Newcomer(game);

    private static TipDatabase Tips => TipDatabase.Instance;
    private static string? Showing => Tips.ActiveTip?.TipConfig.TipID;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tip_that_waits_for_a_press_lets_no_other_through()
    {
        ReadUpTo("0000_2");

        game.Press(BuildingsManager.Instance.OpenPlots.First(plot => plot.PlotID != 0));
        game.Click(GameMenuIndex.Tabs[MenuIds.Job].Rect.ScreenBounds.Centre);
        game.PressKey(Key.Escape);

        Assert.Equal(("0000_2", false, false), (Showing, Tips.ActiveTip?.Completed, MenuIndex.IsMenuOpen));
    }

    [Theory]
    [InlineData("0000_2", "plot taken")]
    [InlineData("0001_0", "stock gone")]
    [InlineData("0003_0", "stock gone")]
    [InlineData("0003_2", "menu closed")]
    public void A_tip_that_asks_the_impossible_gives_way_to_a_click(string tipID, string mishap)
    {
        ReadUpTo(tipID);
        var stores = InventoryManager.Instance;
        if (mishap == "plot taken")
            Staging.Build(BuildingIds.House, plotID: 0);
        else if (mishap == "menu closed")
            MenuLink.CloseCurrentMenuPath();
        else
            Array.ForEach([Resource.WOOD, Resource.SCRAP], stock => stores.UseResources(stock, stores.GetResourceStock(stock)));
        game.Step(2);

        Assert.True(game.Shows("Click to continue"));
        newcomer.FollowTips();
        AssertPlayerHasControl();
    }

    [Fact]
    public void A_group_goes_on_when_its_first_tip_has_no_target()
    {
        Request(TipGroups.Upgrading);

        Assert.Equal("0005_1", Showing);
        newcomer.FollowTip();
        Assert.True(Tips.TipGroupAlreadySeen(TipGroups.Upgrading));
    }

    [Fact]
    public void Losing_the_outpost_ends_the_tips_and_drops_those_in_the_queue()
    {
        ReadUpTo("0000_1");
        Request(TipGroups.WallCritical);

        game.LoseTheOutpost();

        Assert.Equal((null, 0), (Showing, Tips.NumberOfTipsViewed));
        Assert.False(TipRaycastPassthrough.Instance.IsBlockingRaycast(Vector2.Zero));
    }

    [Fact]
    public void A_queued_group_keeps_its_darkness_when_the_last_one_would_have_faded()
    {
        Request(TipGroups.Upgrading);
        Request(TipGroups.Welcome);

        newcomer.FollowTip();
        game.Wait(2);

        var overlay = Stage.FindAll<TipFocusDrawer>().Single().CanvasGroup;
        Assert.Equal(("0000_0", 1, true), (Showing, overlay.Opacity, overlay.BlocksPointer));
    }

    [Fact]
    public void A_request_outlives_a_menu_closed_during_its_delay()
    {
        MenuLink.TriggerMenuEvent(MenuIds.Crafting, MenuLinkBehaviour.AbsolutePath);
        Assert.False(EventController.Instance.IsUIInteractionEnabled);
        MenuLink.CloseCurrentMenuPath();

        game.WaitUntil(() => Showing == "0003_1", seconds: 1);
        Assert.True(EventController.Instance.IsUIInteractionEnabled);
    }

    [Fact]
    public void A_reset_tutorial_stays_reset_and_passes_over_the_workshop_that_stands()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        game.Wait(1);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Reset tutorial");
        game.Press("Confirm");
        newcomer.TipsRead.Clear();

        Request(TipGroups.Welcome);
        newcomer.FollowTips();

        Assert.Equal(["0000_0", "0000_1"], newcomer.TipsRead);
        Assert.Equal([TipGroups.Welcome], GameSaveInterface.CurrentSaveSlot.TipGroupsViewed);
        AssertPlayerHasControl();
    }

    private static void Request(string group) => Tips.TriggerTipGroup(group, Tips.Object);

    private void ReadUpTo(string tipID)
    {
        newcomer.PlayUntil(() => Showing == tipID);
        game.Wait(3.5f);
    }

    private void AssertPlayerHasControl()
    {
        game.Wait(1.2f);
        Assert.NotEqual(GameController.GameSpeed.PAUSE, GameController.Instance.CurrentSpeed);
        game.Press("Stores");
        Assert.Equal(MenuIds.Stores, MenuIndex.CurrentMenuPath);
    }
}
