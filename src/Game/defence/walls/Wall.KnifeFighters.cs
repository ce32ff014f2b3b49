/*
 * Keeps the fighters posted at a wall and, separately, the number the player asks for; changing
 * the target moves nobody by itself. The attach and detach methods pick a fighter, hand over to
 * AttachToWall or DetachFromWall on it, then raise both change events, while AssignKnifeFighter
 * and UnassignKnifeFighter edit the list without raising them. CheckNeedIconWarning weighs the
 * wall's zombies against its defenders and starts or ends the warning icon.
 */
namespace Verdigan.Defence;

public partial class Wall
{
    /// <summary>How far outside the wall the warning that it is undefended floats.</summary>
    private const float WarningDistance = 0.15f;

    /// <summary>
    /// Order matters: GetKnifeFighterPosition turns an index into a place along the wall, so
    /// removing one fighter shifts the places of those after it.
    /// </summary>
    private readonly List<KnifeFighter> currentKnifeFighters = [];

    public static event Action? OnAnyWallKnifeFighterAttachedOrUnattached;

    public event Action? OnWallKnifeFighterAttachedOrUnattached;

    public KniferZombieAssignmentProcessor KniferZombieAssignmentProcessor { get; } = new();

    /// <summary>How many knife fighters the player wants at this wall.</summary>
    public int KnifeFighterTarget { get; set; }

    public int AttachedKnifeFighterCount => currentKnifeFighters.Count;

    private static bool HasReserves => CitizenManager.Instance.ReserveKnifeFighterCount > 0;

    /// <summary>
    /// Snipers are counted for the whole outpost, so a single one keeps every wall from counting as
    /// undefended; a guarded turret does so for its own wall only.
    /// </summary>
    private bool IsAttackedAndUndefended =>
        KniferZombieAssignmentProcessor is { CountKnifeFighters: 0, CountZombies: > 0 }
        && !turrets.Exists(static turret => turret.HasGuardAssigned)
        && CitizenManager.Instance.SniperCount == 0;

    public void AssignKnifeFighter(KnifeFighter knifeFighter)
    {
        if (!currentKnifeFighters.Contains(knifeFighter))
            currentKnifeFighters.Add(knifeFighter);
    }

    public void UnassignKnifeFighter(KnifeFighter knifeFighter) => currentKnifeFighters.Remove(knifeFighter);

    public bool TryPeakLastKnifeFighter([NotNullWhen(true)] out KnifeFighter? knifeFighter) =>
        (knifeFighter = currentKnifeFighters.LastOrDefault()) is not null;

    /// <summary>
    /// With requireCheck false the target may rise even when no reserves are left to fill it.
    /// </summary>
    public void IncrementKnifeFighterTarget(bool requireCheck)
    {
        if (requireCheck && !HasReserves)
            Log.Warning("Could not increment KF target as there are no reserve knife fighters remaining");
        else
            KnifeFighterTarget++;
    }

    public void DecrementKnifeFighterTarget()
    {
        if (KnifeFighterTarget == 0)
            Log.Error("Could not decrement KF target as it is already at 0");
        else
            KnifeFighterTarget--;
    }

    public void AttachRandomReserveKnifeFighter()
    {
        if (!HasReserves)
        {
            Log.Warning("Could not attach knife fighter as there are no unattched knife fighters remaining");
            return;
        }

        CitizenManager.Instance.GetReserveKnifeFighters().ChooseRandom().AttachToWall(this);
        AnnounceKnifeFighterChange();
    }

    /// <summary>Spares those who have a zombie to deal with, if it can.</summary>
    public void DetachRandomKnifeFighterToReserves()
    {
        if (currentKnifeFighters.Count == 0)
        {
            Log.Warning("Could not detach random knife fighter as there are no knife fighters assigned");
            return;
        }

        // With three fighters of whom two have zombies, the third is certain to go; with all three
        // busy, any of them may.
        var idle = currentKnifeFighters.FindAll(fighter => !fighter.IsAssignedToZombie);
        Rng.Pick(idle.Count > 0 ? idle : currentKnifeFighters)
            .DetachFromWall(goHome: true, decrementKFTarget: false, decrementAggregateKFTarget: false);
        AnnounceKnifeFighterChange();
    }

    private void AnnounceKnifeFighterChange()
    {
        OnAnyWallKnifeFighterAttachedOrUnattached?.Invoke();
        OnWallKnifeFighterAttachedOrUnattached?.Invoke();
    }

    private void CheckNeedIconWarning()
    {
        var warnings = IconWarningsManager.Instance;
        // HasWarningActive keeps a running warning from being started again at each zombie or
        // citizen event.
        if (!IsAttackedAndUndefended)
            warnings.EndWarning(Object);
        else if (!warnings.HasWarningActive(Object))
            warnings.StartWarning(Object, GetMatchingOuterWallPosition(Position, WarningDistance), -Location.Outward);
    }
}
