/*
 * Keeps the stock of resources and tools, and limits the resources to what the buildings can hold.
 * Spending and gaining go through the Use and Gain methods, which change the stock and then call
 * OnInventoryChange to tell listeners and update the hoard achievement. RefreshCapacities
 * recomputes the limits whenever the buildings change. Tools have no limit.
 */
namespace Verdigan.Buildings;

/// <summary>The outpost's one store of resources and tools. Its capacities are the sum of what the buildings hold.</summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    /// <summary>
    /// Given as capacity to metal sheets and electronic scrap, so that neither depends on storage
    /// buildings.
    /// </summary>
    private const int PracticallyUnlimited = 999999;
    private const int ElectronicScrapHoard = 1000;

    private ResourceStruct resourceStock;
    /// <summary>
    /// Replaced as a whole by RefreshCapacities, so a change made to it elsewhere would last only
    /// until the next building change.
    /// </summary>
    private ResourceStruct resourceCapacity;
    private ToolStruct toolStock;

    public event Action? OnInventoryChangeEvent;

    public ResourceStruct GetResourceStock() => resourceStock;

    public float GetResourceStock(Resource resource) => resourceStock.OfResource(resource);

    public ResourceStruct GetResourceCapacity() => resourceCapacity;

    public float GetResourceCapacity(Resource resource) => resourceCapacity.OfResource(resource);

    public ResourceStruct GetRemainingCapacity() => ResourceStruct.Max(resourceCapacity - resourceStock, 0);

    public float GetRemainingCapacity(Resource resource) =>
        MathF.Max(GetResourceCapacity(resource) - GetResourceStock(resource), 0);

    public ToolStruct GetToolStock() => toolStock;

    public float GetToolStock(Tool tool) => toolStock.OfTool(tool);

    /// <summary>
    /// God mode must pass here as well as in UseResources, or actions that cost nothing would still
    /// be refused for lack of stock.
    /// </summary>
    public bool EnoughStock(ResourceStruct needed) => GlobalVariables.GOD_MODE || resourceStock.EnoughResources(needed);

    public bool EnoughStock(Resource resource, float amount) => EnoughStock(new ResourceStruct(resource, amount));

    public bool EnoughToolStock(ToolStruct needed) => GlobalVariables.GOD_MODE || toolStock.EnoughTools(needed);

    public bool EnoughToolStock(Tool tool, int amount) => EnoughToolStock(new ToolStruct(tool, amount));

    /// <summary>Whether the player is shown the resource as available.</summary>
    public bool IsResourceUnlocked(Resource resource) => resource switch
    {
        Resource.ELECTRONIC_SCRAP => BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.RadioTower, 1),
        Resource.METAL_SHEETS =>
            BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.Forge, 1) || GetResourceStock(resource) > 0,
        _ => GetResourceCapacity(resource) > 0,
    };

    /// <summary>Spends without checking the stock, which stops at zero. God mode spends nothing.</summary>
    public void UseResources(ResourceStruct cost)
    {
        // Leaves before OnInventoryChange too, so listeners hear nothing when nothing was spent.
        if (GlobalVariables.GOD_MODE)
            return;

        resourceStock.SubtractResources(cost);
        OnInventoryChange();
    }

    public void UseResources(Resource resource, float amount) => UseResources(new ResourceStruct(resource, amount));

    /// <summary>Stores what fits; the rest is lost.</summary>
    public void GainResources(ResourceStruct gain)
    {
        resourceStock.AddResources(gain, resourceCapacity);
        OnInventoryChange();
    }

    public void GainResources(Resource resource, float amount) => GainResources(new ResourceStruct(resource, amount));

    public void GainResourcesWithFeedback(
        Resource resource, float amount, out bool noResourcesAdded, out float amountActuallyAdded)
    {
        // The room has to be measured before the gain fills it. With 30 offered and 12.5 free,
        // 12.5 is reported as added. With 0.4 free, noResourcesAdded is true although that
        // fraction is stored, because less than one unit counts as none.
        amountActuallyAdded = MathF.Min(amount, GetRemainingCapacity(resource));
        noResourcesAdded = amountActuallyAdded < 1;
        // The full amount can be passed on, since GainResources cuts it to the same room.
        GainResources(resource, amount);
    }

    public void UseTools(ToolStruct tools)
    {
        if (GlobalVariables.GOD_MODE)
            return;

        toolStock.SubtractTools(tools);
        OnInventoryChange();
    }

    public void UseTools(int axe, int bow, int knife, int hoe, int pickaxe, int shovel, int saw, int hammer, int rifle) =>
        UseTools(new ToolStruct(axe, bow, knife, hoe, pickaxe, shovel, saw, hammer, rifle));

    public void GainTools(ToolStruct tools)
    {
        toolStock.AddTools(tools);
        OnInventoryChange();
    }

    public void GainTools(int axe, int bow, int knife, int hoe, int pickaxe, int shovel, int saw, int hammer, int rifle) =>
        GainTools(new ToolStruct(axe, bow, knife, hoe, pickaxe, shovel, saw, hammer, rifle));

    /// <summary>Takes the capacities from the buildings as they stand now; stock that no longer fits is lost.</summary>
    public void RefreshCapacities()
    {
        // Starts from a fresh sum, so the two large allowances added below do not pile up from one
        // refresh to the next.
        resourceCapacity = BuildingsManager.Instance.GetResourceCapacities();
        resourceCapacity.AddResources(new ResourceStruct(Resource.METAL_SHEETS, PracticallyUnlimited));
        resourceCapacity.AddResources(new ResourceStruct(Resource.ELECTRONIC_SCRAP, PracticallyUnlimited));
        // Trims before listeners are told: if wood capacity falls from 200 to 150 with 180 in
        // stock, they already read 150.
        CapResources();
        OnInventoryChange();
    }

    /// <summary>
    /// Raises no event itself; a caller has to follow it with OnInventoryChange, as
    /// RefreshCapacities does.
    /// </summary>
    public void CapResources() => resourceStock = ResourceStruct.Min(resourceStock, resourceCapacity);

    public void OnInventoryChange()
    {
        OnInventoryChangeEvent?.Invoke();
        // Receives the stock now held, not the amount just gained.
        AchievementsManager.IncrementAchievement(
            AchievementIds.Gold1000, GetResourceStock(Resource.ELECTRONIC_SCRAP), ElectronicScrapHoard);
    }

    /// <summary>
    /// From here on capacities follow the buildings; before the first frame they change only
    /// through a direct call to RefreshCapacities.
    /// </summary>
    protected override void OnFirstFrame() => BuildingsManager.Instance.OnBuildingChangeEvent += RefreshCapacities;
}
