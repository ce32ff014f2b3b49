/*
 * Chooses what a turret aims at and turns the gun. Search asks TryGetZombieTarget, which lets
 * Consider score the zombies on one or two wall sides against a shared best; a find goes into
 * zombieTarget, and from the next frame the shooting takes over. Without a find the gun swings to
 * idle angles about its default one. TurnTowards serves both the idle turning and the aiming.
 */
namespace Verdigan.Defence;

public sealed partial class Turret
{
    private const float AlignedDegrees = 0.5f;

    /// <summary>What counts in choosing a target: its kind, more so once it threatens, and the chance of hitting it.</summary>
    private const float ThreatWeight = 0.5f, WandererWeight = 0.1f, AccuracyWeight = 3;

    private ZombieTarget? zombieTarget;
    private float? idleLookAngle;
    private float nextIdleSearchTargetTime;

    public bool IsTargetingZombie => zombieTarget is not null;

    private static FireModeManager.TurretFireMode FireMode => FireModeManager.Instance.CurrentTurretFireMode;

    /// <summary>The best zombie in range on this turret's side, or on the other half of it when that is built.</summary>
    public bool TryGetZombieTarget(out ZombieTarget target)
    {
        ZombieTarget? best = null;
        if (Gun is { } gun
            && FireMode is FireModeManager.TurretFireMode.AlertedTargetsOnly or FireModeManager.TurretFireMode.FreeFire)
        {
            var side = TurretInstanceInfo.Wall.Location;
            Consider(gun, side, ref best);
            // A missing wall gives a null level, and null > 0 is false, so it is passed over like
            // one at level 0.
            if (side.OtherHalf is { } otherHalf && BuildingsManager.Instance.GetWall(otherHalf)?.Level > 0)
                Consider(gun, otherHalf, ref best);
        }

        // On failure this is a default value whose Zombie is null, so the result must be checked
        // before the target is used.
        target = best.GetValueOrDefault();
        return best is not null;
    }

    /// <summary>
    /// With a current priority of 2 and a factor of 1.5, the new target must score above 3. The
    /// current score is the one stored at its choice, and target is set even when the answer is
    /// false.
    /// </summary>
    public bool TryGetZombieTargetIfSufficientlyGreaterPriority(out ZombieTarget target, ZombieTarget current, float factor) =>
        TryGetZombieTarget(out target) && target.Priority > current.Priority * factor;

    private void Consider(TurretGun gun, Wall.WallLocation side, ref ZombieTarget? best)
    {
        // The length of the accuracy curve doubles as the range: a zombie beyond its end is not
        // considered.
        var (origin, range) = (Position, gun.AccuracyOverDistance.Duration);
        var firesAtWill = FireMode == FireModeManager.TurretFireMode.FreeFire;
        foreach (var zombie in ZombieManager.Instance.GetZombieGroup(side).Members)
        {
            // A retreating zombie would be dropped at once, and chosen again, while the real threats went unanswered.
            var toZombie = zombie.Position - origin;
            if (toZombie.Length() > range || zombie.IsRetreating || !(firesAtWill || zombie.IsThreatening))
                continue;

            var priority = CalculateZombiePriority(gun, zombie, toZombie);
            // The strict comparison keeps the first of two equals, so the turret's own side wins a
            // tie with the other half.
            if (best is null || priority > best.Value.Priority)
                best = new ZombieTarget(zombie, priority);
        }
    }

    private float CalculateZombiePriority(TurretGun gun, Zombie zombie, Vector2 toZombie)
    {
        var weight = zombie.IsThreatening ? ThreatWeight : WandererWeight;
        var worth = weight * ZombieTypeSO.ZombiePriorityItem.Of(zombie, gun.ZombiePriority);
        var accuracy = gun.AccuracyOverDistance.Evaluate(toZombie.Length());
        var angularDist = MathF.Abs(MathF.Abs((-toZombie).Angle()) - TurretInstanceInfo.DefaultLookAngle);
        // Squaring favours sure hits: accuracy 0.8 adds 1.92 and 0.4 adds 0.48. A threatening
        // zombie of kind priority 4 with accuracy 0.8 and an angular distance of 90 scores 2 +
        // 1.92 - 0.5 = 3.42; as a wanderer it scores 1.82.
        return worth + AccuracyWeight * accuracy * accuracy - angularDist / 180;
    }

    private void Search(TurretGun gun)
    {
        if (TryGetZombieTarget(out var target))
        {
            (zombieTarget, idleLookAngle) = (target, null);
            target.Zombie.NotifyTargetingThisZombie();
            // Puts the next idle look off, so that a time which ran out during the fight does not
            // swing the gun away as soon as the target is gone.
            DrawNextIdleLookTime(gun);
            return;
        }

        if (Time.Now > nextIdleSearchTargetTime)
        {
            // When the chance comes up, the gun keeps its present idle angle, or the default if it
            // has none. A range of 60 about a default of 90 gives 60 to 120.
            if (!Rng.Chance(gun.IdleSearchChanceToStopLook))
                idleLookAngle = TurretInstanceInfo.DefaultLookAngle + gun.IdleSearchRange * Rng.Range(-0.5f, 0.5f);
            DrawNextIdleLookTime(gun);
        }

        TurnTowards(gun, idleLookAngle ?? TurretInstanceInfo.DefaultLookAngle);
    }

    private void DrawNextIdleLookTime(TurretGun gun) =>
        nextIdleSearchTargetTime = Time.Now + gun.TimeBetweenIdleSearchNewLookRotation * Rng.Range(0.5f, 1.5f);

    /// <returns>
    /// Whether the gun is aligned after the turn. Tested before it, a target would outrun the test at high speed.
    /// </returns>
    private bool TurnTowards(TurretGun gun, float rotation)
    {
        var remaining = Scalar.AngleBetween(Rotation, rotation);
        // The step is limited to this frame's turning: 30 degrees remaining at speed 60 with a
        // Delta of 0.1 gives a step of 6, leaves 24, and is not yet aligned.
        var step = Scalar.MoveTowards(0, remaining, Time.Delta * (int)SkillVariables.GetValue(gun.RotationSpeedSkillVar));
        SetRotation(Rotation + step);
        return MathF.Abs(remaining - step) < AlignedDegrees;
    }

    public readonly record struct ZombieTarget(Zombie Zombie, float Priority);
}
