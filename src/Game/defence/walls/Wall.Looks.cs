namespace Verdigan.Defence;

public partial class Wall
{
    public SpritePair? GetSpritesAtLevel(int level) => SpritesAtLevel(level, "whole+shut");

    public SpritePair? GetBrokenSpritesAtLevel(int level) => SpritesAtLevel(level, "broken+shut");

    public void SetSprites(SpritePair? sprites)
    {
        if (sprites is var (normal, winter) && normal != Picture.Sprite)
            winterRenderer.ChangeSprites(normal, winter);
    }

    protected virtual void UpdateWallSprite() => SetToClosedWallSprite();

    protected void SetToClosedWallSprite() =>
        SetSprites(IsCriticalHealth ? GetBrokenSpritesAtLevel(Level) : GetSpritesAtLevel(Level));

    protected SpritePair? SpritesAtLevel(int level, string variants)
    {
        if (!TryGetLevelProperties(level, out WallLevel? properties))
            return null;

        var drawing = Location.IsSmall ? properties.FrontSprite : properties.SideSprite;
        var sprite = drawing.With(variants).With(IsBarbedAtLevel(level) ? "barbed" : null);
        return new SpritePair(sprite, sprite.With("winter"));
    }

    public readonly record struct SpritePair(Sprite Normal, Sprite Winter);
}
