/*
 * Checks the stock of resources and tools against its limits: what is stored when room runs short,
 * how the meat store pictures its contents, and what crafting charges and loads. Each test sets
 * the stock first and then reads back the figures or the sprite address that follow from it.
 */
namespace Verdigan.Tests;

public sealed class StockTests : BuildingsTest
{
    [Fact]
    public void Gains_stop_at_the_capacity_and_report_what_fitted()
    {
        // Leaves room for 30, so of the 100 offered 30 are stored and the rest is dropped.
        SetStock(Resource.WOOD, Inventory.GetResourceCapacity(Resource.WOOD) - 30);
        Inventory.GainResourcesWithFeedback(Resource.WOOD, 100, out var nothingFitted, out var stored);
        Assert.Equal((false, 30), (nothingFitted, stored));

        // A new outpost has no room for wheat, and a gain of which nothing fits does not unlock
        // the resource.
        Inventory.GainResourcesWithFeedback(Resource.WHEAT, 10, out nothingFitted, out _);
        Assert.True(nothingFitted);
        Assert.False(Inventory.IsResourceUnlocked(Resource.WHEAT));

        Assert.False(Inventory.IsResourceUnlocked(Resource.METAL_SHEETS));
        Inventory.GainResources(Resource.METAL_SHEETS, 1);
        Assert.True(Inventory.IsResourceUnlocked(Resource.METAL_SHEETS));
    }

    [Fact]
    public void The_meat_store_shows_how_full_the_larder_is_through_an_upgrade()
    {
        var store = Staging.Build(BuildingIds.MeatStore);
        var picture = store.Object.Get<SpriteRenderer>();
        Assert.EndsWith("level-1#phase-0", picture.Sprite?.Address);
        Staging.FillStores();
        Assert.EndsWith("level-1#phase-2", picture.Sprite?.Address);
        // The upgrade raises the capacity but not the stock, so the same meat drops from phase 2
        // to phase 1.
        store.SetLevel(2);
        Assert.EndsWith("level-2#phase-1", picture.Sprite?.Address);
    }

    [Fact]
    public void Crafting_pays_for_a_tool_and_only_real_tool_names_are_loaded()
    {
        var crafting = CraftingManager.Instance;
        Assert.Equal(Enum.GetValues<Tool>(), crafting.CraftingPatterns.Select(pattern => pattern.ProducedTool).Order());
        Assert.True(crafting.TryGetToolConfig(Tool.AXE, out var axe));
        var left = Stock(axe.ResourceCostType) - axe.ResourceCostAmount;
        crafting.Craft(axe);
        Assert.Equal((left, 1), (Stock(axe.ResourceCostType), Inventory.GetToolStock(Tool.AXE)));

        // Only the exact name BOW survives. A number, a lower-case name, a combined list and an
        // unknown name are skipped without failing the load.
        crafting.Load(new CraftingManagerModel { ToolTypesCrafted = ["BOW", "8", "axe", "AXE, BOW", "LASER"] });
        Assert.Equal([Tool.BOW], crafting.ToolTypesCrafted);
    }
}
