/*
 * Carries a zombie from its choice of a spot on a wall to its blows against that wall.
 * TryGetAttackPositionOnWall stores the spot, which makes the zombie alerted;
 * StartAlertedBehaviour then walks it there or, if it was already beating on the wall when saved,
 * goes straight to the blows. Both routines stop once the wall is destroyed, the zombie dies or
 * the game ends.
 */
namespace Verdigan.Defence;

public sealed partial class Zombie
{
    /// <summary>The second between two blows, pose by pose: the follow-through, a breath, and rearing up.</summary>
    private const float LungeSeconds = 0.25f, RecoverSeconds = 0.375f, RearSeconds = 0.375f;

    public bool IsDamagingWall { get; private set; }

    private bool TryGetAttackPositionOnWall(Wall wall)
    {
        if (!wall.TryCalculateZombieIntersectionWithWall(Position, CurrentMoveVector, ZombieConfig.SpriteRadius, out var spot))
            return false;

        // A zombie that has paused has a target vector of zero, so the minimum speed keeps it
        // walking and keeps WalkToWall from dividing by zero.
        alertedInfo = new AlertedTarget(wall, spot, MathF.Max(TargetMoveVector.Length(), ZombieConfig.MinNewDirectionSpeed));
        return true;
    }

    /// <summary>Steers a zombie that would miss the end of a wall back towards the wall's middle.</summary>
    private void MoveAlongWallToTryGetSuccessfulAttackPos(Wall wall)
    {
        var goal = wall.GetMatchingOuterWallPosition((wall.Position - Position) / 2, ZombieConfig.SpriteRadius);
        TargetMoveVector = (goal - Position).Direction() * ZombieConfig.MaxZombieSpeed;
    }

    private void StartAlertedBehaviour()
    {
        OnZombieAlerted?.Invoke();
        if (IsDamagingWall)
            StartDamagingWallBehaviour();
        else if (GetIsAlerted(out var target))
            StartRoutine(WalkToWall(target));
    }

    private Routine WalkToWall(AlertedTarget target)
    {
        TargetMoveVector = (target.AttackPos - Position).Direction() * target.AlertedSpeed;
        // Arrival is judged by time, not distance: 3 units at a speed of 1.5 give 2 seconds. This
        // needs the constant TargetMoveVector, not the eased CurrentMoveVector.
        for (var timeUntilWall = Position.DistanceTo(target.AttackPos) / target.AlertedSpeed; IsAlerted && CanAct;)
        {
            if (timeUntilWall <= 0)
            {
                // Frames seldom end exactly on the spot, so the last bit of error is removed here.
                Position = target.AttackPos;
                StartDamagingWallBehaviour();
                yield break;
            }

            Move(TargetMoveVector * Time.Delta);
            yield return Wait.Frame;
            timeUntilWall -= Time.Delta;
        }
    }

    private void StartDamagingWallBehaviour()
    {
        if (!GetIsAlerted(out var target))
        {
            Log.Error("Should not start attacking the wall when not alerted!");
            return;
        }

        IsDamagingWall = true;
        // The zombie looks against the wall's outward direction: at the left wall X is -1, so it
        // faces right. At the top and bottom X is 0, and it keeps its facing.
        figure.Face(-target.TargetedWall.GetWallLocation().Outward.X);
        target.TargetedWall.KniferZombieAssignmentProcessor.AttachZombieToWall(this);
        StartRoutine(BeatOn(target.TargetedWall));
        OnZombieStartedAttacking?.Invoke(this);
    }

    private Routine BeatOn(Wall wall)
    {
        while (IsAlerted && CanAct)
        {
            // The three waits add up to one second, so a whole WallDmgPerSecond is dealt per blow,
            // and the first blow lands a second after arrival.
            yield return Wait.Seconds(LungeSeconds);
            figure.Stand();
            yield return Wait.Seconds(RecoverSeconds);
            figure.Rear();
            yield return Wait.Seconds(RearSeconds);
            if (IsAlerted && CanAct)
                Strike(wall);
        }

        IsDamagingWall = false;
    }

    private void Strike(Wall wall)
    {
        figure.Lunge();
        wall.ShowBlow(Position);
        if (!GlobalVariables.GOD_MODE)
            wall.DamageWall(ZombieConfig.WallDmgPerSecond);
    }
}
