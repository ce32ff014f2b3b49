/*
 * Chooses how a person walks by comparing the side of the wall they are on with the side of the
 * goal. On the same side the trip is a single leg, by path inside and straight outside; otherwise
 * it goes to a gate first, changes side there and asks for the same trip again. Each leg clears
 * the sleeping flag, and only the end of a walk home sets it through this code's own trips.
 */
namespace Verdigan.Citizens;

/// <summary>
/// Walks a person about: round the buildings inside the walls, straight outside them, and between the two only through a gate.
/// A new trip always replaces the one under way.
/// </summary>
public sealed class CitizenNavigation : NavigationAgent
{
    public bool IsOutsideOutpost { get; private set; }

    /// <summary>Set on arriving home and cleared by the start of any trip.</summary>
    public bool IsAtSleepingPosition { get; set; }

    /// <summary>
    /// Stays at 1 unless it is snowing and the outpost has the heavy snow modifier.
    /// </summary>
    protected override float SpeedFactor
    {
        get
        {
            var factor = 1f;
            if (WeatherController.Current is { CurrentWeatherType: WeatherController.WeatherType.Snowing })
                ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.HeavySnow, ref factor);
            return factor;
        }
    }

    private static float WalkingSpeed => SkillVariables.CitizenMoveSpeed.Value;

    /// <summary>
    /// Changes the flag alone. The manager's count of those outside is left as it is, unlike at a
    /// gate, so a caller must keep the two in step.
    /// </summary>
    public void SetOutsideOutpost(bool isOutside) => IsOutsideOutpost = isOutside;

    public void OnLeaveHome() => IsAtSleepingPosition = false;

    public void OnArriveAtHome() => IsAtSleepingPosition = true;

    /// <summary>
    /// If there is no outpost or the citizen no longer exists, no trip starts and onArrive is not
    /// called. Without a speed, the walking speed at the start of the leg is used.
    /// </summary>
    public void GoToPosition(Vector2 position, bool isPositionOutside, Action? onArrive = null, float? speed = null)
    {
        if (BuildingsManager.Current is not { } buildings)
            return;

        // The gate is the one closest to the midpoint of the trip, which keeps the detour small:
        // from (0, 0) to (10, 4) it is the gate nearest to (5, 2).
        if (!this.Exists())
            Log.Warning("This citizen no longer exists!");
        else if (isPositionOutside != IsOutsideOutpost)
            GoToGate(
                buildings.GetClosestGatePosition((Position + position) / 2),
                then: () => GoToPosition(position, isPositionOutside, onArrive, speed));
        else if (IsOutsideOutpost)
            GoDirectToPosition(position, onArrive, speed);
        else
            GoPathfindingToPosition(position, onArrive, speed);
    }

    public void GoHome(Vector2 sleepingPosition, Action? onArrive = null) =>
        GoToPosition(sleepingPosition, isPositionOutside: false, () =>
        {
            // The flag is set before the callback, so the callback already finds the citizen at
            // home.
            OnArriveAtHome();
            onArrive?.Invoke();
        });

    public void GoToNearestDepot(Action? onArrive = null)
    {
        if (BuildingsManager.Current is { } buildings && this.Exists())
            GoToPosition(buildings.GetClosestDepot(Position).Position, isPositionOutside: false, onArrive);
        else
            Log.Error("Null Reference caught! Citizen may now be frozen in place.");
    }

    public void GoDirectToPosition(Vector2 position, Action? onArrive = null, float? speed = null)
    {
        OnLeaveHome();
        MoveStraightTo(position, speed ?? WalkingSpeed, onArrive);
    }

    public void GoPathfindingToPosition(Vector2 position, Action? onArrive = null, float? speed = null)
    {
        OnLeaveHome();
        FollowPathTo(position, speed ?? WalkingSpeed, onArrive);
    }

    public void InterruptNavigation() => Halt();

    /// <summary>
    /// This leg is walked at the normal speed; a speed given to GoToPosition counts only from the
    /// gate onwards.
    /// </summary>
    private void GoToGate(Vector2 gate, Action then)
    {
        OnLeaveHome();
        if (IsOutsideOutpost)
            MoveStraightTo(gate, WalkingSpeed, Cross);
        else
            FollowPathTo(gate, WalkingSpeed, Cross, slowDown: false);

        void Cross()
        {
            // The side must change before the trip goes on: GoToPosition compares it again, and
            // with the old value would send the citizen back to a gate without end.
            IsOutsideOutpost = !IsOutsideOutpost;
            if (IsOutsideOutpost)
                CitizenManager.Current?.IncrementNoOfCitizensOutside();
            else
                CitizenManager.Current?.DecrementNoOfCitizensOutside();
            then();
        }
    }
}
