/*
 * Checks the skill tree against its configuration and the skill variables that the rest of the
 * game reads. Attaining a skill writes new values into those shared variables, so the tests also
 * make sure that a reload restores them and a new outpost resets them.
 */
namespace Verdigan.Tests;

public sealed class SkillTests : OutpostFixture
{
    private static SkillSystemManager Skills => SkillSystemManager.Instance;
    private static SkillBranchesConfigSO Tree => ResourceAccess.SKILL_BRANCHES_CONFIG.Asset;

    [Fact]
    public void The_hordes_pay_for_the_whole_tree_and_every_skill_in_it_changes_something()
    {
        var inTree = Tree.BranchGroups.SelectMany(group => group.Branches).SelectMany(branch => branch.Skills).ToList();
        // A skill may stand in more than one branch, so repeats are removed before comparing with
        // the full list.
        Assert.Equal(Skills.Skills.Select(skill => skill.UID).Order(), inTree.Select(skill => skill.UID).Distinct().Order());
        Assert.Equal(
            SkillVariables.GetVariableNames().Order(),
            AssetCatalogue.LoadAll<SkillBase>("base-skills")
                .SelectMany(start => start.SkillChanges).Select(change => change.VariableToChange).Order());

        // The points of the first hundred hordes must match the price of the whole tree exactly,
        // since none may be left at the end.
        Skills.SkillPoints = Enumerable.Range(1, 100).Sum(Tree.GetSkillsToAwardForHorde);
        foreach (var skill in inTree)
        {
            // Compared before the skill is attained and in tree order, so a tier that repeats the
            // value already reached fails.
            Assert.All(skill.SkillChanges,
                change => Assert.NotEqual(change.NewValue, SkillVariables.GetValue(change.VariableToChange)));
            Skills.AttainSkill(skill, subtractSkillPoints: true, playSound: false);
        }

        Assert.Equal((inTree.Count, 0), (Skills.AttainedSkillsNum, Skills.SkillPoints));
        Assert.InRange(SkillVariables.ScavengerInventorySize.Value, 1, 36);
    }

    [Fact]
    public void A_reload_restores_the_highest_tier_and_a_new_outpost_starts_afresh()
    {
        // The higher tier comes first on purpose: a loader that applied them in the given order
        // would end on the lower one. The unknown name must be passed over.
        Skills.LoadAttainedSkills(["timber-2", "timber-1", "no-such-skill"]);

        SaveAndReload();
        Assert.Equal(ValueGivenBy("timber-2"), SkillVariables.LumberjackInventorySize.Value);

        Game.Relaunch();
        Game.FoundOutpost(slot: 2);
        Assert.Equal(StartingValue(nameof(SkillVariables.LumberjackInventorySize)), SkillVariables.LumberjackInventorySize.Value);
    }
}
