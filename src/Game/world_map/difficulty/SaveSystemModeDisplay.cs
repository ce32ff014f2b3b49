/*
 * Shows which save operations the selected difficulty permits. DifficultyWidget calls Show with
 * the mode, which is mapped to two flags and a text; Light then turns each flag into a colour for
 * its half of the icon. Create builds both halves lit, and they take their real state at the first
 * Show.
 */
using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

/// <summary>The difficulty's save rules: each half of the icon is lit if the player may use it.</summary>
public sealed class SaveSystemModeDisplay(
    Selector selector, ImageUsingColourScheme loadPart, ImageUsingColourScheme savePart, Text description)
    : DifficultyWidget(selector)
{
    public static SaveSystemModeDisplay Create(Selector selector) =>
        Ui.Well().Row(Theme.Tight,
                Part(Icons.Load).Bind(out var load),
                Part(Icons.Save).Bind(out var save),
                Ui.Space(0),
                Ui.Paragraph(style: Theme.Caption).Grow().Bind(out var description))
            .Padded(Theme.Gap, Theme.Tight).Add(new SaveSystemModeDisplay(selector, load, save, description));

    protected override void Show(DifficultyMode mode)
    {
        // All three results are settled before anything is drawn: None gives false, false and
        // SavesNone, so both halves go dim, while an unlisted value throws and leaves the panel as
        // it was.
        var (canLoad, canSave, text) = mode.SaveSystemMode switch
        {
            GameSaveInterface.SaveSystemMode.FullSaveSystem => (true, true, Texts.SavesFree),
            GameSaveInterface.SaveSystemMode.PrestigeOnly => (true, false, Texts.SavesPerOutpost),
            GameSaveInterface.SaveSystemMode.None => (false, false, Texts.SavesNone),
            var unknown => throw new ArgumentOutOfRangeException(nameof(mode), unknown, null),
        };
        Light(loadPart, canLoad);
        Light(savePart, canSave);
        description.Localise(text);
    }

    private static ImageUsingColourScheme Part(Sprite glyph) =>
        Ui.Icon(glyph).Add(new ImageUsingColourScheme(ColourInScheme.BLUE_ICON));

    /// <summary>
    /// Colour and variation change together, as either one alone would give a mixture of the two
    /// states.
    /// </summary>
    private static void Light(ImageUsingColourScheme part, bool isLit) => part.ChangeColour(
        isLit ? ColourInScheme.BLUE_ICON : ColourInScheme.STONE_BUTTON,
        isLit ? ColourVariation.MAIN : ColourVariation.HALF_BLOCKED);
}
