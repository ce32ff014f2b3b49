/*
 * Checks how message arguments are filled in and how a folder of YAML files becomes one table of
 * keys, ending with the real English strings held against the keys named in code.
 */
using StringParams = Verdigan.UI.LocalisationManager.StringParams;

namespace Verdigan.Tests;

public sealed class StringTableTests
{
    /// <summary>
    /// The plural follows the argument named in the braces: in the third case value1 is "1" while
    /// the number is 0, and "day" is chosen. Braces inside a value come out untouched.
    /// </summary>
    [Theory]
    [InlineData("{num1} {num1:minute|minutes} ago", "", 1, "1 minute ago")]
    [InlineData("{num1} {num1:minute|minutes} ago", "", 0, "0 minutes ago")]
    [InlineData("{value1} {value1:day|days}", "1", 0, "1 day")]
    [InlineData("Welcome to {value1}!", "{value2} {0} }{", 0, "Welcome to {value2} {0} }{!")]
    public void Arguments_are_copied_in_as_they_are_and_choose_the_plural(
        string message, string value, int number, string expected) =>
        Assert.Equal(expected, MessageFormat.Format(message, new StringParams(value) { Num1 = number }));

    [Fact]
    public void A_key_defined_in_two_files_is_an_error()
    {
        using var game = HeadlessGame.EngineOnly();
        File.WriteAllText(Path.Combine(game.DataFolder, "a.yaml"), "Gate: Gate");
        File.WriteAllText(Path.Combine(game.DataFolder, "b.yaml"), "Gate: Door\nWall: Wall");

        // Three entries under two distinct keys count as 2: the clash is reported as an error, not
        // thrown, and Wall is still read.
        Assert.Equal(2, new StringTable(game.DataFolder).Messages.Count);
        game.ExpectError("b.yaml defines 'Gate' a second time");
    }

    [Fact]
    public void The_english_table_is_sound_and_has_every_key_that_the_code_names()
    {
        using var game = HeadlessGame.EngineOnly();
        var english = new StringTable(Path.Combine(AssetCatalogue.AssetsFolder, "strings", Locales.FallbackCode)).Messages;

        Assert.All(english.Values, message => Assert.NotEmpty(MessageFormat.Format(message, new StringParams("a", "b"))));
        // Reflection finds the keys, so a string field added to Texts is checked with no change
        // here.
        Assert.Empty(typeof(Texts).GetFields().Select(field => field.GetValue(null)).OfType<string>().Except(english.Keys));
    }
}
