/*
 * Moves the caravan's image along a road over a few seconds and raises the engine sound with it.
 * The object hides itself on its first frame, and the routine shows it for the length of the drive
 * only.
 */
namespace Verdigan.WorldMap;

/// <summary>The caravan's marker, seen only while it drives from one outpost to the site of the next.</summary>
public sealed class MapCaravan : Singleton<MapCaravan>
{
    public const float ANIMATION_SECONDS = 5;
    public const float ENGINE_SOUND_PITCH_RAISE = 0.75f;
    public const float ENGINE_SOUND_VOLUME_RAISE = 0.1f;

    private const float RampShare = 0.33f;

    /// <summary>Sets the wheels in the road rather than on its centre line.</summary>
    private static readonly Vector2 Sinking = new(0, 2);

    public static MapCaravan Create() =>
        new Image().Showing(Sprite.Load("environment/vehicles/caravan#repaired")).Named("Caravan").Scaled(1.2f)
            .Add(new MapCaravan());

    /// <summary>
    /// Runs on real time, so the game's time scale does not slow it. Without an engine sound the
    /// drive is merely silent.
    /// </summary>
    public Routine SetAnimationProgress(MapRoad roadToDriveOn, AudioManager.CurrentSound? engineSound)
    {
        var engine = engineSound?.AudioSource;
        var (idlePitch, idleVolume) = (engine?.Pitch ?? 0, engine?.Volume ?? 0);
        Object.SetActive(true);

        for (var progress = 0f; progress < 1; progress += Time.RealDelta / ANIMATION_SECONDS)
        {
            this.PinnedAt(roadToDriveOn.PointAt(progress) - Sinking);
            // Throttle climbs over the first third, holds at 1, then falls: progress 0.165 and
            // 0.835 both give 0.5.
            Rev(progress < 2 * RampShare ? MathF.Min(progress / RampShare, 1) : (1 - progress) / RampShare);
            yield return Wait.Frame;
        }

        // The loop ends before the throttle reaches exactly zero, so this restores the idle pitch
        // and volume.
        Rev(0);
        Object.SetActive(false);

        void Rev(float throttle)
        {
            engine?.Pitch = idlePitch + ENGINE_SOUND_PITCH_RAISE * throttle;
            engine?.Volume = idleVolume + ENGINE_SOUND_VOLUME_RAISE * throttle;
        }
    }

    protected override void OnFirstFrame() => Object.SetActive(false);
}
