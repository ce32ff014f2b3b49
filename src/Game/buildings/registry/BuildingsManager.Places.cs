/*
 * Finds places for citizens: a bed to sleep in, or the nearest gate or depot. Beds come from
 * sleepLocations, kept in the order the homes entered service, and a home's position in that list
 * is the number saves use for it.
 */
namespace Verdigan.Buildings;

public sealed partial class BuildingsManager
{
    /// <summary>Claims a bed in the oldest building that has one free.</summary>
    public bool TryGetSleepToken([NotNullWhen(true)] out SleepToken? token)
    {
        // A home can report a vacancy and still return no token, in which case the search moves on
        // to the next one.
        foreach (var home in sleepLocations)
            if (home.Exists() && home.HasVacancy && (token = home.RequestSleepingPosition()) is not null)
                return true;

        token = null;
        return false;
    }

    public bool TryGetExistingSleepToken(
        [NotNullWhen(true)] out SleepToken? token, int sleepLocIndex, Vector2? closestPosition = null) =>
        (token = GetSleepLocationFromIndex(sleepLocIndex)?.RequestSleepingPosition(closestPosition)) is not null;

    /// <summary>
    /// An index beyond the end is reported; a negative one just gives null. Indices shift down when
    /// an earlier home is compromised.
    /// </summary>
    public SleepBuilding? GetSleepLocationFromIndex(int index)
    {
        if (index >= sleepLocations.Count)
            Log.Exception(new InvalidOperationException("Sleep location index is out of bounds"));
        return sleepLocations.ElementAtOrDefault(index);
    }

    /// <summary>The number by which a save remembers a citizen's home.</summary>
    public int GetSleepLocationIndex(SleepBuilding home)
    {
        var index = sleepLocations.IndexOf(home);
        if (index < 0)
            Log.Exception(new InvalidOperationException("Sleep location is not in the array"));
        return index;
    }

    public Vector2 GetClosestGatePosition(Vector2 position) => Closest(GatePositions, static gate => gate, position);

    public SceneObject GetClosestDepot(Vector2 position) => Closest(Depots, static depot => depot.Position, position);

    /// <summary>
    /// Compares squared distances, which rank the same as true ones without a square root. On a tie
    /// the earlier place wins, and an empty list throws at places[0].
    /// </summary>
    private static T Closest<T>(IReadOnlyList<T> places, Func<T, Vector2> positionOf, Vector2 target)
    {
        var closest = places[0];
        for (var i = 1; i < places.Count; i++)
            if (Vector2.DistanceSquared(positionOf(places[i]), target) < Vector2.DistanceSquared(positionOf(closest), target))
                closest = places[i];
        return closest;
    }
}
