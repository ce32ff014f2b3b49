namespace Verdigan.Engine.Assets;

/// <summary>
/// Everything that can be asked for by address: configuration, which is a YAML file under <c>config/</c> that is read
/// once and shared, and the templates and scenes that the game registers.
/// </summary>
public static class AssetCatalogue
{
    /// <summary>Where the assets that carry a label live, in a folder named after it.</summary>
    public const string LabelledFolder = "Labelled";

    private const string Extension = ".yaml";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Address, Type Type), object> Loaded = [];
    private static readonly Dictionary<string, Func<ISceneNode>> Templates = [];
    private static readonly Dictionary<string, Func<IEnumerable<ISceneNode>>> Scenes = [];

    static AssetCatalogue() => GameLoop.OnShutdown += () =>
    {
        Templates.Clear();
        UseConfigFolder(null);
    };

    /// <summary>The folder of sprites, sounds, strings and fonts.</summary>
    public static string AssetsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string ShippedConfigFolder { get; } = Path.Combine(AppContext.BaseDirectory, "config");

    public static string ConfigFolder { get; private set; } = ShippedConfigFolder;

    public static IEnumerable<string> TemplateAddresses => Templates.Keys;

    public static IEnumerable<string> LoadedAddresses => Loaded.Keys.Select(key => key.Address);

    /// <exception cref="ConfigException">The file is missing or does not fit the type.</exception>
    public static T Load<T>(string address) where T : class => (T)Load(address, typeof(T));

    /// <summary>Like <see cref="Load{T}"/>, but a fault is logged and gives null.</summary>
    public static T? TryLoad<T>(string address) where T : class
    {
        try
        {
            return Load<T>(address);
        }
        catch (ConfigException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Delivers the asset, or null after logging a fault, at the start of the next frame.</summary>
    public static void LoadAsync<T>(string address, Action<T?> onLoaded) where T : class =>
        GameLoop.Post(() => onLoaded(TryLoad<T>(address)));

    /// <summary>The assets that carry a label, in the order of their names.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string label) where T : class =>
        [.. AddressesIn($"{LabelledFolder}/{label}").Select(Load<T>)];

    /// <summary>The addresses of the files in a folder of the configuration, in the order of their names.</summary>
    public static IEnumerable<string> AddressesIn(string folder)
    {
        var path = Path.Combine(ConfigFolder, folder);
        return !Directory.Exists(path) ? [] : Directory.GetFiles(path, "*" + Extension)
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).Select(name => $"{folder}/{name}");
    }

    /// <summary>
    /// Raised when what was read is forgotten, as the configuration moves to another folder: whoever keeps an asset of its
    /// own must then ask for it again, or it would hold the other folder's copy.
    /// </summary>
    public static event Action? OnForgotten;

    /// <summary>What was read from another folder is forgotten.</summary>
    internal static void UseConfigFolder(string? folder)
    {
        folder = Path.GetFullPath(folder ?? ShippedConfigFolder);
        lock (Gate)
        {
            if (folder == ConfigFolder)
                return;

            ConfigFolder = folder;
            Loaded.Clear();
        }

        OnForgotten?.Invoke();
    }

    /// <summary>Whether anything at all has this address.</summary>
    public static bool Contains(string address) =>
        HasTemplate(address) || Scenes.ContainsKey(address) || File.Exists(FileOf(address)) || Sprite.Exists(address);

    public static void AddTemplate(string address, Func<ISceneNode> template) => Templates[address] = template;

    public static bool HasTemplate(string address) => Templates.ContainsKey(address);

    /// <summary>Builds a fresh, detached copy of a template.</summary>
    public static SceneObject BuildTemplate(string address) => Registered(Templates, address)().Object;

    /// <param name="scene">Builds the top-level objects, in the order in which their callbacks are to run.</param>
    public static void AddScene(string address, Func<IEnumerable<ISceneNode>> scene) => Scenes[address] = scene;

    internal static IEnumerable<ISceneNode> BuildScene(string address) => Registered(Scenes, address)();

    /// <exception cref="ConfigException">The file is missing or does not fit the type.</exception>
    public static object Load(string address, Type type)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue((address, type), out var asset))
                return asset;

            asset = ConfigReader.Read(FileOf(address), type);
            (asset as ConfigAsset)?.Address = address;
            return Loaded[(address, type)] = asset;
        }
    }

    private static string FileOf(string address) => Path.Combine(ConfigFolder, address + Extension);

    private static T Registered<T>(Dictionary<string, T> table, string address) =>
        table.TryGetValue(address, out var entry) ? entry : throw new ConfigException($"Nothing is registered at '{address}'.");
}
