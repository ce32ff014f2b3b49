/*
 * Turns happenings in the game into requests for groups of tips. InitialiseTriggers subscribes the
 * handlers and CleanUpTriggers removes them when the database is destroyed. The handlers end in
 * Raise, some after picking a group or a subject; it drops groups that are not due, stores the
 * subject for the tips' scripts and calls TriggerTipGroup, at once or after a delay.
 * TriggerTipGroup then decides whether the group is shown, queued or kept until the player is
 * free.
 */
namespace Verdigan.Tips;

// The happenings in the outpost that raise a group of tips.
public sealed partial class TipDatabase
{
    private const float WelcomeDelay = 2;
    private const float NightDelay = 5;
    /// <summary>
    /// Waited in real seconds, unlike the two delays above, so the game's speed does not alter it.
    /// </summary>
    private const float LightningRealDelay = 0.5f;

    /// <summary>
    /// Keyed by the zombie config's TypeNameID. A type with no entry here raises no tip.
    /// </summary>
    private static readonly Dictionary<string, string> GroupsByZombieType = new()
    {
        ["Normal"] = TipGroups.NormalZombie,
        ["Curious"] = TipGroups.CuriousZombie,
        ["Runner"] = TipGroups.RunnerZombie,
        ["Big"] = TipGroups.BigZombie,
        ["Armour"] = TipGroups.ArmourZombie,
    };

    /// <summary>Whether a request for the group could come to anything.</summary>
    public bool IsDue(string triggerID) => !TipGroupAlreadySeenOrInTriggerQueue(triggerID) && IsTutorialActive;

    private void InitialiseTriggers()
    {
        TimeController.Instance.OnNightEvent += OnNight;
        Zombie.OnZombieStartedAttacking += OnZombieStartedAttacking;
        TimeController.Instance.OnDayAndNotSafeEvent += OnUnsafeMorning;
        WallHealthOverlay.OnAnyWallCriticalHealth += OnWallCritical;
        Wall.OnAnyWallUpgrade += OnWallUpgrade;
        Outsider.OnAnyOutsiderArrive += OnOutsiderArrived;
        Building.OnAnyBuildingStruckByLightning += OnLightning;
        CitizenManager.OnAnyCitizenDied += OnCitizenDied;
        CitizenManager.OnAnyUnassignedCitizenDied += OnAnyoneDied;
        ForestSectionOverlay.OnAnyForestSectionIndicateCriticalPopulation += OnFewAnimals;
        Farm.OnAnyFarmReadyToHarvest += OnFarmReady;
        Zombie.OnZombieWasTargetedBySomething += OnZombieTargeted;
        Trader.OnTraderArriveAtPos += OnTraderArrived;
    }

    /// <summary>
    /// Must mirror InitialiseTriggers line for line: a static event would otherwise keep the
    /// destroyed database alive and go on calling it. Removing a handler that was never added does
    /// nothing, so this may run before the triggers were set up.
    /// </summary>
    private void CleanUpTriggers()
    {
        TimeController.Instance.OnNightEvent -= OnNight;
        Zombie.OnZombieStartedAttacking -= OnZombieStartedAttacking;
        TimeController.Instance.OnDayAndNotSafeEvent -= OnUnsafeMorning;
        WallHealthOverlay.OnAnyWallCriticalHealth -= OnWallCritical;
        Wall.OnAnyWallUpgrade -= OnWallUpgrade;
        Outsider.OnAnyOutsiderArrive -= OnOutsiderArrived;
        Building.OnAnyBuildingStruckByLightning -= OnLightning;
        CitizenManager.OnAnyCitizenDied -= OnCitizenDied;
        CitizenManager.OnAnyUnassignedCitizenDied -= OnAnyoneDied;
        ForestSectionOverlay.OnAnyForestSectionIndicateCriticalPopulation -= OnFewAnimals;
        Farm.OnAnyFarmReadyToHarvest -= OnFarmReady;
        Zombie.OnZombieWasTargetedBySomething -= OnZombieTargeted;
        Trader.OnTraderArriveAtPos -= OnTraderArrived;
    }

