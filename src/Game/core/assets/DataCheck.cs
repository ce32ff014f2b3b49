using System.Text.RegularExpressions;

namespace Verdigan.Core;

/// <summary>
/// Reads every configuration file as the type that the game reads it as, the texts and the sound recipes, before anything
/// runs, so that a mistake in <c>config/</c>, <c>assets/strings/</c> or <c>assets/sounds/</c> stops the game at once with
/// its file, line and key, and never halfway through a scene, as a label gone blank or when a sound first plays. The
/// same check runs without playing, for those who change the data.
/// </summary>
public static partial class DataCheck
{
    /// <summary>Every fault, each named by its file, line and key; empty when all is well.</summary>
    public static IReadOnlyList<string> Faults()
    {
        // The texts and the sound recipes are read apart from the configuration, so each can have a processor of its own.
        var texts = Task.Run(() => TextFaults().ToList());
        var sounds = Task.Run(() => SoundLibrary.Faults(SoundLibrary.Folder));

        // Read through the catalogue, not the handles, which keep what they once found.
        var files = ResourceAccess.Handles.Concat(ConfigFiles.All).SelectMany(source => source.Files);

        List<ConfigException> faults = [];
        foreach (var (address, type) in files)
        {
            try
            {
                AssetCatalogue.Load(address, type);
            }
            catch (ConfigException fault)
            {
                faults.Add(fault);
            }
        }

        var once = faults.GroupBy(fault => fault.Origin.Message).Select(Told);
        return [.. once.Concat(texts.GetAwaiter().GetResult()).Concat(sounds.GetAwaiter().GetResult())];
    }

    /// <summary>A file with a mistake that several files name is one mistake, told once with every place that names it.</summary>
    private static string Told(IGrouping<string, ConfigException> fault)
    {
        var first = fault.First();
        var elsewhere = fault.Skip(1).Select(each => each.NamedAt).Where(place => place.Length > 0 && place != first.NamedAt)
            .Distinct().ToList();
        return elsewhere is [] ? first.Message : $"{first.Message} (also named at {string.Join("; ", elsewhere)})";
    }

    /// <summary>
    /// The files of texts that cannot be read or, once all can, each key that the code names but English lacks; a file
    /// that cannot be read would otherwise count all its keys as missing. Keys are named by the code and by the numbers.
    /// </summary>
    private static IEnumerable<string> TextFaults()
    {
        if (Locales.Faults.ToList() is [_, ..] unread)
            return unread;

        var english = Locales.Fallback;
        var named = typeof(Texts).GetFields().Select(field => field.GetValue(null)).OfType<string>().Concat(
            Directory.GetFiles(AssetCatalogue.ConfigFolder, "*.yaml", SearchOption.AllDirectories)
                .SelectMany(file => TextKey().Matches(File.ReadAllText(file)).Select(match => match.Value)));
        var missing = named.Where(key => !english.Messages.ContainsKey(key)).Distinct().Order(StringComparer.Ordinal).ToList();
        var folder = Path.Combine(Locales.Folder, english.Code);
        return missing is [] ? [] : [$"{folder}: no text has the key {string.Join(", ", missing)}"];
    }

    /// <exception cref="ConfigException">Some file has a mistake. The message holds all of them, one to a line.</exception>
    public static void ThrowIfAnyFault()
    {
        if (Faults() is [_, ..] faults)
            throw Failure(faults);
    }

    /// <summary>What stops the game: the faults, one to a line.</summary>
    public static ConfigException Failure(IReadOnlyList<string> faults) => new(string.Join('\n', faults));

    /// <summary>Lists each fault, then says what was found, for whoever runs the check without playing.</summary>
    /// <returns>The exit code: 0 when every file is sound, 1 otherwise.</returns>
    public static int Report(TextWriter output, TextWriter faultOutput)
    {
        var faults = Faults();
        foreach (var fault in faults)
            faultOutput.WriteLine(fault);

        var files = AssetCatalogue.LoadedAddresses.Distinct().Count();
        output.WriteLine(faults.Count == 0
            ? $"The data in {AssetCatalogue.ConfigFolder} is sound: {files} files were read."
            : $"The data in {AssetCatalogue.ConfigFolder} has {faults.Count} {(faults.Count == 1 ? "mistake" : "mistakes")}.");
        return faults.Count == 0 ? 0 : 1;
    }

    [GeneratedRegex(@"\bLID\d{4}\b")]
    private static partial Regex TextKey();
}
