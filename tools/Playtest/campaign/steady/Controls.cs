/*
 * Carries out the player's moves on buildings, rubble, tools and jobs. Each Try method tests its
 * conditions first and returns false before changing anything, so a caller can go on to its next
 * choice. Builder comes here through the TryStart of a Project, while Foreman equips a role and
 * frees someone before it hires.
 */
namespace Verdigan.Playtest;

/// <summary>What the menus' buttons do, behind the checks that those buttons make. Each says whether it was allowed.</summary>
public static class Controls
{
    public static bool CanDriveAway => Buildings.RightSideOfOutpostUnlocked && CaravanPrestigeManager.Instance.HasAllParts();

    /// <summary>
    /// Null when no pile is half cleared, and Foreman then plans no diggers.
    /// </summary>
    public static Rubble? PileBeingCleared =>
        Buildings.Rubbles.FirstOrDefault(pile => pile is { ClearingStarted: true, FinishedClearing: false });

    private static BuildingsManager Buildings => BuildingsManager.Instance;
    private static CitizenManager Roster => CitizenManager.Instance;
    private static InventoryManager Inventory => InventoryManager.Instance;

    public static bool TryConstruct(Building template)
    {
        // Only a unique kind is barred by one that stands or is being built; others may be
        // repeated.
        var isTaken = template.IsUniqueBuilding
            && Buildings.BuildingTypesConstructedOrInConstruction.Contains(template.BuildingID);
        if (isTaken || LeftOut.Building(template.BuildingID) || !Buildings.CanBuildBuilding(template)
            || Buildings.OpenPlots.FirstOrDefault() is not { } plot)
            return false;

        Buildings.ConstructBuilding(template, plot, buildInstantly: false, useResources: true);
        return true;
    }

    public static bool TryUpgrade(Building building)
    {
        if (LeftOut.Building(building.BuildingID) || !building.CanUpgrade)
            return false;

        Buildings.UpgradeBuilding(building);
        return true;
    }

    public static bool TryBeginClearing(Rubble pile)
    {
        if (pile is not { CanBeginClearing: true, ClearingStarted: false, CanAffordClearing: true })
            return false;

        pile.BeginClearing();
        return true;
    }

    /// <summary>Whether the job's tool is to hand, crafting one if it is not.</summary>
    public static bool TryEquip(JobRole role)
    {
        if (PatternFor(role) is not { } pattern || Inventory.EnoughToolStock(pattern.ProducedTool, 1))
            return true;
        if (!IsOpen(role) || !Inventory.EnoughStock(pattern.ResourceCostType, pattern.ResourceCostAmount))
            return false;

        CraftingManager.Instance.Craft(pattern);
        return true;
    }

    /// <summary>Whether the workshop is good enough for the job's tool.</summary>
    public static bool IsOpen(JobRole role) => Buildings.EnoughWorkshopLevel(PatternFor(role)?.WorkshopLevelRequired ?? 0);

    public static bool TryHire(JobRole role)
    {
        if (LeftOut.Job(role) || !Roster.CanAdd(role))
            return false;

        // Capacity grows only once CanAdd has agreed, and before the digger is added; with no pile
        // under way this does nothing.
        if (role == JobRole.DIGGER)
            PileBeingCleared?.IncreaseJobCapacity();
        Roster.Add(role);
        return true;
    }

    /// <summary>
    /// Foreman tries overstaffed roles in turn and stops at the first that this lets go.
    /// </summary>
    public static bool TryDismiss(JobRole role)
    {
        if (JobMenu.IsUnassigningDisabled || !Roster.CanRemove(role))
            return false;

        Roster.RemoveLast(role);
        return true;
    }

    /// <summary>
    /// Null for a job without a crafting pattern, which IsOpen reads as workshop level 0 and
    /// TryEquip as nothing to craft.
    /// </summary>
    private static CraftableTool? PatternFor(JobRole role) =>
        CraftingManager.Instance.CraftingPatterns.FirstOrDefault(pattern => pattern.ForJobRole == role);
}
