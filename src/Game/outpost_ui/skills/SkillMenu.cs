/*
 * Builds the skill menu from the skill branches config: Create makes a box for each branch group,
 * Group sets its branches side by side, and Branch stacks one branch's tracks and buttons. The
 * tier rows are no real grid. The cost column and the branches line up only because both advance
 * by SkillButton.Size plus SkillTrackComponent.Length per tier, so the two must change together.
 */
using static Verdigan.Citizens.SkillBranchesConfigSO;

namespace Verdigan.OutpostUI;

/// <summary>The skill tree: a column for each branch, a row for each tier, and the tiers' costs down the side.</summary>
public static class SkillMenu
{
    private const float BranchWidth = 66;

    public static MenuFrame Create()
    {
        var tree = ResourceAccess.SKILL_BRANCHES_CONFIG.Asset;
        Box[] groups = [.. tree.BranchGroups.Select(Group)];
        // The config needs at least one group, since the first is read directly. The second tip is
        // dropped if that group holds no skill button.
        groups[0].WithTip(TipGroups.Skills, 0, TipPlacement.RightOf)
            .Object.FindBelow<SkillButton>()?.WithTip(TipGroups.Skills, 1, TipPlacement.RightOf);

        return Ui.Menu(new MenuPanel { MenuID = MenuIds.Skill }, Texts.Skills, width: 820,
                Ui.Row(Theme.Tight, [CostColumn(tree.TierSkillCosts), .. groups])
                    .Aligned(Anchors.Bottom, stretch: true),
                Ui.Label(Texts.SkillPointsHint, Theme.Caption).Aligned(Anchors.Centre))
            .WithHeader(SkillPointsLabel.Create())
            .WithTipTrigger(TipGroups.Skills);
    }

    private static CanvasRect CostColumn(IEnumerable<int> costs) =>
        Ui.Column(SkillTrackComponent.Length,
                costs.Select(cost => SkillPointsLabel.Amount(out _, $"{cost}").Tall(SkillButton.Size)))
            .Named("Tier costs").Padded(new Insets(0, 0, Theme.Tight, Theme.Gap)).Aligned(Anchors.Bottom);

    private static Box Group(BranchGroupConfig group) =>
        Ui.Inset().Named("Branch group").Column(Theme.Tight,
                Ui.Label(group.GroupTitleID, Theme.Strong).Tinted(group.TrackColour).Aligned(Anchors.Centre),
                Ui.Row(gap: 2, group.Branches.Select(branch => Branch(group, branch))).Aligned(Anchors.Top))
            .Padded(Theme.Tight, Theme.Gap).Grow(group.Branches.Count);

    private static CanvasRect Branch(BranchGroupConfig group, Branch branch)
    {
        // Levels count from 1, so a branch whose first skill has level 3 gets a spacer of 3 - 1 =
        // 2 tiers, and one starting at level 1 gets a spacer of no height. Later skills are placed
        // by their order alone.
        var tiersSkipped = branch.Skills[0].Level - 1;
        var column = Ui.Column(gap: 0,
                Ui.Label(branch.Skills[0].BranchId, Theme.Caption).Aligned(Anchors.Top).Sized(BranchWidth, 18),
                Ui.Node("Lower tiers").Tall(tiersSkipped * (SkillButton.Size + SkillTrackComponent.Length)))
            .Aligned(Anchors.Top, stretch: false);

        foreach (var (index, skill) in branch.Skills.Index())
        {
            // The first skill has nothing before it to join, so its button is given null.
            // Otherwise the track goes in ahead of its button, to lie between the two.
            var track = index > 0 ? SkillTrackComponent.Create(group.TrackColour) : null;
            if (track is not null)
                column.Holding(track);
            column.Holding(SkillButton.Create(new(skill, group, index), track));
        }

        return column;
    }
}
