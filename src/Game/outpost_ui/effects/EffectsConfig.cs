namespace Verdigan.OutpostUI;

/// <summary>The sizes, timings and colours of the outpost's passing effects.</summary>
public sealed class EffectsConfig
{
    public static EffectsConfig Asset => ConfigFiles.Effects.Asset;

    public required Colour ResourceNotAllAddedColour { get; init; }
    public required float SliderStackOffset { get; init; }
    public required PopupStyle ResourcePopup { get; init; }
    public required PopupStyle ValuePopup { get; init; }
    public required PopupStyle TextPopup { get; init; }
    public required PopupStyle DamagePopup { get; init; }
    public required PopupStyle ZombieAlertPopup { get; init; }
    public required BarStyle JobBar { get; init; }
    public required BarStyle BuildBar { get; init; }
    public required FireStyle Fire { get; init; }
    public required Curve FlungShadowOpacity { get; init; }
}

/// <summary>How a popup moves, in world units. The curves run over its life, from 0 to 1.</summary>
public sealed record PopupStyle(float Seconds, float Size, float SideSpread, Curve Height, Curve Scale, Curve Opacity);

/// <summary>A progress bar's frame, and the area of it that fills. The fades run over seconds.</summary>
public sealed record BarStyle(
    Sprite Frame, Vector2 Offset, Vector2 FillSize, Colour FillColour, Curve LerpRate, Curve FadeIn, Curve FadeOut);

/// <summary>A building's fire, whose <paramref name="Strength"/> runs over the seconds of a whole burn.</summary>
public sealed record FireStyle(
    Curve Strength, IReadOnlyList<FireStyle.Tongue> Tongues, Vector2 Heart, IReadOnlyList<ParticleStyle> Particles,
    Colour LightColour, float LightRadius, SoundCue Sound)
{
    public sealed record Tongue(Vector2 Position, float Size);
}
