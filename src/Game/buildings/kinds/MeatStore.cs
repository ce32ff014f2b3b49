/*
 * Shows the outpost's meat as one of three pictures. Inventory changes and new levels both lead to
 * UpdateImagePhase, which works out the phase from total stock and capacity and redraws only when
 * level or phase differs from the pair last shown.
 */
namespace Verdigan.Buildings;

/// <summary>Room for meat. Its racks show how full the whole outpost's larder is.</summary>
public sealed class MeatStore() : Store(Texts.MeatStoreName, Resource.MEAT)
{
    private (int Level, int Phase) shown;

    /// <summary>
    /// Without capacity the store counts as empty, which avoids a division by zero. A stock of 50
    /// out of 100 gives 0.5 and so phase 1.
    /// </summary>
    public static int PhaseOf(float stock, float capacity) => (capacity > 0 ? stock / capacity : 0) switch
    {
        <= 0.3333f => 0,
        <= 0.6666f => 1,
        _ => 2,
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        InventoryManager.Instance.OnInventoryChangeEvent += UpdateImagePhase;
    }

    protected override void OnNewLevel()
    {
        // Forgets the last picture, so that setting the same built level again still redraws it.
        shown = default;
        UpdateImagePhase();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Without this the inventory's event would keep calling a destroyed store.
        InventoryManager.Instance.OnInventoryChangeEvent -= UpdateImagePhase;
    }

    private void UpdateImagePhase()
    {
        var inventory = InventoryManager.Instance;
        var phase = PhaseOf(inventory.GetResourceStock(Resource.MEAT), inventory.GetResourceCapacity(Resource.MEAT));
        if (shown == (Level, phase))
            return;

        shown = (Level, phase);
        ShowPhase(phase);
    }
}

/// <summary>Its three phases show the racks about a third, two thirds and wholly full.</summary>
public sealed class MeatStoreLevel : PhasedLevel;

public sealed class MeatStoreConfig : BuildingConfig<MeatStoreLevel>
{
    public override MeatStore Create() => new MeatStore { BuildingConfig = this }.Assemble();
}
