namespace Verdigan.Defence;

/// <summary>
/// Pairs the knife fighters on duty at one wall with the zombies beating on it, one to one and nearest first.
/// A nearer party may take over a pair that has not yet come to blows, unless the crowd is too large for such niceties.
/// </summary>
public sealed class KniferZombieAssignmentProcessor
{
    public const int MAX_ENTITIES_USING_ADVANCED_AI = 75;

    private readonly List<KnifeFighter> knifeFighters = [];
    private readonly List<Zombie> zombies = [];
    private readonly Dictionary<KnifeFighter, Pair> currentAssignmentsKFToZ = [];
    private readonly Dictionary<Zombie, Pair> currentAssignmentsZToKF = [];

    public event Action? OnZombieOrKnifeFighterAddedOrRemoved;

    public IReadOnlyList<Zombie> AllZombies => zombies;
    public int CountKnifeFighters => knifeFighters.Count;
    public int CountZombies => zombies.Count;
    public float ZombieToKnifeFighterRatio => (float)CountZombies / Math.Max(CountKnifeFighters, 1);
    public bool ShouldUseAdvancedAIKniferSearch => CountKnifeFighters <= MAX_ENTITIES_USING_ADVANCED_AI;
    public bool ShouldUseAdvancedAIZombieSearch => CountZombies <= MAX_ENTITIES_USING_ADVANCED_AI;

    public bool IsPaired(KnifeFighter kf, [NotNullWhen(true)] out Pair? pair) =>
        currentAssignmentsKFToZ.TryGetValue(kf, out pair);

    public bool IsPaired(Zombie z, [NotNullWhen(true)] out Pair? pair) => currentAssignmentsZToKF.TryGetValue(z, out pair);

    public void AssignKnifeFighter(KnifeFighter kf)
    {
        if (!knifeFighters.ContainsSame(kf))
            knifeFighters.Add(kf);
        SetIdle(kf);
        OnZombieOrKnifeFighterAddedOrRemoved?.Invoke();
    }

    public void UnassignKnifeFighter(KnifeFighter kf)
    {
        knifeFighters.RemoveSame(kf);
        if (IsPaired(kf, out var pair))
            SetIdle(pair.Z);
        OnZombieOrKnifeFighterAddedOrRemoved?.Invoke();
    }

    public void AttachZombieToWall(Zombie z)
    {
        if (!zombies.ContainsSame(z))
            zombies.Add(z);
        SetIdle(z);
        OnZombieOrKnifeFighterAddedOrRemoved?.Invoke();
    }

    public void DetachZombieFromWall(Zombie z)
    {
        zombies.RemoveSame(z);
        if (IsPaired(z, out var pair))
            SetIdle(pair.Kf);
        OnZombieOrKnifeFighterAddedOrRemoved?.Invoke();
    }

    public void KnifeFighterReachZombie(KnifeFighter kf)
    {
        if (IsPaired(kf, out var pair))
        {
            pair.Attacking = true;
            return;
        }

        Log.Error("Could not find zombie assigned to this knife fighter! Making this knife fighter idle.");
        SetIdle(kf);
    }

    /// <summary>Frees a fighter and finds it the best zombie. A fighter that it displaces searches in turn.</summary>
    public void SetIdle(KnifeFighter kf)
    {
        Unpair(currentAssignmentsKFToZ.GetValueOrDefault(kf));
        zombies.RemoveAll(static zombie => zombie.IsDestroyed);
        if (NearestAvailable(kf.Position, zombies, currentAssignmentsZToKF, ShouldUseAdvancedAIZombieSearch) is not { } z)
            return;

        if (MakePair(kf, z, replacing: currentAssignmentsZToKF.GetValueOrDefault(z)) is { } displaced)
            SetIdle(displaced.Kf);
    }

    /// <summary>Frees a zombie and finds it the best fighter. A zombie that it displaces searches in turn.</summary>
    public void SetIdle(Zombie z)
    {
        Unpair(currentAssignmentsZToKF.GetValueOrDefault(z));
        if (NearestAvailable(z.Position, knifeFighters, currentAssignmentsKFToZ, ShouldUseAdvancedAIKniferSearch) is not { } kf)
            return;

        if (MakePair(kf, z, replacing: currentAssignmentsKFToZ.GetValueOrDefault(kf)) is { } displaced)
            SetIdle(displaced.Z);
    }

    /// <summary>A take-over always shortens a pair strictly, which is what ends a chain of them.</summary>
    private static T? NearestAvailable<T>(Vector2 seeker, List<T> candidates, Dictionary<T, Pair> pairs, bool mayTakeOver)
        where T : Component
    {
        T? nearest = null;
        var shortest = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            var distance = seeker.DistanceTo(candidate.Position);
            if (distance >= shortest)
                continue;

            if (!pairs.TryGetValue(candidate, out var pair)
                || (mayTakeOver && !pair.Attacking && pair.SeparationDistance > distance))
                (nearest, shortest) = (candidate, distance);
        }

        return nearest;
    }

    private Pair? MakePair(KnifeFighter kf, Zombie z, Pair? replacing)
    {
        Unpair(replacing);
        kf.AssignZombie(z);
        currentAssignmentsKFToZ[kf] = currentAssignmentsZToKF[z] = new Pair(kf, z);
        return replacing;
    }

    private void Unpair(Pair? pair)
    {
        if (pair is null)
            return;

        pair.Kf.UnassignZombie();
        currentAssignmentsKFToZ.Remove(pair.Kf);
        currentAssignmentsZToKF.Remove(pair.Z);
    }

    public sealed class Pair(KnifeFighter kf, Zombie z)
    {
        public KnifeFighter Kf => kf;
        public Zombie Z => z;
        public bool Attacking { get; set; }
        public float SeparationDistance => kf.Position.DistanceTo(z.Position);
    }
}
