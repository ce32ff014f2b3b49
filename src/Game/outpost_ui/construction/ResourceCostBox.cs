namespace Verdigan.OutpostUI;

/// <summary>A plain row of amounts with their icons, which unlike a <see cref="CostRow"/> pays no heed to the stock.</summary>
public sealed class ResourceCostBox : Component
{
    /// <summary>Put before every amount.</summary>
    public string Prefix { get; init; } = "";

    public static ResourceCostBox Create(string prefix = "") => Ui.Row(Theme.Tight).Add(new ResourceCostBox { Prefix = prefix });

    public void AddListing(int cost, Sprite sprite)
    {
        var listing = Stage.Instantiate(PriceListing.Create(), this);
        listing.SetCostLabel($"{Prefix}{cost}");
        listing.SetResourceImage(sprite);
    }

    public void AddResources(ResourceStruct resourceCost)
    {
        var listed = Enum.GetValues<Resource>().Except([Resource.ELECTRONIC_SCRAP]);
        foreach (var resource in listed.Where(each => resourceCost.OfResource(each) > 0))
            AddListing((int)resourceCost.OfResource(resource), Icons.Of(resource));
    }

    public void AddPeople(int amount)
    {
        if (amount > 0)
            AddListing(amount, ResourceAccess.MISC_ICONS.Asset.CitizenIcon);
    }

    public void Clear() => Object.DestroyChildren();
}
