using YamlDotNet.Serialization;

namespace Verdigan.Engine.Localisation;

/// <summary>Every message of one language, merged from the YAML files of the folder named after its code.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> messages = [];

    public StringTable(string folder)
    {
        Code = Path.GetFileName(folder);

        var yaml = new DeserializerBuilder().WithDuplicateKeyChecking().Build();
        foreach (var file in Directory.GetFiles(folder, "*.yaml").Order())
        {
            foreach (var (key, message) in yaml.Deserialize<Dictionary<string, string>?>(File.ReadAllText(file)) ?? [])
            {
                if (!messages.TryAdd(key, message))
                    Log.Error($"{Code}/{Path.GetFileName(file)} defines '{key}' a second time.");
            }
        }
    }

    /// <summary>The language's code, such as "en".</summary>
    public string Code { get; }

    public IReadOnlyDictionary<string, string> Messages => messages;
}
