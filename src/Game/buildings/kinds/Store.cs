/*
 * Defines stores, buildings that each raise the outpost's capacity for a single resource. The base
 * class turns a name key and a resource into a name and a menu description, so a plain store is a
 * one-line subclass. The config's Create picks the class by BuildingID, hands it the config and
 * assembles it; an unlisted ID throws.
 */
using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>A building whose purpose is to raise the outpost's capacity for one resource.</summary>
public abstract class Store(string nameKey, Resource stored) : Building
{
    public override string BuildingNameLID => nameKey;

    /// <summary>
    /// Quotes the capacity of level 1, whatever level this building has, and gives no rows when
    /// level 1 has no properties.
    /// </summary>
    public override DescriptionRow[] GetBuildDescription() =>
        TryGetLevelProperties(1, out var first)
            ? [DescriptionRow.Capacity(stored, first.ResourceCapacity.OfResource(stored))]
            : [];
}

public sealed class AmmoStore() : Store(Texts.AmmoStoreName, Resource.MG_BULLETS);

public sealed class Granary() : Store(Texts.GranaryName, Resource.WHEAT);

public sealed class ScrapPile() : Store(Texts.ScrapPileName, Resource.SCRAP);

public sealed class StoneStore() : Store(Texts.StoneStoreName, Resource.STONE);

/// <summary>The stores that differ in nothing but what they hold.</summary>
public sealed class StoreConfig : BuildingConfig<BuildingLevel>
{
    public override Store Create() => BuildingID switch
    {
        BuildingIds.AmmoStore => new AmmoStore { BuildingConfig = this }.Assemble(),
        BuildingIds.Granary => new Granary { BuildingConfig = this }.Assemble(),
        BuildingIds.ScrapPile => new ScrapPile { BuildingConfig = this }.Assemble(),
        BuildingIds.StoneStore => new StoneStore { BuildingConfig = this }.Assemble(),
        _ => throw new InvalidOperationException($"'{BuildingID}' is not a plain store."),
    };
}
