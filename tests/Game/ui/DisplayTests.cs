/*
 * Checks the texts that players read: numbers with units, the age of a save, and labels that
 * follow the chosen language. The pure conversions run with the engine alone, while the language
 * tests launch the whole game because they go through LocalisationManager.
 */
using System.Globalization;

namespace Verdigan.Tests;

public sealed class DisplayTests
{
    /// <summary>
    /// The formats differ in direction: -2.9 s is cut towards zero to -2, wheat 12345.9 is cut to
    /// 12345, but material 1234.2 goes up to 1,235. Rotation comes in degrees per second, so 90 /
    /// 360 * 60 gives 15 rpm.
    /// </summary>
    [Theory]
    [InlineData(1234.56f, DisplayFormat.VALUE, "1,234.6", "1,234.6")]
    [InlineData(0.255f, DisplayFormat.PERCENTAGE, "25.5%", "25.5")]
    [InlineData(-2.9f, DisplayFormat.SECONDS, "-2s", "-2")]
    [InlineData(90f, DisplayFormat.ROTATION_SPEED, "15 rpm", "15")]
    [InlineData(2.25f, DisplayFormat.MEAT, "2.2", "2.2")]
    [InlineData(12345.9f, DisplayFormat.WHEAT, "12345", "12345")]
    [InlineData(1234.2f, DisplayFormat.MATERIAL_RESOURCE, "1,235", "1,235")]
    public void Each_format_rounds_in_its_own_way(float value, DisplayFormat format, string withUnit, string bare)
    {
        using var game = HeadlessGame.EngineOnly();

        Assert.Equal(withUnit, DisplayStats.ConvertFloatToDisplayFormat(value, format));
        Assert.Equal(bare, DisplayStats.ConvertFloatToDisplayFormat(value, format, removeUnit: true));
    }

    /// <summary>
    /// Minutes round up, so 1.02 reads as 2, and a time in the future counts as just now. The day
    /// names and the May 2030 date hold only while the engine's clock stands at a suitable date and
    /// hour.
    /// </summary>
    [Theory]
    [InlineData(-5, "Just now")]
    [InlineData(1.02, "2 minutes ago")]
    [InlineData(59.5, "60 minutes ago")]
    [InlineData(60, "Today, ")]
    [InlineData(13 * 60, "Yesterday, ")]
    [InlineData(20 * 24 * 60, "-05-2030, ")]
    public void A_save_is_dated_by_how_long_ago_it_was_made(double minutesAgo, string expected)
    {
        using var game = HeadlessGame.EngineOnly();

        Assert.Contains(expected, DisplayStats.ConvertUtcBinaryToTimeAgo(Time.UtcNow.AddMinutes(-minutesAgo).ToBinary()));
    }

    [Fact]
    public void A_german_machine_gets_english_words_and_its_own_numbers()
    {
        using var game = HeadlessGame.Launch(new HeadlessOptions { Culture = CultureInfo.GetCultureInfo("de-DE") });

        Assert.Equal("en", LocalisationManager.CurrentLocaleInfo?.Locale.Code);
        // Number separators follow the machine's culture even though the words fall back to
        // English.
        Assert.Equal("1.234,6", DisplayStats.ConvertFloatToDisplayFormat(1234.56f, DisplayFormat.VALUE));
    }

    [Fact]
    public void A_bound_text_is_written_again_when_the_language_is_chosen_until_it_is_released()
    {
        using var game = HeadlessGame.Launch();
        var (bound, released) = (Stage.Instantiate(Ui.Text()), Stage.Instantiate(Ui.Label(Texts.Ok)));
        var formatting = new LocalisedTextUpdating.Formatting("{0} / {1}", text => text.ToUpperInvariant());
        LocalisedTextUpdating.LocaliseWithConfiguration(bound, formatting, Texts.Cancel, Texts.Ok);
        released.StopLocalising();
        // Both texts are spoilt by hand, so whichever is written again shows it.
        bound.Value = released.Value = "stale";

        LocalisationManager.InitialiseLocale();

        Assert.Equal(("CANCEL / OK", "stale"), (bound.Value, released.Value));
        // An unknown id gives an empty text and logs an error, which the test then declares as
        // expected.
        Assert.Equal("", LocalisationManager.RetrieveString("LID9999"));
        game.ExpectError("Could not retrieve localized string");
    }
}
