/*
 * Moves a zombie that has not yet chosen a spot on a wall. Wander runs frame by frame: Roam sets
 * TargetMoveVector, UpdateVelocityAndPosition eases the real velocity towards it, and a wall that
 * Roam returns is tried for a spot to attack. The loop ends when a spot is found, when the hour of
 * retreat comes or when the zombie can no longer act. It then hands over to the alerted behaviour
 * or to Retreat, which walks the zombie out and removes it beyond the spawn boundary.
 */
namespace Verdigan.Defence;

public sealed partial class Zombie
{
    /// <summary>How often a zombie corrects its course while it follows a noise or feels its way along a wall.</summary>
    private const float RethinkSeconds = 0.5f;

    private float nextDirectionTime;
    /// <summary>
    /// Kept apart from nextDirectionTime, so that a zombie entering the alert region can turn away
    /// at once instead of first finishing its current interval. Setting both times there makes it
    /// hold the new course after it leaves.
    /// </summary>
    private float nextAlertRegionDirectionTime;

    /// <summary>The point that a newly arrived zombie walks level with before it wanders.</summary>
    public Vector2? InitialWanderPos { get; private set; }

    /// <summary>
    /// The velocity actually walked, which lags behind TargetMoveVector while wandering and
    /// retreating.
    /// </summary>
    public Vector2 CurrentMoveVector { get; private set; }
    public Vector2 TargetMoveVector { get; private set; }
    public bool IsRetreating { get; private set; }

    private static bool IsTimeToRetreat =>
        TimeController.Instance.CurrentHour is >= GlobalVariables.ZOMBIE_RETREAT_HOUR and < GlobalVariables.NIGHT_HOUR;

    /// <summary>
    /// The distance left along dir, ignoring any sideways offset: from (0, 0) to (5, 3) along (1,
    /// 0) it is 5. Zero or less means that the zombie is level with the point or past it.
    /// </summary>
    public static float DistanceToInitialPos(Vector2 pos, Vector2 initialPos, Vector2 dir) => Vector2.Dot(initialPos - pos, dir);

    public void StartWanderingBehaviour() => StartRoutine(Wander());

    public void MoveZombieTowardsMainRegion(Vector2 dir) => TargetMoveVector = dir * ZombieConfig.RetreatSpeed;

    private Routine Wander()
    {
        NoiseTracker.IsActive = true;
        NoiseTracker.OnAttractionToNewNoise += DoAttractedPopup;
        var regions = ZombieRegions.Instance;
        var dirToMainRegion = regions.GetDirectionToMainRegion(Position);
        // A position restored by LoadZombie is kept, so a loaded zombie goes on towards the same
        // point.
        if (!regions.IsInMainRegion(Position, out _))
            InitialWanderPos ??= regions.GetRandomPosInMainRegion(Position);

        Wall? wall = null;
        var nextIntersectAttemptTime = 0f;
        while (CanAct && !IsTimeToRetreat)
        {
            // Once a wall is found it is kept, and Roam is not asked again, so noises no longer
            // change the course.
            wall ??= Roam(regions, dirToMainRegion);
            if (wall is not null && Time.Now >= nextIntersectAttemptTime)
            {
                if (TryGetAttackPositionOnWall(wall))
                    break;

                // A failed try is repeated every half second, while the zombie keeps moving along
                // the wall on the corrected course.
                nextIntersectAttemptTime = Time.Now + RethinkSeconds;
                MoveAlongWallToTryGetSuccessfulAttackPos(wall);
            }

            UpdateVelocityAndPosition();
            yield return Wait.Frame;
        }

        // Undone however the loop ended. The footsteps read IsActive and stop their dust when it
        // turns false.
        NoiseTracker.OnAttractionToNewNoise -= DoAttractedPopup;
        NoiseTracker.IsActive = false;
        if (IsAlerted)
            StartAlertedBehaviour();
        else if (CanAct)
            StartRoutine(Retreat());
    }

