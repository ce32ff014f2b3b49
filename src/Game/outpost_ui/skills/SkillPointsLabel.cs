namespace Verdigan.OutpostUI;

/// <summary>The unspent skill points, for the header of a menu.</summary>
public sealed class SkillPointsLabel(Text count) : SkillSystemView
{
    public static SkillPointsLabel Create() =>
        Ui.Well().Named("Skill points").Tall(26)
            .Row(Theme.Gap, Ui.Label(Texts.SkillPoints, Theme.Caption), Amount(out var count)).Padded(Theme.Gap, 0)
            .Add(new SkillPointsLabel(count));

    /// <summary>A number of skill points behind their star.</summary>
    public static CanvasRect Amount(out Text figure, string value = "") =>
        Ui.Row(gap: 3, Ui.Icon(Icons.Star, 16).Tinted(Theme.Accent), Ui.Text(value, Theme.Heading).Bind(out figure));

    protected override void Redraw() => count.Value = $"{SkillSystemManager.Instance.SkillPoints}";
}
