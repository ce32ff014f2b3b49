/*
 * Loads the configuration assets in collections, either at once or one asset a frame, and
 * remembers which collections are finished. Both ways first ask MembersToLoad, which turns away a
 * collection that is loaded or in progress, and both end by adding it to HasBeenLoaded. An
 * AssetLoadingHandle polls that set, so it also completes when another caller did the loading.
 * Reading Asset on a single AssetResource needs no collection to be loaded first.
 */
namespace Verdigan.Core;

public static partial class ResourceAccess
{
    private static readonly HashSet<AssetCollection> HasBeenLoaded = [];
    private static readonly HashSet<AssetCollection> IsLoading = [];

    /// <summary>
    /// The sets are static, so without this a game started again in the same process would have its
    /// collections refused as already loaded.
    /// </summary>
    static ResourceAccess() => GameLoop.OnShutdown += () =>
    {
        HasBeenLoaded.Clear();
        IsLoading.Clear();
    };

    public enum AssetCollection
    {
        MenuScene,
        GameScene,
    }

    public interface ILoadAsset
    {
        void LoadAssetIfNecessary();

        /// <summary>Calls back whether or not the load succeeds. Returns false when there was nothing to load.</summary>
        bool LoadAssetIfNecessaryAsync(Action? onLoadedCallback = null);
    }

    /// <summary>Loads a collection now, unless a routine is already at work on it.</summary>
    public static void LoadAssetsSynchronously(AssetCollection assetCollection)
    {
        if (MembersToLoad(assetCollection, logPrefix: "") is not { } members)
            return;

        // An exception from a member leaves the method before the collection is marked, so a later
        // call can try again.
        foreach (var member in members)
            member.LoadAssetIfNecessary();
        HasBeenLoaded.Add(assetCollection);
    }

    /// <summary>Loads a collection in a routine on the loader, an asset a frame, so that the screen keeps moving.</summary>
    public static AssetLoadingHandle LoadAssetsAsync(AssetCollection assetCollection, Component loader)
    {
        loader.StartRoutine(LoadOverFrames(assetCollection));
        return new AssetLoadingHandle(assetCollection);
    }

    private static Routine LoadOverFrames(AssetCollection collection)
    {
        if (MembersToLoad(collection, logPrefix: "[ResourceAccess] ") is not { } members)
            yield break;

        IsLoading.Add(collection);
        foreach (var member in members)
        {
            // Only a member that still had to be read costs a frame: with four members, one of
            // them read before, the routine waits three times.
            if (member.LoadAssetIfNecessaryAsync())
                yield return Wait.Frame;
        }

        IsLoading.Remove(collection);
        HasBeenLoaded.Add(collection);
    }

    private static ILoadAsset[]? MembersToLoad(AssetCollection collection, string logPrefix)
    {
        // Null tells the callers to stop, whether the collection is done, under way or, after an
        // error in the log, unknown.
        if (HasBeenLoaded.Contains(collection) || IsLoading.Contains(collection))
            return null;

        if (!AssetCollections.TryGetValue(collection, out var members))
            Log.Error($"{logPrefix}Asset collection '{collection}' could not be found!");
        return members;
    }

    public sealed class AssetResource<T> : ILoadAsset, IConfigSource
        where T : class
    {
        private readonly CatalogueCache<T> asset;

        public AssetResource(string address)
        {
            Address = address;
            asset = new(() => AssetCatalogue.Load<T>(Address));
        }

        public string Address { get; }

        public T Asset => asset.Value;

        public IEnumerable<(string Address, Type Type)> Files => [(Address, typeof(T))];

        public void LoadAssetIfNecessary() => _ = Asset;

        public bool LoadAssetIfNecessaryAsync(Action? onLoadedCallback = null)
        {
            // Taken before the load, which would change the answer. A failed load returns true as
            // well, since its exception is logged and not passed on.
            var wasMissing = !asset.IsRead;
            try
            {
                LoadAssetIfNecessary();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            onLoadedCallback?.Invoke();
            return wasMissing;
        }
    }

    public sealed class AssetLoadingHandle(AssetCollection assetCollection)
    {
        public AssetCollection AssetCollection { get; } = assetCollection;

        public bool IsDone => HasBeenLoaded.Contains(AssetCollection);

        public Routine WaitUntilCompleted()
        {
            while (!IsDone)
                yield return Wait.Frame;
        }
    }
}
