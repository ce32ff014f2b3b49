/*
 * Swaps a placeholder object for its template, or merely destroys it when the template is not in
 * the build. The base class holds the swap, and the two subclasses here choose the moment: on
 * creation, or on the first frame. In the latter, either flag removes the placeholder without
 * looking for a template.
 */
namespace Verdigan.Core;

/// <summary>A placeholder that is replaced by its template, or simply removed when that is not part of the build.</summary>
public abstract class InstantiateIfResourceExists : Component
{
    public required string TemplateReference { get; init; }

    public static bool IsAssetInBuild(string assetReference) => AssetAddressTools.IsAssetInBuild(assetReference);

    public void CheckAndInstantiateTemplate()
    {
        try
        {
            // The new object takes the placeholder's parent and sibling index, so this must come
            // before Destroy.
            if (IsAssetInBuild(TemplateReference))
                Stage.Instantiate(AssetCatalogue.BuildTemplate(TemplateReference), Object.Parent).SiblingIndex =
                    Object.SiblingIndex;
            Object.Destroy();
        }
        catch (InvalidOperationException error)
        {
            Log.Warning($"Resource was not instantiated (this is likely because it's singleton owner was destroyed) {error}");
        }
    }
}

public sealed class InstantiateIfResourceExists_AtCreation : InstantiateIfResourceExists
{
    protected override void OnCreated() => CheckAndInstantiateTemplate();
}

public sealed class InstantiateIfResourceExists_AtStart : InstantiateIfResourceExists
{
    public bool DontInstantiateInVerdigan { get; init; }
    public bool DontInstantiateInMobile { get; init; }

    protected override void OnFirstFrame()
    {
        if (DontInstantiateInVerdigan || DontInstantiateInMobile)
            Object.Destroy();
        else
            CheckAndInstantiateTemplate();
    }
}
