namespace Verdigan.OutpostUI;

/// <summary>For icons that are in their row only some of the time.</summary>
public static class OptionalIcons
{
    /// <summary>With no sprite the icon gives up its place in the row but stays active, so that it can keep watch.</summary>
    public static void ShowOrStandAside(this Image icon, Sprite? sprite) =>
        (icon.Sprite, icon.Rect.IgnoresLayout) = (sprite, sprite is null);
}
