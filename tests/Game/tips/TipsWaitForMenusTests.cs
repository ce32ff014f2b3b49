namespace Verdigan.Tests;

/// <summary>A tip that comes on its own waits for the player to close the menu that they opened.</summary>
public sealed class TipsWaitForMenusTests : IDisposable
{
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
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView) && !Tips.IsTipActive);
        game.Press("Jobs");
        var camera = Assert.IsType<Camera>(Camera.Main);
        var view = camera.Position;

        if (happening == "skill points")
            SkillSystemManager.Instance.AwardSkillPoints(1);
        else
        {
            var roster = CitizenManager.Instance;
            roster.KillCitizen(roster.GetCitizens().First(citizen => citizen.ResidentBehaviour.IsAtHome), new StarvationInfo());
        }

        game.Wait(8);
        Assert.Equal((MenuIds.Job, false), (MenuIndex.CurrentMenuPath, Tips.IsTipActive));
        Assert.Equal(MovementController.State.PlayerControlled, MovementController.Instance.CurrentState);
        Assert.Equal(view, camera.Position);

        game.Press("Close");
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
        while (Tips.ActiveTip is { } tip && tip.TipConfig.TriggerGroupID == TipGroups.Skills)
            newcomer.FollowTip();
        game.Wait(3);

        Assert.True(MenuIndex.IsMenuOpen);
        Assert.False(Tips.IsTipActive);
        MenuLink.CloseCurrentMenuPath();
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true }, seconds: 10);
        Assert.Equal(TipGroups.Starved, Tips.ActiveTip!.TipConfig.TriggerGroupID);
    }
}
