namespace Verdigan.Tests;

/// <summary>A click reaches what the player sees under the pointer, and nothing that lies hidden behind it.</summary>
public sealed class ClickTests
{
    private static TipDatabase Tips => TipDatabase.Instance;

    [Fact]
    public void A_press_held_when_a_tip_appears_presses_nothing_and_does_not_dismiss_the_tip()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        new Newcomer(game).PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        var statistics = game.Locate("Statistics");

        // A tip that comes on its own waits for the player to let go, but a group queued behind a tip follows it at
        // once: here a death's, behind the tip for a stranger at the gate, which comes while the press that answered
        // the stranger's is still down, and that press is let go over a button.
        OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true);
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 30);
        var stranger = Tips.ActiveTip!;
        var roster = CitizenManager.Instance;
        roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
        game.MouseDown(game.Locate(stranger.Bubble));
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true } next && next != stranger, seconds: 5);
        var tip = Tips.ActiveTip!;
        game.MoveMouse(statistics);
        game.MouseUp();

        Assert.False(MenuIndex.IsMenuOpen, MenuIndex.CurrentMenuPath);
        Assert.False(tip.Completed);
        game.Click(statistics);
        Assert.True(tip.Completed);
    }

    [Fact]
    public void A_tip_over_the_world_takes_a_click_on_itself_and_nothing_beneath_it_is_pressed()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        new Newcomer(game).PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true);
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true, EndsOnClick: true }, seconds: 30);
        var tip = Tips.ActiveTip!;
        var bubble = game.Locate(tip.Bubble);

        Assert.True(PointerEvents.IsOverCanvas(bubble));
        // The first tip of a group gives way to clicks only after a moment.
        for (var clicks = 0; clicks < 100 && !tip.Completed; clicks++)
            game.Click(bubble);
        Assert.True(tip.Completed);
        Assert.False(MenuIndex.IsMenuOpen, MenuIndex.CurrentMenuPath);
    }

    [Fact]
    public void A_menu_that_takes_no_clicks_for_a_moment_still_hides_the_world_behind_it()
    {
        using var game = HeadlessGame.InNewOutpost();
        var building = BuildingsManager.Instance.MainBase;
        MovementController.Instance.SetCamPosition(building.Object.FindBelow<Collider>()!.Bounds.Centre);
        game.Press("T_Job tab");
        var overBuilding = game.ToScreen(building.Object.FindBelow<Collider>()!.Bounds.Centre);
        Assert.True(PointerEvents.IsOverCanvas(overBuilding));

        // As while a tip is being prepared: the canvas is deaf, and the world is open to touches.
        EventController.Instance.RequestUIInteractionBlockedState(true, Tips);
        EventController.Instance.ForceRemoveAllTouchBlockers();
        game.Click(overBuilding);
        EventController.Instance.RequestUIInteractionBlockedState(false, Tips);

        Assert.Equal(MenuIds.Job, MenuIndex.CurrentMenuPath);
    }

    [Fact]
    public void A_click_on_a_tab_seen_through_the_award_of_skill_points_opens_it()
    {
        using var game = HeadlessGame.InNewOutpost();
        var jobs = game.Locate("Jobs");

        SkillSystemManager.Instance.AwardSkillPoints(1);
        game.Wait(0.6f);
        Assert.True(game.Shows("+1"));
        game.Click(jobs);

        Assert.Equal(MenuIds.Job, MenuIndex.CurrentMenuPath);
    }
}
