/*
 * Plays a headless game through a scripted newcomer and checks when a tip may come up. Each test
 * first plays past the opening tips, then raises one by an award, a death, a stranger or a ripe
 * farm while something holds it back. It checks that menu, view and click are left alone, then
 * removes the obstacle and waits for the tip of the expected group. The tests read the game
 * through its static instances, so the headless game must be running before those are used and is
 * disposed after each case.
 */
namespace Verdigan.Tests;

/// <summary>
/// A tip that comes on its own waits for the player to close the menu that they opened, and to be between actions.
/// </summary>
public sealed class TipsWaitForMenusTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the newcomer is handed a game that is
    /// already in its outpost. xUnit builds a new instance of the class for each case, so no tip
    /// seen in one case counts in another.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
    private readonly Newcomer newcomer;

    public TipsWaitForMenusTests() => newcomer = new Newcomer(game);

    private static TipDatabase Tips => TipDatabase.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("skill points", TipGroups.SkillPoint)]
    [InlineData("starvation", TipGroups.Starved)]
    public void A_tip_raised_while_the_jobs_menu_is_open_leaves_it_and_the_view_alone_and_shows_once_it_is_closed(
        string happening, string group)
    {
        // Both halves are needed: the group has to be behind the player, and no tip may still be
        // on display, or the later check that none is active would fail on a leftover.
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        game.Press("Jobs");
        var camera = Assert.IsType<Camera>(Camera.Main);
        // Noted before the tip is raised, so that a camera flight towards the tip's target would
        // show up as a difference.
        var view = camera.Position;

        if (happening == "skill points")
            SkillSystemManager.Instance.AwardSkillPoints(1);
        else
        {
            var roster = CitizenManager.Instance;
            // First throws if nobody is at home, so the case depends on a citizen being indoors at
            // this moment.
            roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
        }

        // Not so long that the body fades away, which would leave the starvation's tip nothing to point at.
        game.Wait(6);
        Assert.Equal((MenuIds.Job, false), (MenuIndex.CurrentMenuPath, Tips.IsTipActive));
        Assert.Equal(MovementController.State.PlayerControlled, MovementController.Instance.CurrentState);
        Assert.Equal(view, camera.Position);

        game.Press("Close");
        // The pattern is false for a null tip as well as for one that is not yet waiting, so this
        // covers the time before the tip comes. The ten seconds are a limit, not a delay.
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 10);
        Assert.Equal(group, Tips.ActiveTip!.TipConfig.TriggerGroupID);
        newcomer.FollowTips();
        Assert.True(Tips.TipGroupAlreadySeen(group));
    }

    [Fact]
    public void A_menu_opened_by_the_player_shows_its_own_lesson_at_once_and_a_tip_raised_meanwhile_waits_for_it_to_close()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);

        // The skill menu's own lesson shows at once, and a death meanwhile waits behind it, and then behind the menu.
        game.Press("Skills");
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 5);
        Assert.Equal(TipGroups.Skills, Tips.ActiveTip!.TipConfig.TriggerGroupID);
        var roster = CitizenManager.Instance;
        roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
        // FollowTip deals with one tip at a time, so the loop goes through however many the lesson
        // has. It ends when no tip is active or when the active one belongs to another group.
        while (Tips.ActiveTip is { } tip && tip.TipConfig.TriggerGroupID == TipGroups.Skills)
            newcomer.FollowTip();
        // Gives the death's tip time to come up wrongly. Without the wait, the check below could
        // pass merely because it ran too early.
        game.Wait(3);

        Assert.True(MenuIndex.IsMenuOpen);
        Assert.False(Tips.IsTipActive);
        MenuLink.CloseCurrentMenuPath();
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 10);
        Assert.Equal(TipGroups.Starved, Tips.ActiveTip!.TipConfig.TriggerGroupID);
    }

    [Theory]
    [InlineData("holding the button down")]
    [InlineData("about to click again")]
    public void A_tip_raised_while_the_player_is_busy_leaves_the_click_and_the_view_alone_and_shows_once_they_rest(string busy)
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        var plot = BuildingsManager.Instance.OpenPlots.First(each => each.PlotID != 0);
        game.PressInView(plot);
        // A screen point holds for one view, so it is worked out after the plot has been pressed.
        // It is used again below, which works as long as the tip leaves the camera where it is.
        var onPlot = game.ToScreen(plot.Object.FindBelow<Collider>()!.Bounds.Centre);
        var camera = Assert.IsType<Camera>(Camera.Main);
        var view = camera.Position;

        game.Press("Close");
        if (busy == "holding the button down")
        {
            // Lets the press on Close grow old, so that the button held down next is what keeps
            // the tip back. The two seconds of holding are well beyond the 0.8 seconds for which a
            // finished press is checked to delay a tip.
            game.Wait(1.5f);
            game.MouseDown(onPlot);
            Starve();
            game.Wait(2);
            game.MouseUp();
        }
        else
        {
            // The death follows the press on Close directly, and the next click comes 0.5 seconds
            // later, within the 0.8 seconds in which a tip must still hold off.
            Starve();
            game.Wait(0.5f);
            game.Click(onPlot);
        }

        // The construction menu being open shows that the click reached the plot, rather than
        // being swallowed by a tip.
        Assert.Equal((MenuIds.Construction, false), (MenuIndex.CurrentMenuPath, Tips.IsTipActive));
        Assert.Equal(MovementController.State.PlayerControlled, MovementController.Instance.CurrentState);
        Assert.Equal(view, camera.Position);

        // The press that closes the menu counts too.
        game.Press("Close");
        game.Wait(0.8f);
        Assert.False(Tips.IsTipActive);
        // With the wait above, the tip has to come between about 0.8 and 3.8 seconds after the
        // last press.
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 3);
        Assert.Equal(TipGroups.Starved, Tips.ActiveTip!.TipConfig.TriggerGroupID);
    }

    [Fact]
    public void A_tip_queued_behind_one_that_the_player_answered_in_the_world_waits_for_them_to_rest()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        Staging.Build(BuildingIds.House);
        OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true);
        var strangersTip = Newcomer.AwaitTip(game, seconds: 60);
        Assert.Equal(TipGroups.Outsider, strangersTip.TipConfig.TriggerGroupID);
        var stranger = OutsiderGatherArea.Instance.Outsiders.Single();
        // The stranger's tip is on display by now, so the death's tip has to queue behind it.
        Starve();
        var camera = Assert.IsType<Camera>(Camera.Main);
        var view = camera.Position;

        // The click that does what the tip asked is the stranger's: the death's tip must not cut it short, nor fly away.
        game.Click(game.ToScreen(stranger.ButtonCollider.Bounds.Centre));
        game.Wait(0.5f);
        // Entering shows that the stranger took the click. Half a second later the queued tip must
        // not have followed, although the one before it is gone.
        Assert.Equal((Outsider.State.Entering, false), (stranger.CurrentState, Tips.IsTipActive));
        Assert.Equal(view, camera.Position);

        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 5);
        Assert.Equal(TipGroups.Starved, Tips.ActiveTip!.TipConfig.TriggerGroupID);
    }

    [Fact]
    public void Strangers_who_leave_before_their_tip_shows_leave_it_for_the_next_who_come()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        Staging.Build(BuildingIds.House);
        var gate = OutsiderGatherArea.Instance;
        gate.SpawnOutsiders(1, shouldLeave: true);
        var first = gate.Outsiders.Single();
        // The open menu holds the stranger's tip back, so that they can arrive and leave again
        // before it has been shown.
        game.Press("Jobs");
        game.WaitUntil(() => first.CurrentState == Outsider.State.Arrived, seconds: 60);

        // As at nightfall, while the player was still reading the menu.
        first.SetState(Outsider.State.Leaving);
        game.Press("Close");
        game.Wait(2);
        Assert.False(Tips.IsTipActive);
        // A tip that was dropped unseen must not count as seen, neither in the database nor in the
        // save slot, or the next stranger would come without one.
        Assert.False(Tips.TipGroupAlreadySeen(TipGroups.Outsider));
        Assert.DoesNotContain(TipGroups.Outsider, GameSaveInterface.CurrentSaveSlot.TipGroupsViewed);

        gate.SpawnOutsiders(1, shouldLeave: true);
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 60);
        Assert.Equal(TipGroups.Outsider, Tips.ActiveTip!.TipConfig.TriggerGroupID);
        newcomer.FollowTip();
        Assert.True(Tips.TipGroupAlreadySeen(TipGroups.Outsider));
    }

    [Fact]
    public void A_harvest_tip_that_waited_while_its_farm_was_harvested_points_at_another_that_is_ripe()
    {
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        BuildingsManager.Instance.MainBase.LevelUp(useResources: false, isUpgrade: true);
        Staging.Build(BuildingIds.Granary);
        Farm[] farms = [(Farm)Staging.Build(BuildingIds.Farm), (Farm)Staging.Build(BuildingIds.Farm)];
        Staging.Hire(JobRole.FARMER, 4);
        // The farms ripen behind an open menu, so the harvest tip is raised but has to wait, which
        // leaves time to harvest its farm.
        game.Press("Jobs");
        game.RunUntil(() => farms.All(farm => farm.FarmState == Farm.State.ReadyToHarvest), hours: 80);

        // The farm that raised the tip is harvested before its turn, while the other is still ripe.
        Assert.True(Tips.TryGetCustomArgProperty(TipGroups.Harvest, TipArgument.Farm, out Farm? raiser));
        raiser.OnHarvest();
        // Assert.Single fails unless exactly one farm matches. With two farms, that also proves
        // that the one that raised the tip is no longer ripe.
        var ripe = Assert.Single(farms, farm => farm.FarmState == Farm.State.ReadyToHarvest);
        game.Press("Close");
        var pointOnFarm = ripe.Position + new Vector2(0, 0.05f);
        (Vector2 PointedAt, Vector2 Farm)? seen = null;
        var reader = new Newcomer(game)
        {
            OnReading = tip =>
            {
                // Both points are taken at the same moment, because the farm's place on the canvas
                // depends on where the camera is. A later reading overwrites an earlier one.
                if (tip.TipConfig.TriggerGroupID == TipGroups.Harvest && Camera.Main is { } camera)
                    seen = (tip.TipScript!.TargetCanvasPos, SceneMainCanvas.WorldToCanvasPos(camera, pointOnFarm));
            },
        };
        reader.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.Harvest));
        // Still null if no harvest tip was read while there was a main camera, in which case the
        // comparison below would have nothing to compare.
        Assert.NotNull(seen);
        Assert.Equal(seen.Value.Farm, seen.Value.PointedAt);
    }

    /// <summary>
    /// Kills the first citizen found at home, which raises the starvation tip. It throws if nobody
    /// is at home.
    /// </summary>
    private static void Starve()
    {
        var roster = CitizenManager.Instance;
        roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
    }
}
