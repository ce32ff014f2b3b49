/*
 * Moves a vehicle from point to point and makes its engine follow the motion. DriveTo turns the
 * body, replaces any leg in progress and starts a routine that sets Position each frame, then
 * calls back on arrival. The first leg with audio available also starts a looping engine sound,
 * which later legs share. A second routine tunes that sound from the distance actually covered,
 * until the sound is stopped or the component is disabled.
 */
namespace Verdigan.Environment;

/// <summary>Drives a vehicle along one straight leg at a time, with its engine's sound, exhaust and tracks.</summary>
public sealed class DrivingBehaviour : Component
{
    private const float PitchPerSpeed = 1.1f;
    private const float VolumePerSpeed = 0.3f;

    /// <summary>
    /// Null means no sound is running. That lets a new one start, and tells the pitch routine to
    /// end.
    /// </summary>
    private AudioManager.CurrentSound? engineSound;
    private RunningRoutine? leg;

    public required SpriteRenderer Body { get; init; }
    public required SceneObject ExhaustEffect { get; init; }
    public required TruckMudTrackEffect MudTrackEffect { get; init; }

    /// <summary>A vehicle with its headlamps. It faces right, and would lie on its roof on a leg that ran left.</summary>
    public static DrivingBehaviour Create(string name, VehicleSettings settings, Sprite? sprite = null)
    {
        var body = new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.GroundBuildings };
        var exhaust = new ParticleEmitter(settings.Exhaust).At(settings.Tailpipe).Object;
        var tracks = new TruckMudTrackEffect { SegmentSprite = settings.TyreMarks };
        return new SceneObject(name)
            .With(body)
            .Holding(exhaust, tracks, Lamps.Standing(LampKind.Floodlight).At(settings.Headlamps))
            .Add(new DrivingBehaviour { Body = body, ExhaustEffect = exhaust, MudTrackEffect = tracks });
    }

    /// <summary>Pulls away from rest over the first half, then keeps its speed to the end.</summary>
    public static float EaseInButNotOut(float t) => t < 0.5f ? 4 * t * t * (1 - t) : t;

    /// <summary>
    /// Speed is the average over the whole leg and must be above zero. A leg of length 7 at 0.35
    /// takes 20 seconds, and a progress of 0.25 skips the first 5 of them.
    /// </summary>
    public void DriveTo(
        Vector2 from, Vector2 to, float speed, float progressThroughDrive, Action onReachTarget, bool slowToStopAtDestination)
    {
        var heading = to - from;
        Object.LocalRotation = MathF.Atan2(heading.Y, heading.X) * Scalar.ToDegrees;

        // Two legs would otherwise both write Position. The stopped one does not call its
        // onReachTarget.
        leg?.Stop();
        leg = StartRoutine(Drive());
        StartEngineSoundIfNotStarted();

        Routine Drive()
        {
            var seconds = heading.Length() / speed;
            // A leg without length starts at 1, which skips the loop and its division by zero
            // seconds.
            for (var t = seconds > 0 ? progressThroughDrive : 1; t < 1;)
            {
                // Capped at 1, so a long frame cannot carry the vehicle past its target.
                t = Math.Min(1, t + Time.Delta / seconds);
                Position = from + heading * Scalar.Clamp01(slowToStopAtDestination ? Scalar.Smooth(t) : EaseInButNotOut(t));
                yield return Wait.Frame;
            }

            Position = to;
            // Comes last, because the callback may start another leg or destroy the vehicle.
            onReachTarget();
        }
    }

    public void SetEffectsActive(bool active)
    {
        MudTrackEffect.Object.SetActive(active);
        ExhaustEffect.SetActive(active);
    }

    /// <summary>
    /// If there is no audio yet, nothing is stored and the next DriveTo tries again.
    /// </summary>
    public void StartEngineSoundIfNotStarted()
    {
        if (engineSound is not null || AudioManager.Current is not { } audio)
            return;

        engineSound = audio.PlayLocalTrackingSound(
            audio.SOUNDS.SFX.CAR_ENGINE, AudioManager.MixerGroup.SFX, () => Position, dstMultiplier: 0.85f,
            volume: 0.4f, pitch: 0.9f, varyPitch: true, maxPitchDelta: 0.3f, unscaled: true, loop: true, pausable: true);
        // Started only along with a new sound, so a second leg does not add a second routine for
        // the same engine.
        StartRoutine(EnginePitchRoutine());
    }

    public void KillCurrentEngineSound()
    {
        if (engineSound is not null)
            AudioManager.Current?.KillSound(engineSound, delay: 0);
        engineSound = null;
    }

    /// <summary>
    /// The sound loops, so it would not end by itself when the vehicle goes.
    /// </summary>
    protected override void OnDestroyed() => KillCurrentEngineSound();

    private Routine EnginePitchRoutine()
    {
        if (engineSound?.AudioSource is not { } engine)
            yield break;

        // Taken once the sound has started, so its random variation in pitch stays as the base to
        // which speed is added.
        var (idlePitch, idleVolume) = (engine.Pitch, engine.Volume);
        while (Enabled && engineSound is not null)
        {
            var before = Position;
            yield return Wait.Frame;
            // While the game is paused no time passes, and dividing by it would spoil the speed.
            if (Time.Delta <= 0)
                continue;

            // Measured from real movement, so the engine follows the easing. At 0.35 units a
            // second it adds 0.385 to the pitch and 0.105 to the volume; at rest both return to
            // idle.
            var speed = Vector2.Distance(before, Position) / Time.Delta;
            (engine.Pitch, engine.Volume) = (idlePitch + PitchPerSpeed * speed, idleVolume + VolumePerSpeed * speed);
        }
    }
}
