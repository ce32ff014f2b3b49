/*
 * Runs a knife fighter's movements and attacks as a state machine whose every change goes through
 * SetState. Entering a moving state starts a walk, and its arrival callback sets the state that
 * follows. Reaching a zombie starts the Stab routine, which ends by setting IDLE_AT_WALL.
 * currentWallPosition holds the place he last set out for, from which a later move to the wall
 * finds its target.
 */
using static Verdigan.Defence.KnifeFighter.KnifeFighterState;

namespace Verdigan.Defence;

public sealed partial class KnifeFighter
{
    public const float KNIFE_PERIOD = 1.5f;

    private const float CooldownSpread = 0.25f;

    /// <summary>The first stab comes after this share of a cooldown.</summary>
    private const float WindUpShare = 0.2f;

    private static readonly Vector2 StepOutOfDoor = new(0.01f, 0);

    private Vector2 currentWallPosition;

    private static float DrawCooldown() =>
        SkillVariables.KnifeFighterCooldownTime.Value + Rng.Range(-CooldownSpread, CooldownSpread);

    private void SetState(KnifeFighterState state)
    {
        // MoveToWall needs the state he came from to choose his place and his route.
        var previous = CurrentState;
        CurrentState = state;
        // The idle states start nothing; he waits in them for the next call.
        if (state is IDLE_AT_HOME or IDLE_AT_WALL)
            return;

        // Going home is handled before the wall is checked, as it needs none. Without a wall, an
        // attack falls back to IDLE_AT_WALL and any other move to GOING_HOME, both handled above,
        // so the nested call ends there.
        if (state == GOING_HOME)
            WalkHome();
        else if (assignedWall is not { } wall)
            SetState(state == ATTACKING_ZOMBIE_AT_WALL ? IDLE_AT_WALL : GOING_HOME);
        else if (state == MOVING_TO_WALL)
            MoveToWall(wall, previous);
        else if (state == ATTACKING_ZOMBIE_AT_WALL)
            StartAttacking(wall);
        else
            MoveToZombie(wall);
    }

    private void WalkHome()
    {
        // A fight still winding down would leave him thinking that he stands at the wall.
        StopRoutines();
        if (ResidentBehaviour.SleepToken is { } token)
            GoHome(token, () => SetState(IDLE_AT_HOME));
        else
            Log.Error("Knife fighter could not go home as they don't have a home.");
    }

    private void MoveToWall(Wall wall, KnifeFighterState previous)
    {
        if (previous == IDLE_AT_HOME)
            Position += StepOutOfDoor;

        var isComingFromHome = previous is IDLE_AT_HOME or GOING_HOME;
        // Coming from home, he is given a place by the wall. Otherwise he takes the inner position
        // that matches the place he last headed for.
        var place = isComingFromHome
            ? wall.GetKnifeFighterPosition(this, CHARACTER_RADIUS)
            : wall.GetMatchingInnerWallPosition(currentWallPosition, CHARACTER_RADIUS);
        // He goes straight only from IDLE_AT_WALL or ATTACKING_ZOMBIE_AT_WALL. If redirected in
        // mid-walk he may not have reached the wall yet, so he needs a path.
        MoveTo(place, isStraight: !isComingFromHome && previous is not (MOVING_TO_WALL or MOVING_TO_ZOMBIE), IDLE_AT_WALL);
    }

    private void MoveToZombie(Wall wall)
    {
        // The target can vanish before he sets off, and then he returns to the wall instead.
        if (!assignedZombie.Exists())
        {
            SetState(MOVING_TO_WALL);
            return;
        }

        // A Stab still running would otherwise go on during the walk and set IDLE_AT_WALL at its
        // end.
        StopRoutines();
        var place = wall.GetMatchingInnerWallPosition(assignedZombie.Position, CHARACTER_RADIUS);
        MoveTo(place, isStraight: wall.WallBounds.Contains(Position), ATTACKING_ZOMBIE_AT_WALL);
    }

    private void MoveTo(Vector2 place, bool isStraight, KnifeFighterState onArrival)
    {
        // Stored on departure, so that a change of orders on the way already finds the new place.
        currentWallPosition = place;
        if (isStraight)
            Navigation.GoDirectToPosition(place, Arrive);
        else
            Navigation.GoToPosition(place, isPositionOutside: false, Arrive);

        void Arrive()
        {
            // The addition binds before the null check, so without a wall the sum is null and his
            // own position is used.
            Figure.Face(Position + assignedWall?.Location.Outward ?? Position);
            SetState(onArrival);
        }
    }

    private void StartAttacking(Wall wall)
    {
        StartRoutine(Stab());
        wall.KniferZombieAssignmentProcessor.KnifeFighterReachZombie(this);
    }

    private Routine Stab()
    {
        // A drawn cooldown of 2 seconds makes him wait 0.4 seconds before the first stab.
        yield return Wait.Seconds(DrawCooldown() * WindUpShare);
        for (var killed = false; !killed && assignedZombie.Exists();)
        {
            killed = HitZombie(assignedZombie);
            // After a hit that does not kill, he waits the fixed knife period; after a kill, a
            // full drawn cooldown passes before he turns idle.
            yield return Wait.Seconds(killed ? DrawCooldown() : KNIFE_PERIOD);
        }

        SetState(IDLE_AT_WALL);
    }

    private bool HitZombie(Zombie zombie)
    {
        CitizenManager.Instance.AlertNonSniperAttackUsedThisNight();
        // The skill values are cut to whole numbers, and the + 1 lets the maximum itself be drawn,
        // as in IntRange.Draw.
        var damage =
            Rng.Range((int)SkillVariables.KnifeFighterMinDamage.Value, (int)SkillVariables.KnifeFighterMaxDamage.Value + 1);
        var killed = zombie.DamageZombie(damage, armourPiercing: 0);

        var config = ResourceAccess.NOISE_CONFIG.Asset;
        Figure.Strike();
        Rng.Pick(config.KnifeSounds).PlayAt(Position);
        NoiseEffects.CreateNoise(this, Position, config.KnifeNoise);
        OutpostStats.IncrementCurrentValue(StatIds.KnifeHits);
        return killed;
    }
}
