namespace Verdigan.Core;

/// <summary>A template that configuration names, whose root carries a <typeparamref name="T"/>.</summary>
public abstract class AssetTemplateLoader<T>
    where T : Component
{
    /// <summary>Builds a fresh, detached copy, since an object can stand in only one scene.</summary>
    public bool TryLoadTemplate([NotNullWhen(true)] out T? template)
    {
        template = IsAssetInBuild() && TryLoadAsset(out var root) ? root.Find<T>() : null;
        return template is not null;
    }

    public abstract bool IsAssetInBuild();

    public abstract bool TryLoadAsset([NotNullWhen(true)] out SceneObject? root);
}

/// <summary>A template named by its address, which is all that a configuration file needs to give.</summary>
public sealed class TemplateAssetAddress<T>(string assetAddress) : AssetTemplateLoader<T>
    where T : Component
{
    public string AssetAddress => assetAddress;

    public static TemplateAssetAddress<T> Parse(string text, IFormatProvider? _) => new(text);

    public override bool IsAssetInBuild() => AssetCatalogue.HasTemplate(assetAddress);

    public override bool TryLoadAsset([NotNullWhen(true)] out SceneObject? root)
    {
        root = string.IsNullOrEmpty(assetAddress) ? null : AssetCatalogue.BuildTemplate(assetAddress);
        if (root is null)
            Log.Warning("Asset address was empty!");
        return root is not null;
    }
}

/// <summary>A template that the game can do without: an error in building it is logged instead of raised.</summary>
public sealed class TemplateAssetReference<T>(string assetReference) : AssetTemplateLoader<T>
    where T : Component
{
    public override bool IsAssetInBuild() => AssetAddressTools.IsAssetInBuild(assetReference);

    public override bool TryLoadAsset([NotNullWhen(true)] out SceneObject? root)
    {
        root = null;
        try
        {
            root = AssetCatalogue.BuildTemplate(assetReference);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        return root is not null;
    }
}
