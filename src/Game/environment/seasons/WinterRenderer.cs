namespace Verdigan.Environment;

/// <summary>Fades the sprite on its object to a winter look: its own "winter" variant unless it is given another.</summary>
public sealed class WinterRenderer : Component
{
    public SpriteRenderer SpriteRenderer => field ??= Object.Get<SpriteRenderer>();

    public void ChangeSprites(Sprite? sprite) => ChangeSprites(sprite, sprite?.With(WinterRendererController.WinterVariant));

    /// <summary>With either sprite missing, the renderer keeps what it shows.</summary>
    public void ChangeSprites(Sprite? normal, Sprite? winter)
    {
        if (normal is not null && winter is not null)
            WinterRendererController.SetTextures(SpriteRenderer, normal, winter);
    }

    protected override void OnCreated() => SpriteRenderer.Fade = WinterRendererController.SharedWinterFade;
}
