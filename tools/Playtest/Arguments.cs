/*
 * Splits the command line once, in the constructor, and converts options only when they are read,
 * so a malformed number or size throws at that point. Game builds a new set of options on each
 * read.
 */
using System.Globalization;

namespace Verdigan.Playtest;

/// <summary>A command line split into its plain words and its <c>--name value</c> options.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];

    public Arguments(string[] line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // The next word becomes the value even if it starts with dashes. An option at the end
            // of the line gets an empty string, and a repeated one keeps its last value.
            if (line[i].StartsWith("--", StringComparison.Ordinal))
                options[line[i][2..]] = ++i < line.Length ? line[i] : "";
            else
                Words.Add(line[i]);
        }
    }

    public List<string> Words { get; } = [];

    public HeadlessOptions Game => new()
    {
        DataFolder = Text("data-dir"),
        UIScale = Text("ui-scale"),
        Seed = Number("seed", 1),
        ScreenSize = (Text("size") ?? "1280x720").Split('x') is [var width, var height]
            ? new Vector2(Parse(width), Parse(height))
            : throw new FormatException("--size takes WIDTHxHEIGHT."),
    };

    public string? Text(string name) => options.GetValueOrDefault(name);

    public int Number(string name, int fallback) => Text(name) is { } text ? Parse(text) : fallback;

    private static int Parse(string number) => int.Parse(number, CultureInfo.InvariantCulture);
}
