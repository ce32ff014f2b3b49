/*
 * Converts a ResourceStruct to settable properties in the constructor and back in Load. A new
 * resource needs a property, an assignment in the constructor and an argument in Load; if one is
 * left out, its amount is lost on the way.
 */
namespace Verdigan.Save;

/// <summary>The saved form of a bundle of resources.</summary>
public sealed class ResourceStructModel()
{
    public ResourceStructModel(ResourceStruct bundle) : this()
    {
        (Meat, Wheat) = (bundle.Meat, bundle.Wheat);
        (Wood, Stone, Scrap, MetalSheets) = (bundle.Wood, bundle.Stone, bundle.Scrap, bundle.MetalSheets);
        (SniperBullets, MgBullets, ElectronicScrap) = (bundle.SniperBullets, bundle.MgBullets, bundle.ElectronicScrap);
    }

    /// <summary>
    /// Meat and wheat can hold fractions, such as 2.5; the other resources are whole numbers.
    /// </summary>
    [CamelCase] public float Meat { get; set; }
    [CamelCase] public float Wheat { get; set; }
    [CamelCase] public int Wood { get; set; }
    [CamelCase] public int Stone { get; set; }
    [CamelCase] public int Scrap { get; set; }
    [CamelCase] public int MetalSheets { get; set; }
    [CamelCase] public int SniperBullets { get; set; }
    [CamelCase] public int MgBullets { get; set; }
    [CamelCase] public int ElectronicScrap { get; set; }

    /// <summary>
    /// The arguments are named because several share a type, and two swapped by position would
    /// still compile.
    /// </summary>
    public ResourceStruct Load() => new(
        meat: Meat, wheat: Wheat, wood: Wood, stone: Stone, scrap: Scrap, metalSheets: MetalSheets,
        sniperBullets: SniperBullets, mgBullets: MgBullets, electronicScrap: ElectronicScrap);
}
