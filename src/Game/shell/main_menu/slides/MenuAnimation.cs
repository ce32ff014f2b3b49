namespace Verdigan.Shell;

public enum ScreenPosition { CENTRE, LEFT, RIGHT, TOP }

/// <summary>One slide of the main menu: how each of its groups moves or fades.</summary>
public sealed class MenuAnimation : ConfigAsset
{
    public float BlockButtonForSeconds { get; init; }
    public IReadOnlyList<MenuTranslationAnimationInfo> TranslationAnimations { get; init; } = [];
    public IReadOnlyList<MenuOpacityAnimationInfo> FadeAnimations { get; init; } = [];

    public IEnumerable<MenuAnimationInfo> Animations => [.. TranslationAnimations, .. FadeAnimations];
}

public abstract class MenuAnimationInfo
{
    public required string GroupID { get; init; }
    public required Curve Curve { get; init; }
    public float Delay { get; init; }
}

/// <summary>Its curve gives the opacity.</summary>
public sealed class MenuOpacityAnimationInfo : MenuAnimationInfo;

/// <summary>Its curve gives the progress from one place to another. Places are measured in whole screens.</summary>
public sealed class MenuTranslationAnimationInfo : MenuAnimationInfo
{
    public ScreenPosition StartPos { get; init; }
    public ScreenPosition EndPos { get; init; }
    public Vector2 StartOffsetProportion { get; init; }
    public Vector2 EndOffsetProportion { get; init; }

    public Vector2 Start => Direction(StartPos) + StartOffsetProportion;
    public Vector2 End => Direction(EndPos) + EndOffsetProportion;

    /// <summary>A group goes down to bring the top screen into view.</summary>
    private static Vector2 Direction(ScreenPosition position) => position switch
    {
        ScreenPosition.LEFT => -Vector2.UnitX,
        ScreenPosition.RIGHT => Vector2.UnitX,
        ScreenPosition.TOP => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
