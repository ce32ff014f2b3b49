/*
 * Shares out a tower's sniping positions by index: the sniper at index i of currentSnipers has the
 * position at index i of sniperPositionsInUse. Both lists must therefore change together, as
 * UnassignSniper shows. OnLevelUp builds the positions anew and carries over the number of loaded
 * rifles, or takes the number left by LoadSnipingLocation, which must be called before the level
 * is applied.
 */
namespace Verdigan.Defence;

/// <summary>A tower's sniping positions, who has them, and which of them hold a loaded rifle.</summary>
public sealed class SnipingLocation(TowerConfig config) : Component
{
    private readonly List<Sniper> currentSnipers = [];
    private readonly List<SniperLocationInfo> sniperPositionsInUse = [];
    private int? ammoCountToLoadWith;

    public Building Building => field ??= Object.Get<Building>();

    public int SniperCount => currentSnipers.Count;
    /// <summary>
    /// Counts the positions of the level applied, so it is 0 until the first OnLevelUp.
    /// </summary>
    public int SniperCapacity => sniperPositionsInUse.Count;
    public bool HasSniperVacancy => SniperCount < SniperCapacity;
    public int AmmoCountLoaded => sniperPositionsInUse.Count(position => position.HasLoadedAmmo);

    public int GetSniperCapacityAtLevel(int level) => config.Levels[level].MaxSnipers;

    public void AssignSniper(Sniper sniper)
    {
        if (!currentSnipers.Contains(sniper))
            currentSnipers.Add(sniper);
    }

    /// <summary>A sniper's position goes to the back of the list with his leaving, so the others keep theirs.</summary>
    public void UnassignSniper(Sniper sniper)
    {
        var index = currentSnipers.IndexOf(sniper);
        if (index < 0)
            return;

        currentSnipers.RemoveAt(index);
        // A sniper beyond the last position had none, so there is nothing to move.
        if (index >= SniperCapacity)
            return;

        // With snipers A, B, C on positions 0, 1, 2, B's leaving gives A, C and positions 0, 2, 1,
        // so C moves to index 1 together with his position. The loaded rifle stays with its
        // position, ready for whoever takes it next.
        sniperPositionsInUse.Add(sniperPositionsInUse[index]);
        sniperPositionsInUse.RemoveAt(index);
    }

    public bool TryGetSnipingPos(Sniper sniper, [NotNullWhen(true)] out SniperLocationInfo? info)
    {
        var index = currentSnipers.IndexOf(sniper);
        // An unknown sniper has index -1, and ElementAtOrDefault turns that, like an index past
        // the end, into null instead of throwing.
        info = sniperPositionsInUse.ElementAtOrDefault(index);
        if (info is not null)
            return true;

        var reason = SniperCount == 0 || SniperCapacity == 0 ? "there was no sniper capacity or no current snipers."
            : index < 0 ? "the sniper wasn't in the currentSnipers array!"
            : "there was no position at the index of the sniper in the sniperPositionsInUse array!";
        Log.Error($"Could not get sniping position as {reason} (Snipers: {SniperCount}, Positions: {SniperCapacity})");
        return false;
    }

    /// <summary>Has the positions of the next level to be applied start with this many loaded rifles.</summary>
    public void LoadSnipingLocation(int loadedRifles) => ammoCountToLoadWith = loadedRifles;

    protected override void OnCreated()
    {
        Building.OnLevelUpEvent += OnLevelUp;
        Building.OnBuildingCompromisedEvent += OnWorkplaceCompromised;
    }

    private void OnLevelUp(int previousLevel, int level, BuildingLevel properties)
    {
        // Counted before Clear, which would bring it to 0. The loaded rifles go to the first
        // positions: 2 loaded among 3 places fill indexes 0 and 1, and a surplus is lost.
        var loadedRifles = ammoCountToLoadWith ?? AmmoCountLoaded;
        ammoCountToLoadWith = null;
        sniperPositionsInUse.Clear();
        // These are new objects, so a SniperLocationInfo fetched before the level changed no
        // longer counts here and must be fetched again.
        sniperPositionsInUse.AddRange(config.Levels[level].SnipingPositions.Select((offset, index) =>
            new SniperLocationInfo(Position + offset, Position + config.LadderPos) { HasLoadedAmmo = index < loadedRifles }));
    }

    private void OnWorkplaceCompromised(LethalEventInfo? cause)
    {
        if (SceneController.IsUnloadingScene)
            return;

        // Goes through a copy because a sniper may unassign himself in the call, which would
        // change currentSnipers during the loop and make it throw.
        foreach (var sniper in currentSnipers.ToArray())
            sniper.OnJobLocationCompromised(cause);
    }

    public sealed class SniperLocationInfo(Vector2 snipingPos, Vector2 ladderPos)
    {
        public Vector2 SnipingPos => snipingPos;
        public Vector2 LadderPos => ladderPos;
        public bool HasLoadedAmmo { get; set; }
    }
}
