/*
 * Get looks up a root colour and a variation's multiplier in two fixed tables and returns their
 * product. ImageUsingColourScheme calls it when activated or when its colour or variation changes,
 * and writes the result to its graphic. Nothing here changes after start-up, so a colour can be
 * asked for at any time and in any order.
 */
namespace Verdigan.UI;

/// <summary>The palette behind every tinted part of the interface: a root colour, darkened by a variation.</summary>
public static class ColourScheme
{
    /// <summary>
    /// Values are written out, with 4 left unused, so a name can be added or moved without
    /// renumbering the others.
    /// </summary>
    public enum ColourInScheme
    {
        WHITE = 0,
        YELLOW_ACCENT = 1,
        STONE = 2,
        STONE_BUTTON = 3,
        GREEN_BUTTON = 5,
        RED_BUTTON = 6,
        BLUE_SKILLS = 7,
        YELLOW_SKILLS = 8,
        GREEN_SKILLS = 9,
        RED_SKILLS = 10,
        METAL = 11,
        RED_ICON = 12,
        BLUE_SKILLS_BUTTON = 13,
        YELLOW_SKILLS_BUTTON = 14,
        GREEN_SKILLS_BUTTON = 15,
        RED_SKILLS_BUTTON = 16,
        GREEN_ICON = 17,
        BLUE_BUTTON = 18,
        BLUE_ICON = 19,
        YELLOW_BUTTON = 20,
        YELLOW_ICON = 21,
        GOLDEN_BUTTON = 22,
        OUTLINE = 23,
        BLACK_BACKGROUND = 24,
        STAMP_GREEN = 25,
        STAMP_RED = 26,
        STAMP_GREY = 27,
        STAMP_PAPER = 28,
    }

    /// <summary>
    /// A control's states, as multipliers over its root colour. MAIN leaves the root as it is.
    /// </summary>
    public enum ColourVariation { MAIN, PRESSED, HALF_BLOCKED, BLOCKED }

    /// <summary>
    /// Each name in ColourInScheme needs an entry here, as Get indexes the table directly and
    /// throws KeyNotFoundException for a missing one.
    /// </summary>
    private static readonly Dictionary<ColourInScheme, Colour> Colours = new()
    {
        [ColourInScheme.WHITE] = new(1, 1, 1),
        [ColourInScheme.YELLOW_ACCENT] = new(1, 0.7804f, 0),
        [ColourInScheme.STONE] = new(0.5882f, 0.5333f, 0.5294f),
        [ColourInScheme.STONE_BUTTON] = new(0.6941f, 0.651f, 0.6392f),
        [ColourInScheme.GREEN_BUTTON] = new(0.4588236f, 0.6078432f, 0.1490196f),
        [ColourInScheme.RED_BUTTON] = new(0.7019608f, 0.172549f, 0.1686275f),
        [ColourInScheme.BLUE_SKILLS] = new(0.24905667f, 0.6112764f, 1),
        [ColourInScheme.YELLOW_SKILLS] = new(1, 0.8122975f, 0.145283f),
        [ColourInScheme.GREEN_SKILLS] = new(0.6792712f, 0.8962264f, 0.1386614f),
        [ColourInScheme.RED_SKILLS] = new(0.9f, 0.29f, 0.18f),
        [ColourInScheme.METAL] = new(0.7898f, 0.7234f, 0.6754f),
        [ColourInScheme.RED_ICON] = new(0.8867924f, 0.234f, 0.229f),
        [ColourInScheme.BLUE_SKILLS_BUTTON] = new(0.1764706f, 0.4980392f, 0.8431373f),
        [ColourInScheme.YELLOW_SKILLS_BUTTON] = new(0.8773585f, 0.7105669f, 0.1109113f),
        [ColourInScheme.GREEN_SKILLS_BUTTON] = new(0.5460958f, 0.7264151f, 0.09182982f),
        [ColourInScheme.RED_SKILLS_BUTTON] = new(0.7924528f, 0.2329253f, 0.1375578f),
        [ColourInScheme.GREEN_ICON] = new(0.5872452f, 0.7830189f, 0.1802421f),
        [ColourInScheme.BLUE_BUTTON] = new(0.2765f, 0.5381f, 0.8188f),
        [ColourInScheme.BLUE_ICON] = new(0.3556f, 0.6431f, 0.9471f),
        [ColourInScheme.YELLOW_BUTTON] = new(0.932f, 0.7388f, 0.1107f),
        [ColourInScheme.YELLOW_ICON] = new(1, 0.8063f, 0.1867f),
        [ColourInScheme.GOLDEN_BUTTON] = new(0.8113f, 0.5935f, 0.1944f),
        [ColourInScheme.OUTLINE] = new(0.1922f, 0.0588f, 0.098f),
        [ColourInScheme.BLACK_BACKGROUND] = new(0.0627f, 0.0352f, 0.0431f),
        [ColourInScheme.STAMP_GREEN] = new(0.3529f, 0.4431f, 0.2039f),
        [ColourInScheme.STAMP_RED] = new(0.6353f, 0.2392f, 0.2392f),
        [ColourInScheme.STAMP_GREY] = new(0.4745f, 0.5059f, 0.5255f),
        [ColourInScheme.STAMP_PAPER] = new(0.9451f, 0.8902f, 0.8196f),
    };

    /// <summary>
    /// No channel exceeds 1, so a variation can only darken or keep a root. PRESSED and
    /// HALF_BLOCKED are close, the latter slightly darker, and BLOCKED is the darkest. The channels
    /// differ a little, so the darker forms also shift slightly in hue.
    /// </summary>
    private static readonly Dictionary<ColourVariation, Colour> VariationMultipliers = new()
    {
        [ColourVariation.MAIN] = new(1, 1, 1),
        [ColourVariation.PRESSED] = new(0.7458f, 0.7108f, 0.7117f),
        [ColourVariation.HALF_BLOCKED] = new(0.7039f, 0.6883f, 0.6941f),
        [ColourVariation.BLOCKED] = new(0.4078f, 0.3765f, 0.3882f),
    };

    /// <summary>
    /// STONE when BLOCKED has a red of 0.5882 * 0.4078, about 0.24. WHITE gives back the multiplier
    /// itself.
    /// </summary>
    public static Colour Get(ColourInScheme colourInScheme, ColourVariation variation = ColourVariation.MAIN) =>
        Colours[colourInScheme] * VariationMultipliers[variation];
}
