/*
 * Puts the tutorial into awkward situations, such as impossible requests, early or double presses,
 * queued groups, failed writes and resets, and checks that the player is not left stuck. Each test
 * gets its own game with the tutorial on and a Newcomer who plays and follows tips as a player
 * would. Tests usually bring up a tip with ReadUpTo or Request, disturb it, then compare the tip
 * showing, the open menu and what lets presses through. A tip's ID is its group's number and its
 * place in the group, so "0000_2" is the third tip of the first group.
 */
namespace Verdigan.Tests;

/// <summary>Whatever goes wrong around a tip, the player gets the game back.</summary>
public sealed class TipTrapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no game is shared. The field is
    /// set before the constructor's body runs, which needs it to make the newcomer.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
    private readonly Newcomer newcomer;

    public TipTrapTests() => newcomer = new Newcomer(game);

    private static TipDatabase Tips => TipDatabase.Instance;
    /// <summary>
    /// Null while no tip is active, which lets the tests compare it without checking first.
    /// </summary>
    private static string? Showing => Tips.ActiveTip?.TipConfig.TipID;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tip_that_waits_for_a_press_lets_no_other_through()
    {
        ReadUpTo("0000_2");

        // Three ways round the tip are tried in turn: a plot other than the one it asks for, a
        // menu tab and the Escape key. None may open a menu or complete the tip.
        game.Press(BuildingsManager.Instance.OpenPlots.First(plot => plot.PlotID != 0));
        game.Click(GameMenuIndex.Tabs[MenuIds.Job].Rect.ScreenBounds.Centre);
        game.PressKey(Key.Escape);

        Assert.Equal(("0000_2", false, false), (Showing, Tips.ActiveTip?.Completed, MenuIndex.IsMenuOpen));
    }

    /// <summary>
    /// Each mishap takes away what the tip needs: the plot it points at, the materials for building
    /// or crafting, or the menu that holds its target.
    /// </summary>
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
        // The tip needs a moment to notice that its target is out of reach and to offer a plain
        // click instead.
        game.Step(2);

        Assert.True(game.Shows("Click to continue"));
        // Going through the rest of the tips shows that the sequence is not broken, and the last
        // check that the game is handed back.
        newcomer.FollowTips();
        AssertPlayerHasControl();
    }

    [Theory]
    [InlineData("as the second tip of a group appears", false)]
    [InlineData("before the first tip of a group can be dismissed", false)]
    [InlineData("while the tip's camera flies away from what was pressed", false)]
    [InlineData("while the tip's camera flies away from what was pressed", true)]
    public void A_press_too_soon_to_answer_a_tip_does_what_it_would_have_done_and_the_tip_stays_to_be_read(
        string when, bool heldUntilTheTipCanBeAnswered)
    {
        var jobs = game.Locate("Jobs");
        var plot = BuildingsManager.Instance.OpenPlots.First(each => each.PlotID != 0);
        var plotCentre = plot.Object.FindBelow<Collider>()!.Bounds.Centre;
        // Centring the view on the plot makes sure that it is on screen. The point is noted now
        // because the tip's camera will move the plot away from it.
        MovementController.Instance.SetCamPosition(plotCentre);
        var onPlot = game.ToScreen(plotCentre);

        // The Jobs tab is pressed in all cases but that of the flying camera, which presses the
        // plot instead.
        var (pressAt, expected) = (jobs, MenuIds.Job);
        if (when == "while the tip's camera flies away from what was pressed")
        {
            var roster = CitizenManager.Instance;
            // A death by starvation raises the tip, whose camera then flies off. The citizen has
            // to be at home, so that there is a place to show.
            roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
            game.WaitUntil(() => Showing == "0021_0", seconds: 3);

            // Long enough for the tip to be dismissable, while the camera is still on its way.
            game.Wait(1.6f);
            // Without this distance the press would land on the plot anyway and prove nothing. The
            // click goes to where the plot was before the flight, and must still open its menu.
            Assert.True(game.ToScreen(plotCentre).DistanceTo(onPlot) > 100, "the camera has not moved the plot");
            (pressAt, expected) = (onPlot, MenuIds.Construction);
        }
        else
        {
            Request(TipGroups.Welcome);
            if (when == "as the second tip of a group appears")
                newcomer.FollowTip();
            game.WaitUntil(() => Showing is "0000_0" or "0000_1", seconds: 3);
            // Both waits end before the tip can be answered. They differ because one case presses
            // as a tip appears and the other when it has been up for longer.
            game.Wait(when == "as the second tip of a group appears" ? 0.4f : 0.8f);
        }

        var tip = Tips.ActiveTip!;
        if (heldUntilTheTipCanBeAnswered)
        {
            // A press is judged by its beginning: let go after the moment, it is still the game's.
            game.MouseDown(pressAt);
            // The button stays down across the moment at which the tip begins to accept an answer,
            // so that beginning and end of the press fall on different sides of it.
            game.WaitUntil(() => tip.IsWaiting, seconds: 5);
            game.MouseUp();
        }
        else
            game.Click(pressAt);

        // The press has its usual effect on the game and leaves the tip unanswered. A second
        // click, once the tip is ready, must then complete it.
        Assert.Equal((expected, false), (MenuIndex.CurrentMenuPath, tip.Completed));
        game.WaitUntil(() => tip.IsWaiting, seconds: 5);
        game.Click(Newcomer.PlaceToClick(tip));
        Assert.True(tip.Completed);
    }

    [Fact]
    public void A_tip_open_to_the_whole_game_leaves_a_tab_pressed_too_soon_working_and_the_tap_that_answers_it_opens_nothing()
    {
        // The opening lessons have to be over first, or the survivor's tip would wait behind them.
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        var (jobs, stores) = (game.Locate("Jobs"), game.Locate("Stores"));
        OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true);
        game.WaitUntil(() => Showing == "0019_0", seconds: 60);
        var tip = Tips.ActiveTip!;

        // Nothing covers the tabs: the press begun too soon is let go once the tip can be answered.
        game.MouseDown(jobs);
        game.WaitUntil(() => tip.IsWaiting, seconds: 5);
        // The release is fed by hand and followed by a single step, so that the next tap comes on
        // the frame right after it.
        Devices.Feed.SetKey(Key.MouseLeft, down: false);
        game.Step();
        Assert.Equal((MenuIds.Job, false), (MenuIndex.CurrentMenuPath, tip.Completed));

        // A tap on the very next frame finds the tabs off already.
        game.Click(stores);
        // The tap counts as the answer and goes no further: the menu is still that of jobs
        // although the stores tab was clicked.
        Assert.Equal((MenuIds.Job, true), (MenuIndex.CurrentMenuPath, tip.Completed));
    }

    [Fact]
    public void A_group_goes_on_when_its_first_tip_has_no_target()
    {
        // Nothing here offers a target for the group's first tip, so it is passed over and the
        // second shows as soon as the request returns.
        Request(TipGroups.Upgrading);

        Assert.Equal("0005_1", Showing);
        newcomer.FollowTip();
        Assert.True(Tips.TipGroupAlreadySeen(TipGroups.Upgrading));
    }

    [Fact]
    public void Losing_the_outpost_ends_the_tips_and_drops_those_in_the_queue()
    {
        ReadUpTo("0000_1");
        // The wall's group waits in the queue behind the tip on show, so that the loss has both an
        // active tip and a waiting one to clear.
        Request(TipGroups.WallCritical);

        game.LoseTheOutpost();

        Assert.Equal((null, 0), (Showing, Tips.NumberOfTipsViewed));
        // A raycast block left behind would swallow presses after the tips have gone.
        Assert.False(TipRaycastPassthrough.Instance.IsBlockingRaycast(Vector2.Zero));
    }

    [Fact]
    public void A_group_that_cannot_be_stored_as_seen_still_ends_and_hands_on()
    {
        // Writes under this key fail from here on, so the group can be marked as seen in memory
        // but not on disk.
        game.RelaunchAfter(database => database.FailWritesOf(SaveInfoModel.PrimaryKey));
        game.ContinueOutpost();
        Request(TipGroups.Upgrading);

        newcomer.FollowTip();
        Assert.True(game.Shows("could not be saved"));
        game.Press("OK");
        // The player is told first, and after "OK" the welcome group must still get its turn.
        game.WaitUntil(() => Showing == "0000_0", seconds: 3);

        game.ExpectError("No room");
        Assert.True(Tips.TipGroupAlreadySeen(TipGroups.Upgrading));
    }

    [Fact]
    public void A_queued_group_keeps_its_darkness_when_the_last_one_would_have_faded()
    {
        // The second request is queued behind the first, and takes over when the tip of the first
        // is followed.
        Request(TipGroups.Upgrading);
        Request(TipGroups.Welcome);

        newcomer.FollowTip();
        // Long enough for the darkness to have faded if the end of the first group had started a
        // fade that the second did not stop.
        game.Wait(2);

        var overlay = Stage.FindAll<TipFocusDrawer>().Single().CanvasGroup;
        Assert.Equal(("0000_0", 1, true), (Showing, overlay.Opacity, overlay.BlocksPointer));
    }

    [Fact]
    public void The_first_click_after_a_group_reaches_the_game_while_its_darkness_fades()
    {
        var fast = game.Locate("Fast");
        Request(TipGroups.Upgrading);
        newcomer.FollowTip();

        // Guards the test itself: were the darkness gone by now, the click below would show
        // nothing about clicking through it.
        Assert.True(Stage.FindAll<TipFocusDrawer>().Single().CanvasGroup.Opacity > 0, "the darkness has faded already");
        game.Click(fast);

        Assert.Equal(GameController.GameSpeed.FAST, GameController.Instance.CurrentSpeed);
    }

    [Fact]
    public void A_survivor_shown_by_a_tip_is_still_where_the_player_saw_it_when_the_tip_is_dismissed()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        Staging.Build(BuildingIds.House);
        OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true);
        ReadUpTo("0019_0");
        var outsider = OutsiderGatherArea.Instance.Outsiders.Single();
        // Noted while the tip is up. The dismissal must not move the view or the survivor so far
        // that a click at this point misses.
        var seenAt = game.ToScreen(outsider.ButtonCollider.Bounds.Centre);

        // The first click lands on the bubble and only dismisses the tip. The second goes to the
        // remembered point and must reach the survivor.
        game.Click(Tips.ActiveTip!.Bubble.ScreenBounds.Centre);
        game.Step(2);
        game.Click(seenAt);

        Assert.Equal(Outsider.State.Entering, outsider.CurrentState);
    }

    [Fact]
    public void A_request_outlives_a_menu_closed_during_its_delay()
    {
        MenuLink.TriggerMenuEvent(MenuIds.Crafting, MenuLinkBehaviour.AbsolutePath);
        // Input is held back between a request and its tip. Closing the menu within that time must
        // neither lose the request nor leave the input off.
        Assert.False(EventController.Instance.IsUIInteractionEnabled);
        MenuLink.CloseCurrentMenuPath();

        game.WaitUntil(() => Showing == "0003_1", seconds: 1);
        Assert.True(EventController.Instance.IsUIInteractionEnabled);
    }

    [Fact]
    public void A_reset_tutorial_stays_reset_and_passes_over_the_workshop_that_stands()
    {
        ResetTutorialInSettings();
        // Drops the tips read before the reset, so that the list holds only what is shown after
        // it.
        newcomer.TipsRead.Clear();
        while (MenuIndex.IsMenuOpen)
            game.PressKey(Key.Escape);

        Request(TipGroups.Welcome);
        game.WaitUntil(() => Tips.IsTipActive, seconds: 2);
        newcomer.FollowTips();

        // The third tip of the group asks for a plot to build the workshop on, and is passed over
        // because one stands.
        Assert.Equal(["0000_0", "0000_1"], newcomer.TipsRead);
        Assert.Equal([TipGroups.Welcome], GameSaveInterface.CurrentSaveSlot.TipGroupsViewed);
        AssertPlayerHasControl();
    }

    [Fact]
    public void After_a_reset_a_night_that_falls_as_the_crafting_menu_opens_waits_for_its_lesson_and_the_menu_and_leaves_the_tab_working()
    {
        ResetTutorialInSettings();
        while (MenuIndex.IsMenuOpen)
            game.PressKey(Key.Escape);

        // Night falls as the crafting menu opens: the menu's own lesson goes first, and the night's waits for the menu.
        game.Press("T_Crafting tab");
        Request(TipGroups.FirstNight);
        game.WaitUntil(() => Tips.IsTipActive, seconds: 2);
        newcomer.FollowTips();
        // The menu's own lesson has been read, but the night's must not start while the menu is
        // open.
        Assert.True(MenuIndex.IsMenuOpen && !Tips.TipGroupAlreadySeen(TipGroups.FirstNight));
        MenuLink.CloseCurrentMenuPath();
        game.WaitUntil(() => Tips.IsTipActive, seconds: 2);
        newcomer.FollowTips();
        MenuLink.CloseCurrentMenuPath();
        game.Step(2);

        var stores = InventoryManager.Instance;
        // Counted before crafting, so that one knife more proves that the button works and not
        // just that the tab opens.
        var knives = stores.GetToolStock(Tool.KNIFE);
        game.Press("T_Crafting tab");
        game.Press("Craft", within: nameof(Tool.KNIFE));

        Assert.Contains("0003_1", newcomer.TipsRead);
        Assert.True(Tips.TipGroupAlreadySeen(TipGroups.FirstNight));
        Assert.Equal((MenuIds.Crafting, knives + 1), (MenuIndex.CurrentMenuPath, stores.GetToolStock(Tool.KNIFE)));
    }

    [Fact]
    public void A_tip_that_opens_the_job_menu_leaves_it_open_when_it_is_open_already()
    {
        MenuLink.TriggerMenuEvent(MenuIds.Job, MenuLinkBehaviour.AbsolutePath);
        game.Step(2);

        // As a lesson that the open menu raised.
        Assert.True(MenuIndex.TryGetMenuFromID(MenuIds.Job, out var jobs));
        // The menu itself is given as the source of the request, which makes the tip find it open
        // when it comes to open it. Opening must not act as a toggle and close it.
        Tips.TriggerTipGroup(TipGroups.ToolsAndJobs, jobs.Object);
        game.WaitUntil(() => Showing == "0003_1", seconds: 2);
        game.Step(5);

        Assert.Equal(MenuIds.Job, MenuIndex.CurrentMenuPath);
    }

    [Theory]
    [InlineData("once the tip can be answered")]
    [InlineData("too soon to answer the tip")]
    public void A_pressed_target_takes_no_second_press_while_its_tip_scales_out(string when)
    {
        // ReadUpTo waits until the tip can be answered. The other branch stops as soon as the tip
        // shows, so the press comes early.
        if (when == "once the tip can be answered")
            ReadUpTo("0001_0");
        else
        {
            // The plot's menu is open as the workshop's tip comes, and its Build is pressed at once.
            newcomer.PlayUntil(() => Showing == "0000_2");
            newcomer.FollowTip();
            game.WaitUntil(() => Showing == "0001_0", seconds: 3);
        }

        var build = game.Locate("Build", within: BuildingIds.Workshop);
        // The target has to be open to presses before the click, or the block found after it would
        // prove nothing.
        Assert.False(TipRaycastPassthrough.Instance.IsBlockingRaycast(build));

        game.Click(build);

        Assert.Equal(("0001_0", true), (Showing, Tips.ActiveTip?.Completed));
        // The tip is still on show while it scales out, and its target must be shut from the
        // moment of the first press.
        Assert.True(TipRaycastPassthrough.Instance.IsBlockingRaycast(build));

        // The second half of a double click would land on the rubble that the menu had covered.
        game.Click(build);
        Assert.Equal(("0001_0", false), (Showing, game.Shows("Clear")));
    }

    [Theory]
    [InlineData(TipGroups.Lightning)]
    [InlineData(TipGroups.Harvest)]
    public void A_group_with_nothing_left_to_show_hands_on_to_the_next_and_is_kept_for_its_next_coming(string group)
    {
        // The struck building is not named; the farm has been harvested, or was never ripe.
        if (group == TipGroups.Harvest)
            Tips.AddCustomArgs(group, new(TipArgument.Farm, Staging.Build(BuildingIds.Farm)));
        // The first group keeps the tips busy while the other two queue up. Following it brings up
        // the group with nothing to show, which must pass the turn on to the welcome group.
        Request(TipGroups.Upgrading);
        Request(group);
        Request(TipGroups.Welcome);

        newcomer.FollowTip();

        Assert.Equal(("0000_0", false), (Showing, Tips.TipGroupAlreadySeen(group)));
        // The group was skipped and not seen, so it must remain due and come up when it next has
        // something to show.
        Assert.True(Tips.IsDue(group));
    }

    [Fact]
    public void A_trigger_hands_over_its_own_targets_and_those_it_finds_where_it_is_told_to_look()
    {
        // The two targets reach the tip by different ways: this one is handed to the trigger
        // directly, and the next is found by searching below another node.
        var remark = Ui.Node("Remark").Sized(40);
        var stock = Ui.Node("Stock").Sized(40).WithTip(TipGroups.Welcome, 1, Vector2.Zero);
        var elsewhere = Ui.Node("Elsewhere").Holding(stock).Inactive();
        // The search is made once, goes one level down and expects one target, which matches the
        // single child that the searched node holds.
        var searchOnce = new TipTrigger.Timing { SearchForTargetsAtCreation = true, MaxDepth = 1, ExpectedNum = 1 };
        var trigger = new TipTrigger(TipGroups.Welcome, searchOnce)
        {
            SearchRoot = elsewhere.Object,
            TipTargets = [remark.AsTipTarget(TipGroups.Welcome, 0, Vector2.Zero)],
        };
        Stage.Instantiate(Ui.Node("Lesson").Stretched().Holding(remark, elsewhere).With(trigger), SceneMainCanvas.CanvasRect);
        // The searched node is inactive when the trigger is made and is switched on only now,
        // before the first tip shows.
        elsewhere.Object.SetActive(true);

        game.WaitUntil(() => Showing == "0000_0", seconds: 1);
        Assert.Same(remark, Assert.IsType<StaticUITipScript>(Tips.ActiveTip?.TipScript).TargetInfo.Transform);
        newcomer.FollowTip();
        Assert.Same(stock, Assert.IsType<StaticUITipScript>(Tips.ActiveTip?.TipScript).TargetInfo.Transform);
    }

    [Fact]
    public void A_death_by_the_fire_of_the_base_is_pointed_out_from_beside_the_base_in_full_view()
    {
        var roster = CitizenManager.Instance;
        roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());

        ReadUpTo("0021_0");

        var script = Assert.IsType<CitizenStarvedTipScript>(Tips.ActiveTip?.TipScript);
        // The arrow points along the x axis, so the bubble stands beside the base and not above or
        // below it.
        Assert.Equal(Vector2.UnitX, script.PreferredArrowDirection);
        // The drawn position has to match the target's own. A gap between them would mean that the
        // pointer was held back from reaching it.
        Assert.True(script.CanvasPos.IsNear(script.TargetCanvasPos), $"held back at {script.CanvasPos}");
    }

    /// <summary>
    /// The tips' own object is named as the source, so the request hangs on no menu that could
    /// close.
    /// </summary>
    private static void Request(string group) => Tips.TriggerTipGroup(group, Tips.Object);

    /// <summary>
    /// Plays through the opening lessons first, so that there is something to forget. It leaves the
    /// menus open, and callers close them before they go on.
    /// </summary>
    private void ResetTutorialInSettings()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        game.Wait(1);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Reset tutorial");
        game.Press("Confirm");
    }

    /// <summary>
    /// Stops with the tip on show and unanswered, after a wait long enough for it to accept an
    /// answer. Tests that need an early press must not use it.
    /// </summary>
    private void ReadUpTo(string tipID)
    {
        newcomer.PlayUntil(() => Showing == tipID);
        game.Wait(3.5f);
    }

    /// <summary>
    /// Control means that time runs and that a tab answers. The wait lets the last tip clear away
    /// first, and the Stores menu is left open, so this belongs at the end of a test.
    /// </summary>
    private void AssertPlayerHasControl()
    {
        game.Wait(1.2f);
        Assert.NotEqual(GameController.GameSpeed.PAUSE, GameController.Instance.CurrentSpeed);
        game.Press("Stores");
        Assert.Equal(MenuIds.Stores, MenuIndex.CurrentMenuPath);
    }
}
