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

    /// <summary>Synthesises the short clips one after another, since a blow heard late is worse than music begun late.</summary>
    internal static async Task WarmUp()
    {
        foreach (var clip in Clips.Where(clip => clip.IsShort))
            await clip.Synthesise();
    }
}
