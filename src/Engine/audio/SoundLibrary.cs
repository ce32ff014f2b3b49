namespace Verdigan.Engine.Audio;

/// <summary>The recipes in <c>assets/sounds</c>.</summary>
public static class SoundLibrary
{
    internal const string InstrumentFolder = "instruments";

    private static readonly string Root = Path.Combine(AssetCatalogue.AssetsFolder, "sounds");

    private static readonly Dictionary<string, AudioClip> ByAddress = Directory
        .EnumerateFiles(Root, "*.yaml", SearchOption.AllDirectories)
        .Select(file => Path.ChangeExtension(Path.GetRelativePath(Root, file), null).Replace('\\', '/'))
        .Where(address => !address.StartsWith(InstrumentFolder, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .ToDictionary(address => address, address => new AudioClip(address));

    public static IEnumerable<AudioClip> Clips => ByAddress.Values;

    internal static AudioClip? Find(string address) => ByAddress.GetValueOrDefault(address);

    internal static T Read<T>(string address) => ConfigReader.Read<T>(Path.Combine(Root, address + ".yaml"));

    /// <summary>The folder of the recipes that come with the game.</summary>
    public static string Folder => Root;

    /// <summary>
    /// Every mistake in a folder of recipes and their instruments, each with its file, line and key. A recipe is otherwise
    /// first read when its sound plays, which is too late to say so.
    /// </summary>
    public static IReadOnlyList<string> Faults(string folder)
    {
        List<string> faults = [];
        var instrumentFolder = Path.Combine(folder, InstrumentFolder);
        var instruments = Directory.GetFiles(instrumentFolder, "*.yaml").Order(StringComparer.Ordinal).ToList();
        foreach (var file in instruments)
            Check(faults, () => ConfigReader.Read<Instrument>(file));

        var names = instruments.Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var recipes = Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(instrumentFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var file in recipes)
        {
            Check(faults, () =>
            {
                var unknown = ConfigReader.Read<SoundRecipe>(file).Layers.Select(layer => layer.Instrument).OfType<string>();
                foreach (var name in unknown.Where(name => !names.Contains(name)).Distinct())
                    faults.Add($"{Path.GetRelativePath(AppContext.BaseDirectory, file)}: there is no instrument '{name}'.");
            });
        }

        return faults;
    }

    private static void Check(List<string> faults, Action read)
    {
        try
        {
            read();
        }
        catch (ConfigException fault)
        {
            faults.Add(fault.Message);
        }
    }

    /// <summary>Synthesises the short clips one after another, since a blow heard late is worse than music begun late.</summary>
    internal static async Task WarmUp()
    {
        foreach (var clip in Clips.Where(clip => clip.IsShort))
            await clip.Synthesise();
    }
}
