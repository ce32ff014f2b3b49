/*
 * Keeps track of the outpost's walls and of how many knife fighters should stand on them. Walls
 * covers the whole scene, while builtWalls holds those reported through AddBuiltWall; turret
 * lookups and knife fighter placement use only the latter. The total target is kept beside each
 * wall's own target, so the methods that move a fighter change both and then attach or detach
 * someone.
 */
namespace Verdigan.Buildings;

public sealed partial class BuildingsManager
{
    /// <summary>
    /// Kept in the order of building and without duplicates, which AddBuiltWall checks. Outsiders
    /// get copies.
    /// </summary>
    private readonly List<Wall> builtWalls = [];

    /// <summary>Every wall of the scene, built or not.</summary>
    public List<Wall> AllWalls => [.. Walls];

    /// <summary>The walls that stand, in the order they were raised.</summary>
    public List<Wall> BuiltWalls => [.. builtWalls];

    public List<Turret> WallTurrets => [.. builtWalls.SelectMany(wall => wall.Turrets)];

    /// <summary>How many knife fighters are meant to stand on all the walls together.</summary>
    public int KnifeFighterTargetAggregate { get; set; }

    /// <summary>
    /// Compares against all knife fighters, not just those in reserve.
    /// </summary>
    public bool IsAggregateKniferTargetAtCapacity => KnifeFighterTargetAggregate >= CitizenManager.Instance.KnifeFighterCount;

    /// <summary>
    /// The scene is searched once, on first use, and the result kept, so a wall created after that
    /// is not seen.
    /// </summary>
    private Wall[] Walls => field ??= [.. Stage.FindAll<Wall>()];

    private static bool HasReserveKnifeFighter => CitizenManager.Instance.ReserveKnifeFighterCount > 0;

    public void AddBuiltWall(Wall wall)
    {
        if (!builtWalls.Contains(wall))
            builtWalls.Add(wall);
    }

    public Wall? GetWall(Wall.WallLocation location)
    {
        foreach (var wall in Walls)
            if (wall.Location == location)
                return wall;

        Log.Error($"Wall for location {location} could not be found!");
        return null;
    }

    /// <summary>
    /// Unlike GetWall, this finds only built walls, and returns null without logging.
    /// </summary>
    public Wall? GetWallFromID(int id) => builtWalls.Find(wall => wall.ID == id);

    public bool TryGetTurretFromID(int id, [NotNullWhen(true)] out Turret? turret) =>
        (turret = WallTurrets.Find(candidate => candidate.TurretInstanceInfo.ID == id)) is not null;

    /// <summary>
    /// Unbuilt walls are compared too. On a tie the first wall stays, and a scene without walls
    /// throws at Walls[0].
    /// </summary>
    public float GetLowestWallHealthRemainingProportion(out Wall weakest)
    {
        weakest = Walls[0];
        foreach (var wall in Walls)
            if (wall.HealthProportionRemaining < weakest.HealthProportionRemaining)
                weakest = wall;
        return weakest.HealthProportionRemaining;
    }

    public void CheckForMaxLevelWallsAchievement()
    {
        if (Walls.All(wall => wall.IsMaxLevel))
            AchievementsManager.UnlockAchievement(AchievementIds.MaxWalls);
    }

    /// <summary>Sends one knife fighter from the reserve to a wall.</summary>
    public void IncrementKnifeFighterTarget(Wall wall)
    {
        // Checked before anything changes, so that the total, the wall's target and the attached
        // fighters rise together or not at all.
        if (!HasReserveKnifeFighter)
        {
            Log.Warning("Attempted to increment knifer target but there are no reserve knife fighters remaining");
            return;
        }

        // The reserve shrinks only with the attachment at the end, so the repeated checks in both
        // increments still see the fighter.
        IncrementKnifeFighterTargetAggregate(requireCheck: true);
        wall.IncrementKnifeFighterTarget(requireCheck: true);
        wall.AttachRandomReserveKnifeFighter();
    }

    /// <summary>Calls one knife fighter back from a wall to the reserve.</summary>
    public void DecrementKnifeFighterTarget(Wall wall)
    {
        // Tests the fighters actually attached, not the target, since one of them has to be
        // detached below.
        if (wall.AttachedKnifeFighterCount <= 0)
        {
            Log.Warning("Attempted to decrement knifer target but there are no attached knife fighters remaining.");
            return;
        }

        DecrementKnifeFighterTargetAggregate();
        wall.DecrementKnifeFighterTarget();
        wall.DetachRandomKnifeFighterToReserves();
    }

    /// <exception cref="InvalidOperationException">No wall has been built.</exception>
    public void IncrementKFTargetOfLowestKFWall() =>
        IncrementKnifeFighterTarget(builtWalls.OrderBy(wall => (wall.KnifeFighterTarget, wall.Location)).First());

    /// <summary>
    /// Without the check the total can rise above the number of fighters at hand.
    /// </summary>
    public void IncrementKnifeFighterTargetAggregate(bool requireCheck)
    {
        if (requireCheck && !HasReserveKnifeFighter)
            Log.Warning("Could not increment KF target aggregate as there are no unattched knife fighters remaining");
        else
            KnifeFighterTargetAggregate++;
    }

    /// <summary>
    /// Stops at zero, so the total can't become negative here.
    /// </summary>
    public void DecrementKnifeFighterTargetAggregate()
    {
        if (KnifeFighterTargetAggregate == 0)
            Log.Error("Could not decrement KF target aggregate as it is already at zero");
        else
            KnifeFighterTargetAggregate--;
    }
}
