namespace Verdigan.Core;

public static class AssetAddressTools
{
    /// <summary>Whether there is a template at the address, as opposed to any other kind of asset.</summary>
    public static bool IsAssetInBuild(string assetReference) => AssetCatalogue.HasTemplate(assetReference);
}
