namespace Verdigan.Environment;

/// <summary>The colour of the sun over the day, from midnight at 0 to midnight at 1, and the kinds of lamp.</summary>
public sealed class LightingConfig : ConfigAsset
{
    public required Gradient DayNightCycleGradient { get; init; }
    public required Gradient HordeNightCycleGradient { get; init; }
    public required Colour OvercastTint { get; init; }
    public required IReadOnlyDictionary<LampKind, LampStyle> Lamps { get; init; }

    public static LightingConfig Load() => ConfigFiles.Lighting.Asset;
}

public enum LampKind { Window, Torch, Fire, Furnace, Brazier, Floodlight, Beacon }

/// <summary>How one kind of lamp shines. Its curves run from seconds to opacity.</summary>
public sealed class LampStyle
{
    public required Colour Colour { get; init; }
    public required float Radius { get; init; }

    /// <summary>A lamp whose two hours are the same never goes out.</summary>
    public required int TurnOnHour { get; init; }
    public required int TurnOffHour { get; init; }
    public required Curve FadeInCurve { get; init; }
    public required Curve FadeOutCurve { get; init; }

    /// <summary>Repeats for as long as the lamp burns; without one it burns steadily.</summary>
    public Curve? FlickerCurve { get; init; }

    /// <summary>Keeps neighbouring lamps from flickering in step.</summary>
    public float MaxRandomFlickerDelay { get; init; }

    public AudioClip? SoundEffect { get; init; }
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;
    public float Distance { get; init; } = 1;
}
