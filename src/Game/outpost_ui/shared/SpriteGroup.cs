/*
 * Sets one opacity, limited to the range 0 to 1, on the sprites below.
 */
namespace Verdigan.OutpostUI;

/// <summary>Fades every sprite below it together.</summary>
public sealed class SpriteGroup : Component
{
    /// <summary>
    /// Searched for once and then kept.
    /// </summary>
    private List<SpriteRenderer> ChildrenSprites => field ??= Object.FindAllBelow<SpriteRenderer>();

    public void SetAlpha(float alpha)
    {
        foreach (var sprite in ChildrenSprites)
            sprite.Colour = sprite.Colour.WithAlpha(Scalar.Clamp01(alpha));
    }
}
