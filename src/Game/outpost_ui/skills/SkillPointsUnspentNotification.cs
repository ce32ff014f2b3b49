/*
 * Keeps a badge with the number of unspent points, redrawn through SkillSystemView when the skill
 * system changes. The component sits on the outer node and hides just the badge inside it, so at
 * zero points it stays subscribed and can bring the badge back.
 */
namespace Verdigan.OutpostUI;

/// <summary>The badge on the skills tab, shown while there are points to spend.</summary>
public sealed class SkillPointsUnspentNotification(Box badge, Text count) : SkillSystemView
{
    public bool IsShown => badge.Object.IsActive;

    public static SkillPointsUnspentNotification Create() =>
        Ui.Node("Unspent skill points").Stretched()
            .Holding(Ui.Badge(out var count).Anchored(Anchors.TopRight, 3, 6).Inactive().Bind(out var badge)
                .WithTipTrigger(TipGroups.SkillPoint))
            .Add(new SkillPointsUnspentNotification(badge, count));

    public void UpdateNotification()
    {
        var points = SkillSystemManager.Instance.SkillPoints;
        badge.ShownIf(points > 0);
        count.Value = $"{points}";
    }

    protected override void Redraw() => UpdateNotification();
}
