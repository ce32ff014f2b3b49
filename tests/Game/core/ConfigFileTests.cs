/*
 * Reads the YAML files as plain lines, without parsing them, to check that they carry their
 * explanations. One test wants a comment on the first line of each file, the other a comment on
 * each configuration line that mentions a text key. Both gather the offenders first, so that one
 * failure lists them all.
 */
using System.Text.RegularExpressions;

namespace Verdigan.Tests;

/// <summary>The data explains itself: each file says what it holds, and a text key is never seen without its English.</summary>
public sealed partial class ConfigFileTests
{
    private static IEnumerable<string> Files => YamlIn(AssetCatalogue.ConfigFolder);

    [Fact]
    public void Every_file_of_data_begins_by_saying_what_it_holds()
    {
        var everyFile = Files.Concat(YamlIn(AssetCatalogue.AssetsFolder)).ToList();
        // Proves that the search reached the strings and sounds; a folder that had moved would
        // otherwise pass unnoticed.
        Assert.Contains(everyFile, file => file.StartsWith(Path.Combine(AssetCatalogue.AssetsFolder, "strings"), StringComparison.Ordinal));
        Assert.Contains(everyFile, file => file.StartsWith(Path.Combine(AssetCatalogue.AssetsFolder, "sounds"), StringComparison.Ordinal));

        // First throws on an empty file, so that fails the test as well.
        var unexplained = everyFile.Where(file => !File.ReadLines(file).First().StartsWith('#')).Select(Named).ToList();
        Assert.True(unexplained.Count == 0, string.Join('\n', unexplained));
    }

    [Fact]
    public void Every_text_key_in_configuration_has_its_English_beside_it()
    {
        // The comment must share the key's line: "LID2000 # Horde" passes, "LID2000" alone is
        // listed with its line number, counted from 1.
        var bare = Files
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (File: file, Line: line, Number: index + 1)))
            .Where(each => TextKey().IsMatch(each.Line) && !Comment().IsMatch(each.Line))
            .Select(each => $"{Named(each.File)}, line {each.Number}: {each.Line.Trim()}")
            .ToList();
        Assert.True(bare.Count == 0, string.Join('\n', bare));
    }

    private static IEnumerable<string> YamlIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories).Order();

    private static string Named(string file) => Path.GetRelativePath(AppContext.BaseDirectory, file);

    [GeneratedRegex(@"\bLID\d{4}\b")]
    private static partial Regex TextKey();

    /// <summary>A hash that begins the line or follows a space, and names no colour.</summary>
    [GeneratedRegex(@"(^|\s)#(?![0-9a-fA-F]{6})")]
    private static partial Regex Comment();
}
