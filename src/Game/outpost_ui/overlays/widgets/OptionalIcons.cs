namespace Verdigan.OutpostUI;

public static class OptionalIcons
{
    /// <summary>With no sprite the icon gives up its place in the row but stays active, so that it can keep watch.</summary>
    public static void ShowOrStandAside(this Image icon, Sprite? sprite) => (icon.Sprite, icon.Rect.IgnoresLayout) = (sprite, sprite is null);
}
