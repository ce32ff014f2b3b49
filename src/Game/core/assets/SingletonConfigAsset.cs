/*
 * Gives a configuration type static access to its one asset, found in the catalogue by a label and
 * kept in a cache. Both base classes take the first asset when several carry the label, and give
 * null when none does, so callers must handle null. They differ in how severely a missing asset is
 * logged and in what becomes of a ConfigException.
 */
namespace Verdigan.Core;

/// <summary>Configuration of which there is one asset, found by its label instead of by an address.</summary>
public abstract class SingletonConfigAsset<T> : ConfigAsset
    where T : SingletonConfigAsset<T>
{
    private const string SingletonAssetKey = "singleton-asset";

    /// <summary>
    /// A static field of a generic class exists once for each T, so configuration types do not
    /// share a cache.
    /// </summary>
    private static readonly CatalogueCache<T> Cache = new(Find);

    public static T? SingletonAsset => Cache.Found;

    private static T? Find()
    {
        var type = typeof(T).FullName;
        try
        {
            var assets = AssetCatalogue.LoadAll<T>(SingletonAssetKey);
            if (assets.Count == 0)
                Log.Warning($"No assets of type {type} found with the key {SingletonAssetKey}.");
            else if (assets.Count > 1)
                Log.Warning($"Multiple assets of type {type} found with the key {SingletonAssetKey}. Returning the first asset.");
            return assets.FirstOrDefault();
        }
        catch (ConfigException error)
        {
            Log.Error($"An error occurred while loading assets of type {type} with the key {SingletonAssetKey}: "
                + $"{error.Message}\n{error.StackTrace}");
            return null;
        }
    }
}

/// <summary>Like <see cref="SingletonConfigAsset{T}"/>, for an asset that the game cannot do without.</summary>
public abstract class ConfigAssetSingleton<T> : ConfigAsset
    where T : ConfigAssetSingleton<T>
{
    private static readonly CatalogueCache<T> Cache = new(Find);

    public static T? Instance => Cache.Found;

    private static T? Find()
    {
        // Unlike in SingletonConfigAsset, a ConfigException is not caught in this method.
        var assets = AssetCatalogue.LoadAll<T>("singleton-data");
        if (assets.Count == 0)
            Log.Error("Could not find a T singleton scriptable asset!");
        else if (assets.Count > 1)
            Log.Warning("Multiple instances of a T singleton scriptable asset found!");
        return assets.FirstOrDefault();
    }
}