    private void OnNight() => Raise(TipGroups.FirstNight, after: Wait.Seconds(NightDelay));

    private void OnZombieStartedAttacking(Zombie _) => RaiseForAttacker(TipGroups.WallAttacked);

    private void OnUnsafeMorning() => RaiseForAttacker(TipGroups.UnsafeMorning);

    private void OnWallCritical(Wall _) => Raise(TipGroups.WallCritical);

    private void OnOutsiderArrived(Outsider _) => Raise(TipGroups.Outsider);

    private void OnTraderArrived(Trader _) => Raise(TipGroups.Trader);

    private void OnFewAnimals(ForestSectionOverlay overlay) => Raise(TipGroups.FewAnimals, new(TipArgument.Overlay, overlay));

    private void OnFarmReady(Farm farm) => Raise(TipGroups.Harvest, new(TipArgument.Farm, farm));

    private void OnLightning(Building building) =>
        Raise(TipGroups.Lightning, new(TipArgument.Building, building), Wait.RealSeconds(LightningRealDelay));

    private void OnWallUpgrade(Wall wall)
    {
        // The first available turret becomes the tip's subject. A wall without one raises nothing,
        // and the group stays due for a later upgrade.
        if (wall.Turrets.Find(turret => turret.TurretInstanceInfo.IsAvailable) is { } platform)
            Raise(TipGroups.TurretPlatform, new(TipArgument.Building, platform));
    }

    private void OnZombieTargeted(Zombie zombie)
    {
        if (GroupsByZombieType.TryGetValue(zombie.ZombieConfig.TypeNameID, out var group))
            Raise(group, new(TipArgument.Zombie, zombie));
    }

    private void OnAnyoneDied(object _, LethalEventInfo cause)
    {
        if (cause is StarvationInfo)
            Raise(TipGroups.Starved);
    }

    private void OnCitizenDied(Citizen citizen, LethalEventInfo cause)
    {
        // A citizen who starves outside the outpost raises both groups. The general one is asked
        // for first, so the one about being outside queues behind it.
        OnAnyoneDied(citizen, cause);
        if (cause is StarvationInfo && citizen.IsOutsideOutpost)
            Raise(TipGroups.StarvedOutside);
    }

    private void RaiseForAttacker(string group)
    {
        // Checked before the lookup, since attacks go on long after the group was seen and would
        // otherwise search, and perhaps log a warning, for nothing.
        if (!IsDue(group))
            return;

        // Takes the last zombie in the list, not necessarily the one that raised the event. With
        // an empty list nothing is recorded, so a later event can still raise the group.
        if (ZombieManager.Instance.AllAttackingZombies is [.., var attacker])
            Raise(group, new(TipArgument.Zombie, attacker));
        else
            Log.Warning("Could not find alerted zombie! Did not trigger tip!");
    }

    private void Raise(string group, TipArgument? argument = null, Wait? after = null)
    {
        // This also protects the stored argument: a group that is showing or queued is not due, so
        // a new event cannot swap the subject under it.
        if (!IsDue(group))
            return;

        // Stored before the request, because the group may start within TriggerTipGroup and its
        // scripts look the subject up by group.
        if (argument is { } given)
            AddCustomArgs(group, given);
        if (after is { } delay)
            StartRoutine(RequestAfter(delay, group));
        else
            TriggerTipGroup(group, Object);
    }

    private Routine RequestAfter(Wait delay, string group)
    {
        yield return delay;
        // During the delay the group is in no queue, so a second event can start another wait and
        // replace the argument. TriggerTipGroup checks again here and drops the request if the
        // group is by then seen, showing or queued.
        TriggerTipGroup(group, Object);
    }
}