    /// <summary>Chooses where to go, and gives the wall that the zombie has come upon, if any.</summary>
    private Wall? Roam(ZombieRegions regions, Vector2 dirToMainRegion)
    {
        var position = Position;
        if (InitialWanderPos is { } goal)
        {
            if (DistanceToInitialPos(position, goal, dirToMainRegion) > 0)
                MoveZombieTowardsMainRegion(dirToMainRegion);
            else
                InitialWanderPos = null;
        }
        else if (regions.IsInAlertRegion(position, out var outwards))
        {
            if (regions.TryGetWallToAttackInAlertRegion(position, out var wall))
                return wall;

            // Where no wall stands yet, the rubble turns a zombie away whatever it hears.
            if (Time.Now >= nextAlertRegionDirectionTime)
                nextDirectionTime = nextAlertRegionDirectionTime = GenerateNewWanderDirectionOrStop(outwards);
        }
        else if (NoiseTracker.AttractedToNewNoise || Time.Now >= nextDirectionTime)
        {
            regions.IsInMainRegion(position, out var inwards);
            // Comes before Attraction is read, so that a noise found to be over does not steer
            // this choice.
            NoiseTracker.CheckNoiseExpired();
            nextDirectionTime = NoiseTracker.Attraction is { } attraction
                ? GoToNoise(attraction.NoiseOrigin)
                : GenerateNewWanderDirectionOrStop(inwards * ZombieConfig.ToAlertRegionBias);
            // A noise still marked as new would bring the zombie back into this branch in the next
            // frame, without waiting for nextDirectionTime.
            NoiseTracker.MarkNoiseNotNew();

            if (regions.NeedsToChangeZombieGroup(Group.WallLocation, position, out var side))
                ChangeGroup(ZombieManager.Instance.GetZombieGroup(side));
        }

        return null;
    }

    /// <returns>When to decide again.</returns>
    private float GenerateNewWanderDirectionOrStop(Vector2 bias)
    {
        var type = ZombieConfig;
        if (Rng.Chance(type.ChanceToStop))
        {
            TargetMoveVector = Vector2.Zero;
            return Time.Now + Rng.Range(type.MinStopInterval, type.MaxStopInterval);
        }

        var direction = (bias + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f))).Direction();
        // The new pull is added to the old course, so a wanderer drifts rather than jumping to an
        // unrelated heading. The next line caps the length: with a maximum of 2, a wanted speed of
        // 3 becomes 2 and a speed of 1 stays.
        var wanted = TargetMoveVector + direction * Rng.Range(type.MinNewDirectionSpeed, type.MaxNewDirectionSpeed);
        TargetMoveVector = Vector2.Zero.MovedTowards(wanted, type.MaxZombieSpeed);
        return Time.Now + Rng.Range(type.MinNewDirectionInterval, type.MaxNewDirectionInterval);
    }

    /// <returns>When to decide again.</returns>
    private float GoToNoise(Vector2 origin)
    {
        TargetMoveVector = (origin - Position).Direction() * ZombieConfig.MaxZombieSpeed * ZombieConfig.AttractedSpeedMultiplier;
        return Time.Now + RethinkSeconds;
    }

    private void ChangeGroup(ZombieGroup group)
    {
        // Must come before Group is replaced, or the old group would keep the zombie in its list.
        Group.RemoveZombieFromGroup(this);
        Group = group;
        group.AddZombieToGroup(this);
    }

    private Routine Retreat()
    {
        IsRetreating = true;
        // Straight away from the world's origin, whichever side the zombie is on.
        TargetMoveVector = Position.Direction() * ZombieConfig.RetreatSpeed;
        while (CanAct)
        {
            UpdateVelocityAndPosition();
            // The kill sets the health to 0, so CanAct ends this loop after the frame.
            if (ZombieRegions.Instance.IsZombieOutsideSpawnBoundary(Position))
                NaturallyDespawnZombie();
            yield return Wait.Frame;
        }
    }

    private void NaturallyDespawnZombie()
    {
        if (IsAlerted)
            Log.Error("Should not try to despawn the zombie when it is alerted!");
        else
            KillZombie(byPlayer: false);
    }

    private void UpdateVelocityAndPosition()
    {
        // Closes a share of the gap equal to the frame's length: 2 percent in a frame of 0.02
        // seconds, or roughly 63 percent over a second. The clamp prevents overshooting in a frame
        // longer than a second.
        CurrentMoveVector += (TargetMoveVector - CurrentMoveVector) * Scalar.Clamp01(Time.Delta);
        Move(CurrentMoveVector * Time.Delta);
    }

    private void Move(Vector2 step)
    {
        // The groups all stand at the origin, so this saves a change of frame for every zombie in every frame.
        Object.LocalPosition += step;
        figure.Walk(step);
    }

    private void DoAttractedPopup(bool wasUndisturbedBefore)
    {
        if (wasUndisturbedBefore)
            EffectsAndPopupsManager.Instance.DrawZombieAlertPopup(this);
    }
}
