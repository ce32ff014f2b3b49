/*
 * Holds the single fade that all winter renderers share, so one call to SetWinterness changes them
 * together.
 */
namespace Verdigan.Environment;

/// <summary>How much snow lies on everything that has a <see cref="WinterRenderer"/>.</summary>
public sealed class WinterRendererController : Singleton<WinterRendererController>
{
    public const string WinterVariant = "winter";

    public static CrossFade SharedWinterFade { get; } = new() { To = WinterVariant };

    public static void SetTextures(SpriteRenderer renderer, Sprite main, Sprite winter) =>
        (renderer.Sprite, renderer.FadeTarget) = (main, winter);

    public void SetWinterness(float winterness) => SharedWinterFade.Amount = winterness;

    protected override void OnCreated()
    {
        // The fade is static and keeps its amount between instances, so a newly registered one
        // clears the snow.
        if (RegisterInstance())
            SetWinterness(0);
    }
}
