/*
 * Groups the clips into effects, ambience and music, and holds no behaviour of its own. Nested
 * objects are filled through required init properties, so an initialiser that forgets a clip
 * doesn't compile, and no clip can be swapped once the set is built. Volume, pitch and looping are
 * not kept here, in contrast to a SoundCue, which carries them beside its clip.
 */
namespace Verdigan.OutpostUI;

/// <summary>The game's sound set: every clip that the code asks for by name.</summary>
public sealed class SoundsContainer
{
    /// <summary>
    /// The three groups are set together with the container, so code that has the container can
    /// reach a clip in two steps, for instance SFX and then GUNFIRE, without a lookup that might
    /// fail on a misspelt name.
    /// </summary>
    public required SoundEffects SFX { get; init; }
    public required AmbientSounds AMBIENT { get; init; }
    public required Music MUSIC { get; init; }
}

/// <summary>
/// Variants of one sound, such as METAL_HIT1 to METAL_HIT3, are separate properties, and nothing
/// here picks between them, so the caller has to. A new property must be required like the rest,
/// which then makes each initialiser supply it.
/// </summary>
public sealed class SoundEffects
{
    public required AudioClip SNIPER1 { get; init; }
    public required AudioClip KNIFE1 { get; init; }
    public required AudioClip KNIFE2 { get; init; }
    public required AudioClip EXPLOSION1 { get; init; }
    public required AudioClip EXPLOSION2 { get; init; }
    public required AudioClip GUNFIRE { get; init; }
    public required AudioClip WOOD_HIT1 { get; init; }
    public required AudioClip WOOD_HIT2 { get; init; }
    public required AudioClip METAL_HIT1 { get; init; }
    public required AudioClip METAL_HIT2 { get; init; }
    public required AudioClip METAL_HIT3 { get; init; }
    public required AudioClip BLACKSMITH_WORK { get; init; }
    public required AudioClip CONSTRUCTION { get; init; }
    public required AudioClip GUN_COCK { get; init; }
    public required AudioClip WOOD_CHOP2 { get; init; }
    public required AudioClip BUILDING_FIRE { get; init; }
    public required AudioClip LIGHTNING_STRIKE { get; init; }
    public required AudioClip SKILL_UPGRADE { get; init; }
    public required AudioClip CITIZEN_DEATH { get; init; }
    public required AudioClip FARMER_TILLING { get; init; }
    public required AudioClip DIGGING { get; init; }
    public required AudioClip FAST_FORWARD { get; init; }
    public required AudioClip CAR_HORN { get; init; }
    public required AudioClip CAR_ENGINE { get; init; }
    public required AudioClip TRADE_SOUND { get; init; }
    public required AudioClip HARVEST_SOUND { get; init; }
    public required AudioClip UPGRADE_SOUND { get; init; }
    public required AudioClip CONSTRUCTED_SOUND { get; init; }
    public required AudioClip COLLECT_GLOWING_ITEM { get; init; }
    public required AudioClip OUTSIDERS_ARRIVED { get; init; }
    public required AudioClip RUBBLE_CLEARED { get; init; }
    public required AudioClip MOTORHOME_PART_INSTALL { get; init; }
    public required AudioClip CRAFTED_TOOL { get; init; }
    public required AudioClip POPULATION_GAIN { get; init; }
    public required AudioClip ASSIGN_JOB { get; init; }
}

/// <summary>
/// Holds bare clips, so whoever plays one must say whether it loops and how loud it is.
/// </summary>
public sealed class AmbientSounds
{
    public required AudioClip NIGHT_DRONE { get; init; }
    public required AudioClip BLOOD_MOON_NIGHT_DRONE { get; init; }
    public required AudioClip DAY_AMBIENCE1 { get; init; }
    public required AudioClip DAY_AMBIENCE2 { get; init; }
    public required AudioClip DAY_AMBIENCE3 { get; init; }
    public required AudioClip NIGHT_AMBIENCE_WIND { get; init; }
    public required AudioClip NIGHT_AMBIENCE_CRICKETS { get; init; }
    public required AudioClip FIRE { get; init; }
    public required AudioClip MINE_FIRE { get; init; }
    public required AudioClip FORGE_FIRE { get; init; }
    public required AudioClip RAIN_AMBIENCE { get; init; }
    public required AudioClip THUNDER_AMBIENCE { get; init; }
    public required AudioClip SNOW_AMBIENCE { get; init; }
}

public sealed class Music
{
    /// <summary>
    /// As a record it compares by value: two entries with an equal track and the same weight count
    /// as equal.
    /// </summary>
    public sealed record MusicWeighting(AudioClip Track, int Weight);

    public required AudioClip MAIN_MENU { get; init; }
    /// <summary>
    /// Required makes an initialiser assign the list but doesn't make it hold anything, so an empty
    /// list is still accepted.
    /// </summary>
    public required IReadOnlyList<MusicWeighting> DAY_MUSIC { get; init; }

    /// <summary>Loops of equal length that play together, the later ones joining as the danger grows.</summary>
    public required IReadOnlyList<AudioClip> COMBAT_MUSIC_LAYERS { get; init; }
}
