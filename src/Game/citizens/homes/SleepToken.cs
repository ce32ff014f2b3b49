namespace Verdigan.Citizens;

/// <summary>A resident's claim on a bed, and the line down which the building's news reaches that resident.</summary>
public sealed class SleepToken(SleepBuilding building, Vector2 position)
{
    public SleepBuilding SleepBuilding => building;
    public Vector2 SleepPos => position;

    /// <summary>The holder; null again once the token has been returned or invalidated.</summary>
    public ResidentBehaviour? Resident { get; private set; }

    public bool HasBeenReturned { get; private set; }

    public void Take(ResidentBehaviour resident) => Resident = resident;

    public void Return()
    {
        (HasBeenReturned, Resident) = (true, null);
        building.ReturnToken(this);
    }

    /// <summary>A newcomer rises or retires at once, without waiting for the next part of the day.</summary>
    public void AlertOfFirstAssigned() => Resident?.AlertOf(SleepSchedule.Now);

    public void AlertOfNight() => Resident?.AlertOf(PartOfDay.Night);

    public void AlertOfDayAndNotSafe() => Resident?.AlertOf(PartOfDay.DayAndNotSafe);

    public void AlertOfDayAndSafe() => Resident?.AlertOf(PartOfDay.DayAndSafe);

    /// <summary>The bed has moved.</summary>
    public void RefreshToken(Vector2 newPosition)
    {
        position = newPosition;
        Resident?.OnSleepTokenUpdated(this);
    }

    /// <summary>The bed is gone; with a cause, whoever is in it dies.</summary>
    public void InvalidateToken(LethalEventInfo? cause)
    {
        var evicted = Resident;
        Resident = null;
        evicted?.OnSleepTokenInvalidated(cause);
    }
}
