/*
 * Turns the state of the walls into layered combat music. WallHealthObserverRoutine samples the
 * walls about three times a second and publishes the loss rate of the weakest one and the greatest
 * zombie ratio. CheckPlayDangerMusic, called from OnFrame, keeps that routine running while there
 * is danger, eases currentDangerMusicSeverity towards a target computed from those figures, and
 * then begins, mixes or ends the layers. Severity is counted in layers, from 0 up to the number of
 * combat clips.
 */
namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    public const float MIN_SEVERITY_AT_SECONDS_LEFT = 75;
    public const float MAX_SEVERITY_AT_SECONDS_LEFT = 15;
    public const float DANGER_MUSIC_SEVERITY_LERP_SPEED = 0.4f;
    public const float DANGER_MUSIC_MAX_LERP_VELOCITY = 0.05f;

    /// <summary>
    /// Severity at or below this ends the music. It is also the offset at which a layer starts to
    /// be heard, so the two uses must stay in step.
    /// </summary>
    private const float SilentSeverity = 0.1f;
    private const int WallSamples = 10;
    private const float WallObservationSeconds = 3;

    private RunningRoutine? wallHealthObserverRoutine;
    private float currentDangerMusicSeverity;

    /// <summary>Every layer while the danger music plays, and otherwise none.</summary>
    public IReadOnlyList<GameMusic> CurrentCombatLayers { get; private set; } = [];

    public float HealthProportionDecreasePerSecond { get; private set; }
    public float GreatestZombieToKFRatio { get; private set; }
    public bool IsDangerMusicCurrentlyPlaying => CurrentCombatLayers is [{ HasEndedOrIsEnding: false }, ..];
    public bool IsDangerMusicCurrentlyEnding => CurrentCombatLayers is [{ HasEndedOrIsEnding: true }, ..];

    /// <summary>From 0 to 1: how soon the weakest wall will fall, weighted by how outnumbered its defenders are.</summary>
    public static float Danger(float wallHealth, float lossPerSecond, float zombieToFighterRatio)
    {
        // A wall at 0.5 that loses 0.01 a second has 50 seconds left, which is 25/60 or about 0.42
        // of the way from 75 to 15. With a ratio of 0 that becomes about 0.10, and with a ratio of
        // 1 it stays 0.42. A wall that loses nothing counts as lasting for ever.
        var secondsLeft = lossPerSecond > 0 ? wallHealth / lossPerSecond : float.MaxValue;
        var urgency = Scalar.InverseLerp(MIN_SEVERITY_AT_SECONDS_LEFT, MAX_SEVERITY_AT_SECONDS_LEFT, secondsLeft);
        return urgency * Scalar.Lerp(0.25f, 1, zombieToFighterRatio);
    }

    public void CheckPlayDangerMusic()
    {
        CheckIfNeedStartWallHealthObserverRoutine();

        // Two limits shape the change: a share of the remaining gap, and at most 0.05 per call.
        // From 0 towards 3 with a delta of 0.02, the step is 0.008 and severity rises by 0.024;
        // with a delta of 0.1 it would rise by 0.12 and is held to 0.05.
        var step = Time.RealDelta * DANGER_MUSIC_SEVERITY_LERP_SPEED * SpeedFactor(unscaled: false);
        var eased = Scalar.Lerp(currentDangerMusicSeverity, TargetDangerMusicSeverity(), step);
        currentDangerMusicSeverity = Scalar.MoveTowards(currentDangerMusicSeverity, eased, DANGER_MUSIC_MAX_LERP_VELOCITY);

        if (currentDangerMusicSeverity <= SilentSeverity)
            EndDangerMusic();
        else if (!IsDangerMusicCurrentlyPlaying)
            BeginDangerMusic();
        else
            MixCombatLayers();
    }

    /// <summary>
    /// The observer lists the walls when it starts, so stopping it in safe daytime and starting it
    /// afresh gives the next spell of danger a new list and new histories.
    /// </summary>
    public void CheckIfNeedStartWallHealthObserverRoutine()
    {
        if (TimeController.Instance.IsDayAndSafe)
            wallHealthObserverRoutine?.Stop();
        else if (wallHealthObserverRoutine is not { IsRunning: true })
            wallHealthObserverRoutine = StartRoutine(WallHealthObserverRoutine());
    }

    private float TargetDangerMusicSeverity()
    {
        // The observer's last figures remain after it stops, so they must not be read here once
        // the danger or the game is over.
        if (TimeController.Instance.IsDayAndSafe || GameController.Instance.IsGameOver || GameController.Instance.IsGameComplete)
            return 0;

        var wallHealth = BuildingsManager.Instance.GetLowestWallHealthRemainingProportion(out _);
        var danger = Danger(wallHealth, HealthProportionDecreasePerSecond, GreatestZombieToKFRatio);
        // Scaling by the layer count lets one number drive them all: a danger of 0.5 with four
        // layers aims at 2, which is two full layers.
        return danger * SOUNDS.MUSIC.COMBAT_MUSIC_LAYERS.Count;
    }

    private void BeginDangerMusic()
    {
        FadeOutCurrentGameMusic();
        // The layers start together, silent and with the same delay, so they run side by side;
        // MixCombatLayers raises them on later frames.
        CurrentCombatLayers = [.. SOUNDS.MUSIC.COMBAT_MUSIC_LAYERS.Select(clip => PlayMusic(clip, loop: true, delay: 0.5f))];
    }

    private void MixCombatLayers()
    {
        for (var i = 0; i < CurrentCombatLayers.Count; i++)
        {
            // Layer i fades in between i + 0.1 and i + 1. At a severity of 1.55 layer 0 is full,
            // layer 1 is at 0.45 / 0.9 = 0.5 and layer 2 is silent.
            var volume = Scalar.InverseLerp(i + SilentSeverity, i + 1, currentDangerMusicSeverity);
            SetToVolume(CurrentCombatLayers[i].CurrentSound, volume);
        }
    }

    private void EndDangerMusic()
    {
        if (!IsDangerMusicCurrentlyPlaying)
            return;

        // No fade is needed, as at this severity even the first layer is all but silent. Storing
        // the end time makes daytime music wait out its silence again.
        foreach (var layer in CurrentCombatLayers)
            KillSound(layer.CurrentSound);
        CurrentCombatLayers = [];
        lastGameMusicEndedTime = Time.RealNow;
    }

    private Routine WallHealthObserverRoutine()
    {
        // Filling a history with the present health makes the loss start at 0 instead of reading
        // as a sudden drop.
        var histories = BuildingsManager.Instance.AllWalls
            .Select(wall => (wall, new Queue<float>(Enumerable.Repeat(wall.HealthProportionRemaining, WallSamples))))
            .ToArray();

        for (HealthProportionDecreasePerSecond = 0; Enabled;)
        {
            // Ten samples have nine gaps between them, so a gap is 3 / 9 seconds and the queue
            // spans 3 seconds.
            yield return Wait.Seconds(WallObservationSeconds / (WallSamples - 1));
            var lowest = float.MaxValue;
            // The ratio is rebuilt on each pass. Nothing yields before the loop below is done, so
            // other code does not see a half-built value.
            GreatestZombieToKFRatio = 0;
            foreach (var (wall, samples) in histories)
            {
                var health = wall.HealthProportionRemaining;
                samples.Dequeue();
                samples.Enqueue(health);
                // The front of the queue is now the sample from 3 seconds ago: a fall from 0.8 to
                // 0.5 gives 0.1 a second. On a tie the earlier wall is kept.
                if (health < lowest)
                    (lowest, HealthProportionDecreasePerSecond) = (health, (samples.Peek() - health) / WallObservationSeconds);
                var ratio = wall.KniferZombieAssignmentProcessor.ZombieToKnifeFighterRatio;
                // This is the greatest ratio at any listed wall, which need not be the weakest
                // one.
                GreatestZombieToKFRatio = MathF.Max(GreatestZombieToKFRatio, ratio);
            }
        }
    }
}
