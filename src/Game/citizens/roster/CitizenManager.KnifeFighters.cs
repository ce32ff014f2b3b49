namespace Verdigan.Citizens;

// The knife fighters' reserve, and spreading them over the walls. A wall's target always equals the fighters attached to it.
public sealed partial class CitizenManager
{
    private int? lastWallIndexUnassignKF;

    /// <summary>The fighters attached to no wall, in the order they were hired.</summary>
    public IEnumerable<KnifeFighter> ReserveKnifeFighters =>
        citizensByRole[JobRole.KNIFE_FIGHTER].Cast<KnifeFighter>().Where(fighter => !fighter.IsAttachedToWall);

    public int ReserveKnifeFighterCount => ReserveKnifeFighters.Count();

    public List<KnifeFighter> GetReserveKnifeFighters() => [.. ReserveKnifeFighters];

    /// <summary>The reserve goes first, newest first; then the walls give one up in turn, from the best manned.</summary>
    public void RemoveLastKnifeFighter()
    {
        var walls = BuildingsManager.Instance.AllWalls.ToList();
        lastWallIndexUnassignKF ??= walls.Index().MaxBy(wall => wall.Item.AttachedKnifeFighterCount).Index - 1;
        if (ReserveKnifeFighters.LastOrDefault() is { } reserve)
        {
            UnassignCitizen(reserve);
            return;
        }

        for (var asked = 0; asked < walls.Count; asked++)
        {
            lastWallIndexUnassignKF = (lastWallIndexUnassignKF + 1) % walls.Count;
            if (walls[lastWallIndexUnassignKF.Value] is { Level: > 0 } wall && wall.TryPeakLastKnifeFighter(out var fighter))
            {
                UnassignCitizen(fighter);
                return;
            }
        }
    }

    /// <summary>Gives a new wall an even share of the fighters, drawn evenly from the others, the best manned first.</summary>
    public void RedistributeKnifeFightersOntoNewWall(Wall newWall)
    {
        var others = BuildingsManager.Instance.BuiltWalls.Where(wall => wall != newWall)
            .OrderByDescending(wall => wall.AttachedKnifeFighterCount).ToList();
        var share = others.Sum(wall => wall.AttachedKnifeFighterCount) / (others.Count + 1);

        // A wall may have nobody left to give, so the new wall's target counts only those who really come.
        for (var i = 0; i < share; i++)
        {
            var donor = others[i % others.Count];
            if (!donor.TryPeakLastKnifeFighter(out var fighter))
                continue;

            fighter.DetachFromWall(goHome: true, decrementKFTarget: false, decrementAggregateKFTarget: false);
            donor.DecrementKnifeFighterTarget();
            fighter.AttachToWall(newWall);
            newWall.IncrementKnifeFighterTarget(requireCheck: false);
        }
    }

    /// <summary>Evens out all built walls; those left over go one each to the weakest.</summary>
    public void RedistributeAllKnifeFightersBetweenAllWalls()
    {
        var buildings = BuildingsManager.Instance;
        var walls = buildings.BuiltWalls.ToList();
        if (walls.Count == 0)
            return;

        // Every loop is counted out beforehand, so a wall that cannot comply is simply passed over.
        var perWall = KnifeFighterCount / walls.Count;
        foreach (var wall in walls)
            for (var surplus = wall.KnifeFighterTarget - perWall; surplus > 0; surplus--)
                buildings.DecrementKnifeFighterTarget(wall);

        foreach (var wall in walls)
            for (var missing = perWall - wall.KnifeFighterTarget; missing > 0; missing--)
                buildings.IncrementKnifeFighterTarget(wall);

        var weakestFirst = walls.OrderBy(wall => wall.CurrentHealth).ToList();
        foreach (var turn in Enumerable.Range(0, ReserveKnifeFighterCount))
            buildings.IncrementKnifeFighterTarget(weakestFirst[turn % walls.Count]);
    }

    /// <summary>Sends a new fighter to the least manned wall; with no wall to go to, the hire is undone.</summary>
    private bool TryPostToWall(Citizen fighter)
    {
        try
        {
            BuildingsManager.Instance.IncrementKFTargetOfLowestKFWall();
            return true;
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
            UnassignCitizen(fighter);
            return false;
        }
    }
}
