using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Verdigan.Engine.Localisation;

/// <summary>
/// Every message of one language, merged from the YAML files of the folder named after its code. A file with a mistake
/// is passed over whole and its mistake kept, placed by line and column, so that the others still read.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> messages = [];
    private readonly List<string> faults = [];

    public StringTable(string folder)
    {
        Code = Path.GetFileName(folder);

        foreach (var file in Directory.GetFiles(folder, "*.yaml").Order())
        {
            var entries = Read(file);
            foreach (var (key, message) in entries ?? [])
            {
                if (!messages.TryAdd(key, message))
                    Log.Error($"{Code}/{Path.GetFileName(file)} defines '{key}' a second time.");
            }
        }
    }

    /// <summary>The language's code, such as "en".</summary>
    public string Code { get; }

    public IReadOnlyDictionary<string, string> Messages => messages;

    /// <summary>The mistakes that kept files from being read, each naming its file, line and column.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The file's messages by key; null when it has a mistake, which is then among the faults.</summary>
    private List<(string Key, string Message)>? Read(string file)
    {
        YamlNode? root;
        try
        {
            root = YamlFile.Parse(file, NameOf(file));
        }
        catch (ConfigException fault)
        {
            faults.Add(fault.Message);
            return null;
        }

        if (root is null)
            return [];
        if (root is not YamlMappingNode entries)
            return Fault(file, root.Start, "the file must hold one text for each key, a key and its text to a line");

        List<(string, string)> read = [];
        foreach (var (key, value) in entries)
        {
            if (key is not YamlScalarNode { Value: { Length: > 0 } name })
                return Fault(file, key.Start, "a key is missing");
            if (value is not YamlScalarNode { Value: { } message })
                return Fault(file, value.Start, $"the key '{name}' must have a text, in quotes if it holds a colon");
            read.Add((name, message));
        }

        return read;
    }

    private List<(string, string)>? Fault(string file, Mark place, string problem)
    {
        faults.Add(YamlFile.Fault(NameOf(file), place, problem).Message);
        return null;
    }

    /// <summary>A file that came with the game is named from the game's folder, as <c>assets/strings/en/hud.yaml</c>.</summary>
    private static string NameOf(string file)
    {
        var inside = Path.GetRelativePath(AppContext.BaseDirectory, file);
        return inside.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inside) ? file : inside;
    }
}
