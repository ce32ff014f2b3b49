using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Verdigan.Engine.Assets;

/// <summary>Reads a YAML file's structure, placing a fault in it by line and column, as every other fault is placed.</summary>
internal static class YamlFile
{
    /// <param name="name">The file as a fault names it.</param>
    /// <returns>The root of its first document, or null when it holds none.</returns>
    /// <exception cref="ConfigException">The file cannot be read, or is not YAML.</exception>
    public static YamlNode? Parse(string file, string name)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException($"{name}: {error.Message}");
        }

        var parser = new OpenBrackets(new Parser(new StringReader(text)));
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
            return stream.Documents.FirstOrDefault()?.RootNode;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException or ArgumentException)
        {
            // At the end of the file, the fault is the bracket that was left open, wherever the reader gave up.
            var place = (error as YamlException)?.Start;
            if (parser.Innermost is { } open && (place is null || place.Value.Index >= text.TrimEnd().Length))
                throw Fault(name, open.Start, $"this '{OpenBrackets.Symbol(open)}' is never closed");

            throw Fault(name, place ?? parser.Current?.Start ?? Mark.Empty, error.Message + parser.Unclosed());
        }
    }

    public static ConfigException Fault(string name, Mark place, string problem) =>
        new($"{name}, line {place.Line}, column {place.Column}: {problem}");
}
