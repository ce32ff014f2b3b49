namespace Verdigan.Engine.Rendering;

/// <summary>A blend between two variants of a sprite, and perhaps a third over both, shared by any number of renderers so that they change together.</summary>
public sealed class CrossFade
{
    /// <summary>A variant's name, or several joined by "+"; null for the sprite as it is.</summary>
    public string? From { get; set; }

    public string? To { get; set; }

    /// <summary>From 0, which shows only the first, to 1, which shows only the second.</summary>
    public float Amount { get; set; }

    /// <summary>A third variant laid over the blend of the other two, whatever stage that has reached.</summary>
    public string? Overlay { get; set; }

    /// <summary>From 0, which leaves the blend below as it is, to 1, which covers it with the overlay.</summary>
    public float OverlayAmount { get; set; }

    /// <summary>Multiplies the colour of every renderer that follows this fade.</summary>
    public Colour Tint { get; set; } = Colour.White;
}
