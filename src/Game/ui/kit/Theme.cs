namespace Verdigan.UI;

/// <summary>One step of the type scale.</summary>
public sealed record TextStyle(float Size, FontStyle Weight, Colour Colour);

/// <summary>The measures, colours and type that every screen is made in. Accents come from <see cref="ColourScheme"/>.</summary>
public static class Theme
{
    // The spacing scale.
    public const float Tight = 4;
    public const float Gap = 8;
    public const float Margin = 12;
    public const float Wide = 16;

    public const float PanelRadius = 8;
    public const float Radius = 5;
    public const float ButtonHeight = 32;

    // Surfaces: a panel holds raised insets and sunken wells.
    public static readonly Colour Panel = Colour.FromHex("#2a1b20");
    public static readonly Colour Header = Colour.FromHex("#1e1216");
    public static readonly Colour Inset = Colour.FromHex("#3d2a2f");
    public static readonly Colour Well = Colour.FromHex("#170d10");
    public static readonly Colour Rim = Colour.FromHex("#594045");
    public static readonly Colour Edge = Colour.FromHex("#12080b");
    public static readonly Colour Paper = Colour.FromHex("#d9c7b0");

    /// <summary>Tints the picture of something that is still locked.</summary>
    public static readonly Colour Silhouette = Colour.FromHex("#5a4448b0");

    // Inks.
    public static readonly Colour Ink = Colour.FromHex("#fbf4ea");
    public static readonly Colour SoftInk = Colour.FromHex("#c7b6ac");
    public static readonly Colour FaintInk = Colour.FromHex("#927f7c");
    public static readonly Colour DarkInk = Colour.FromHex("#2c171c");
    public static readonly Colour Accent = ColourScheme.Get(ColourInScheme.YELLOW_ACCENT);
    public static readonly Colour Good = ColourScheme.Get(ColourInScheme.GREEN_ICON);
    public static readonly Colour Bad = Colour.FromHex("#ff6b5e");

    // The type scale.
    public static readonly TextStyle Caption = new(10, FontStyle.Regular, SoftInk);
    public static readonly TextStyle Body = new(12, FontStyle.Regular, Ink);
    public static readonly TextStyle Strong = new(13, FontStyle.Bold, Ink);
    public static readonly TextStyle Lead = new(14, FontStyle.Regular, Ink);
    public static readonly TextStyle Heading = new(15, FontStyle.Bold, Ink);
    public static readonly TextStyle Title = new(19, FontStyle.ExtraBold, Ink);
    public static readonly TextStyle Display = new(30, FontStyle.ExtraBold, Ink);
}
