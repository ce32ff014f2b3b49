namespace Verdigan.OutpostUI;

/// <summary>The line that joins a skill to the one before it.</summary>
public sealed class SkillTrackComponent(Box fill) : Component
{
    public const float Length = 14;

    public static SkillTrackComponent Create(ColourInScheme colour) =>
        Ui.Swatch(Theme.Well).Named("Track").Sized(7, Length)
            .Holding(Ui.Swatch(ColourScheme.Get(colour)).Stretched(new Insets(1.5f, 0)).Bind(out var fill))
            .Add(new SkillTrackComponent(fill));

    public void Activate() => fill.Enabled = true;

    public void Deactivate() => fill.Enabled = false;
}
