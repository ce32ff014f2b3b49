/*
 * Does arithmetic on whole bundles of resources, so that callers need not treat each resource in
 * turn. The operators, Min, Max and Clamp return a new bundle, and most of the work runs through
 * Combine, which pairs the fields of two bundles. AddResources and SubtractResources instead
 * overwrite the value they are called on. Being a mutable struct, it is copied on assignment, so a
 * change made to a copy does not reach the stock it was taken from.
 */
namespace Verdigan.Core;

/// <summary>
/// An amount of each resource: a stock, a capacity, a cost or a gain. Food counts in tenths, the rest in units.
/// </summary>
public record struct ResourceStruct
{
    /// <summary>
    /// Enum.GetValues sorts by value, which here is the order of declaration, so OfFirstResource
    /// searches from MEAT onwards.
    /// </summary>
    private static readonly Resource[] All = Enum.GetValues<Resource>();

    /// <summary>
    /// ToList walks this array alone, so a resource left out of it would not be listed.
    /// </summary>
    private static readonly Resource[] ListingOrder =
    [
        Resource.MEAT, Resource.WHEAT, Resource.WOOD, Resource.SCRAP, Resource.STONE,
        Resource.METAL_SHEETS, Resource.MG_BULLETS, Resource.SNIPER_BULLETS, Resource.ELECTRONIC_SCRAP,
    ];

    /// <summary>
    /// Stone comes before scrap here, though the properties and the listing order put scrap first.
    /// Seven parameters are ints, so swapped arguments would still compile.
    /// </summary>
    public ResourceStruct(
        float meat, float wheat, int wood, int stone, int scrap,
        int metalSheets, int sniperBullets, int mgBullets, int electronicScrap)
    {
        (Meat, Wheat, Wood, Stone, Scrap) = (meat, wheat, wood, stone, scrap);
        (MetalSheets, SniperBullets, MgBullets, ElectronicScrap) = (metalSheets, sniperBullets, mgBullets, electronicScrap);
    }

    public ResourceStruct(ResourceStruct resourceStruct) => this = resourceStruct;

    /// <summary>A bundle of one resource. Anything but food is truncated to whole units.</summary>
    public ResourceStruct(Resource resourceType, float amount)
    {
        // Gives the amount to the one matching field and 0 to the rest; the int casts below cut
        // towards zero, so 2.9 wood becomes 2.
        float Only(Resource resource) => resource == resourceType ? amount : 0;

        this = new ResourceStruct(
            Only(Resource.MEAT), Only(Resource.WHEAT), (int)Only(Resource.WOOD), (int)Only(Resource.STONE),
            (int)Only(Resource.SCRAP), (int)Only(Resource.METAL_SHEETS), (int)Only(Resource.SNIPER_BULLETS),
            (int)Only(Resource.MG_BULLETS), (int)Only(Resource.ELECTRONIC_SCRAP));
    }

    public float Meat { get; set; }
    public float Wheat { get; set; }
    public int Wood { get; set; }
    public int Scrap { get; set; }
    public int Stone { get; set; }
    public int MetalSheets { get; set; }
    public int SniperBullets { get; set; }
    public int MgBullets { get; set; }
    public int ElectronicScrap { get; set; }

    /// <summary>
    /// An empty stock can pay for this bundle only if no amount is above zero, so negative amounts
    /// count as empty too.
    /// </summary>
    public readonly bool IsEmpty => default(ResourceStruct).EnoughResources(this);

    public static ResourceStruct operator +(ResourceStruct r1, ResourceStruct r2) => Sum(r1, r2).InTenths();

    /// <summary>The plain difference, which can be negative.</summary>
    public static ResourceStruct operator -(ResourceStruct r1, ResourceStruct r2) =>
        Combine(r1, r2, static (a, b) => a - b, static (a, b) => a - b).InTenths();

    /// <summary>
    /// Unlike the overload that takes a bundle as maximum, this one caps electronic scrap as well.
    /// </summary>
    public static ResourceStruct Min(int value, ResourceStruct r) => Combine(r, OfEach(value), Math.Min, Math.Min);

    /// <summary>The smaller of each amount. Electronic scrap is money, and no maximum applies to it.</summary>
    public static ResourceStruct Min(ResourceStruct r, ResourceStruct maximum) =>
        Combine(r, maximum, Math.Min, Math.Min) with { ElectronicScrap = r.ElectronicScrap };

    public static ResourceStruct Max(ResourceStruct r, int value) => Max(r, OfEach(value));

