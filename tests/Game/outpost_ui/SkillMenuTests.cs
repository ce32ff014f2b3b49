/*
 * Checks how skill points are announced and spent. Points come straight from
 * SkillSystemManager.AwardSkillPoints, the Skills menu is worked by its buttons, and the results
 * are read from SkillVariables and the points left. The second test follows the announcement
 * alone, which waits for an open menu to close.
 */
namespace Verdigan.Tests;

public sealed class SkillMenuTests : OutpostFixture
{
    [Fact]
    public void A_point_from_a_horde_is_announced_and_buys_the_first_skill_of_a_branch_but_not_the_second()
    {
        // Both are read before anything is bought, so that the preview and the unlocked value are
        // checked against the skill's own data rather than fixed numbers.
        var (start, straps) = (StartingValue(nameof(SkillVariables.LumberjackInventorySize)), ValueGivenBy("timber-1"));
        var badge = Stage.FindAll<SkillPointsUnspentNotification>().Single();
        Assert.False(badge.IsShown);

        SkillSystemManager.Instance.AwardSkillPoints(2);
        Game.Wait(1);
        Assert.True(badge.IsShown && Game.Shows("+2"));

        Game.Press("Skills");
        Game.Press("timber-2");
        Assert.True(Game.Shows("Forestry 2") && Game.Shows("Unlock the skill above it first"));

        Game.Press("Back");
        Game.Press("timber-1");
        Assert.True(Game.Shows($"{straps}\n(+{straps - start})"));
        Game.Press("Unlock");
        Assert.True(Game.Shows("Unlocked"));
        Assert.Equal((straps, 1), (SkillVariables.LumberjackInventorySize.Value, SkillSystemManager.Instance.SkillPoints));

        Game.Press("Back");
        Game.Press("timber-2");
        Game.Press("Unlock");
        // With timber-1 unlocked the order of the branch is no longer in the way, yet the press
        // leaves both the value and the last point as they were.
        Assert.Equal((straps, 1), (SkillVariables.LumberjackInventorySize.Value, SkillSystemManager.Instance.SkillPoints));
    }

    [Fact]
    public void Points_awarded_while_the_player_mends_the_walls_are_announced_once_the_defence_menu_closes()
    {
        Game.Press("Defence");
        // The two awards are held back and added up, 2 + 1 = 3, into one announcement.
        SkillSystemManager.Instance.AwardSkillPoints(2);
        SkillSystemManager.Instance.AwardSkillPoints(1);
        Game.Wait(1);
        Assert.False(Game.Shows("Skill points"), "The award stands over the Defence menu's buttons.");

        Game.Press("Close");
        Game.Wait(1);
        Assert.True(Game.Shows("+3"));

        // Nor does it stay over a menu opened while it is shown, and what is awarded behind that one is told on its own.
        Game.Press("Jobs");
        Assert.False(Game.Shows("Skill points"), "The award stands over the Jobs menu's buttons.");
        SkillSystemManager.Instance.AwardSkillPoints(3);
        Game.Press("Close");
        Game.Wait(1);
        // A +6 would mean that the 3 already announced had been carried into the new award.
        Assert.True(Game.Shows("+3") && !Game.Shows("+6"));
    }
}
