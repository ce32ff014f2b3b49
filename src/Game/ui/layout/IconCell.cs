namespace Verdigan.UI;

/// <summary>A cell that shows one icon.</summary>
public sealed class IconCell : Component
{
    public required Image Icon { get; init; }

    public static IconCell Create(float size = 28) =>
        Ui.Node("Icon cell").Sized(size).Holding(Ui.Icon(null).Stretched().Bind(out var icon)).Add(new IconCell { Icon = icon });

    /// <param name="fitParentToImage">Gives the cell the sprite's own size, instead of fitting the sprite to the cell.</param>
    public void Display(Sprite iconSprite, bool fitParentToImage = false)
    {
        Icon.Sprite = iconSprite;
        if (fitParentToImage)
            Icon.Rect.Parent?.Sized(iconSprite.Size.X, iconSprite.Size.Y);
    }
}