    public static ResourceStruct Max(ResourceStruct r, ResourceStruct minimum) => Combine(r, minimum, Math.Max, Math.Max);

    public static ResourceStruct Clamp(ResourceStruct r, int min, int max)
    {
        // Reversed bounds throw, since no amount could satisfy both.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        // The int overload of Min is chosen, so electronic scrap is clamped like the others.
        return Min(max, Max(r, min));
    }

    public readonly float OfResource(Resource resourceType) => resourceType switch
    {
        Resource.MEAT => Meat,
        Resource.WHEAT => Wheat,
        Resource.WOOD => Wood,
        Resource.STONE => Stone,
        Resource.SCRAP => Scrap,
        Resource.METAL_SHEETS => MetalSheets,
        Resource.SNIPER_BULLETS => SniperBullets,
        Resource.MG_BULLETS => MgBullets,
        Resource.ELECTRONIC_SCRAP => ElectronicScrap,
        _ => throw new ArgumentOutOfRangeException(nameof(resourceType)),
    };

    /// <summary>Reads a cost that is paid in a single resource.</summary>
    public readonly float OfFirstResource(out Resource resourceType)
    {
        foreach (var resource in All)
        {
            resourceType = resource;
            // The first positive amount in enum order wins: a cost of 5 wood and 3 stone gives
            // WOOD and 5.
            if (OfResource(resource) > 0)
                return OfResource(resource);
        }

        Log.Error("No resource cost could be found!");
        // The loop has left the last resource in the out parameter, so an empty cost resets it to
        // MEAT with an amount of 0.
        resourceType = Resource.MEAT;
        return 0;
    }

    public void AddResources(ResourceStruct resources) => this = Sum(this, resources.InTenths());

    /// <summary>Adds up to a capacity, which metal sheets and electronic scrap ignore.</summary>
    public void AddResources(ResourceStruct resources, ResourceStruct capacity)
    {
        var sum = Sum(this, resources);
        // The cap applies to the sum and not to the gain, so a stock already above capacity drops
        // to it. Min spares electronic scrap, and the last step puts back the uncapped metal
        // sheets.
        this = Min(sum, capacity).InTenths() with { MetalSheets = sum.MetalSheets };
    }

    /// <summary>
    /// A shortage is not reported: 3 wood less 5 leaves 0. Check EnoughResources first where the
    /// full price must be paid.
    /// </summary>
    public void SubtractResources(ResourceStruct resources) => this = Max(this - resources, 0);

    public readonly bool EnoughResources(ResourceStruct resourcesNeeded)
    {
        foreach (var resource in All)
        {
            // Holding exactly the needed amount is enough, and one short resource fails the whole
            // bundle.
            if (OfResource(resource) < resourcesNeeded.OfResource(resource))
                return false;
        }

        return true;
    }

    /// <summary>The positive amounts, in the order in which menus list them.</summary>
    public readonly List<(Resource Resource, float Amount)> ToList()
    {
        // A lambda inside a struct cannot capture this, so it reads from a copy.
        var bundle = this;
        return [.. ListingOrder.Select(resource => (resource, amount: bundle.OfResource(resource))).Where(it => it.amount > 0)];
    }

    private static ResourceStruct OfEach(int n) => new(n, n, n, n, n, n, n, n, n);

    private static ResourceStruct Sum(ResourceStruct r1, ResourceStruct r2) =>
        Combine(r1, r2, static (a, b) => a + b, static (a, b) => a + b);

    /// <summary>
    /// Two functions are taken so that the seven unit counts stay in int arithmetic and only food
    /// is computed as float.
    /// </summary>
    private static ResourceStruct Combine(
        ResourceStruct a, ResourceStruct b, Func<float, float, float> food, Func<int, int, int> units) => new(
        food(a.Meat, b.Meat), food(a.Wheat, b.Wheat), units(a.Wood, b.Wood), units(a.Stone, b.Stone), units(a.Scrap, b.Scrap),
        units(a.MetalSheets, b.MetalSheets), units(a.SniperBullets, b.SniperBullets), units(a.MgBullets, b.MgBullets),
        units(a.ElectronicScrap, b.ElectronicScrap));

    /// <summary>
    /// Rounding food to one decimal, such as 2.34 to 2.3, keeps small float errors from building up
    /// over repeated sums.
    /// </summary>
    private readonly ResourceStruct InTenths() =>
        this with { Meat = (float)Math.Round(Meat, 1), Wheat = (float)Math.Round(Wheat, 1) };
}
