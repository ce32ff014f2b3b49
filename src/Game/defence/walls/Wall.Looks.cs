/*
 * Chooses a wall's picture from its level and health, adds barbed wire and the winter variant, and
 * passes the pair to the winter renderer unless the normal picture is already showing.
 */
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

    /// <summary>
    /// At 50 of 100 health the broken picture already shows; an unbuilt wall counts as whole, its
    /// MaxHealth being 0.
    /// </summary>
    protected void SetToClosedWallSprite() =>
        SetSprites(IsCriticalHealth ? GetBrokenSpritesAtLevel(Level) : GetSpritesAtLevel(Level));

    /// <summary>A picture in both seasons, with barbed wire if the level has it.</summary>
    protected static SpritePair Dress(Sprite bare, int level)
    {
        // The winter picture is made from the dressed one, so both seasons carry the same wire.
        var sprite = bare.With(IsBarbedAtLevel(level) ? "barbed" : null);
        return new SpritePair(sprite, sprite.With("winter"));
    }

    private SpritePair? SpritesAtLevel(int level, string variants) => TryGetLevelProperties(level, out WallLevel? properties)
        ? Dress((Location.IsSmall ? properties.FrontSprite : properties.SideSprite).With(variants), level)
        : null;

    public readonly record struct SpritePair(Sprite Normal, Sprite Winter);
}
