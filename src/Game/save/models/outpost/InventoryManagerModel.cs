namespace Verdigan.Save;

/// <summary>The outpost's stock of resources and tools.</summary>
public sealed class InventoryManagerModel : IManagerModel
{
    public ResourceStructModel ResourceStock { get; set; } = new();
    [CamelCase] public int AxeStock { get; set; }
    [CamelCase] public int BowStock { get; set; }
    [CamelCase] public int KnifeStock { get; set; }
    [CamelCase] public int HoeStock { get; set; }
    [CamelCase] public int SawStock { get; set; }
    [CamelCase] public int ShovelStock { get; set; }
    [CamelCase] public int HammerStock { get; set; }
    [CamelCase] public int PickaxeStock { get; set; }
    [CamelCase] public int RifleStock { get; set; }

    /// <summary>Left from an older layout: written empty and never read.</summary>
    public ResourceStructModel? TacticalResources { get; set; }

    public void Save()
    {
        var inventory = InventoryManager.Instance;
        ResourceStock = new ResourceStructModel(inventory.GetResourceStock());
        TacticalResources = new ResourceStructModel();

        var tools = inventory.GetToolStock();
        (AxeStock, BowStock, KnifeStock) = (tools.Axes, tools.Bows, tools.Knives);
        (HoeStock, SawStock, ShovelStock) = (tools.Hoes, tools.Saws, tools.Shovels);
        (HammerStock, PickaxeStock, RifleStock) = (tools.Hammers, tools.Pickaxes, tools.Rifles);
    }

    /// <summary>The stock is gained like any other, so it is cut to the capacity of the buildings loaded.</summary>
    public void Load()
    {
        InventoryManager.Instance.GainResources(ResourceStock.Load());
        InventoryManager.Instance.GainTools(
            axe: AxeStock, bow: BowStock, knife: KnifeStock, hoe: HoeStock, pickaxe: PickaxeStock,
            shovel: ShovelStock, saw: SawStock, hammer: HammerStock, rifle: RifleStock);
    }
}
