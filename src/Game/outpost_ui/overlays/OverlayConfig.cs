namespace Verdigan.OutpostUI;

/// <summary>How the overlays that stand in the world look.</summary>
public sealed class OverlayConfig : ConfigAsset
{
    private static readonly CatalogueCache<OverlayConfig> SharedCopy =
        new(() => ConfigFiles.Overlays.Asset);

    public static OverlayConfig Shared => SharedCopy.Value;

    /// <summary>The type of a figure in a <see cref="Pill"/>.</summary>
    public static TextStyle Figure => Theme.Strong with { Size = 11 };

    public required Sprite Glow { get; init; }
    public required Colour ForestGlowColour { get; init; }
    public required ParticleStyle ForestMotes { get; init; }
    public required Sprite Animal { get; init; }

    public required Sprite GrowthArrow { get; init; }
    public required Sprite Decay { get; init; }
    public required Sprite NoStorage { get; init; }
    public required Colour NormalColour { get; init; }
    public required Colour RainColour { get; init; }
    public required Colour DroughtColour { get; init; }
    public required Colour WinterColour { get; init; }
    public required Colour DecayingColour { get; init; }

    /// <summary>Opacity gained or lost in a real second by a wall's health.</summary>
    public required float WallHealthLerpSpeed { get; init; }

    public required Curve AlertOpacityAnimation { get; init; }

    /// <summary>From 0 to 1 and back over one second, for whatever flashes to say that it is critical.</summary>
    public required Curve Alarm { get; init; }

    public float AlarmNow => Alarm.Evaluate(Time.RealNow % 1);

    /// <summary>
    /// The dark lozenge that keeps a row of figures legible over grass, snow and night alike. The player reads it as
    /// they read a price, so passing words and tips keep clear of it too.
    /// </summary>
    public static Box Pill(params IEnumerable<ISceneNode> content) =>
        Ui.Swatch(Theme.Well.Faded(0.72f), radius: 9).Row(3, content).Padded(6, 0).Tall(18).Aligned(Anchors.Centre)
            .With(new ReservedOnScreen { IsRead = true });
}
