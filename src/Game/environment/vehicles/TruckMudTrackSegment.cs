namespace Verdigan.Environment;

/// <summary>A length of tyre marks, which lies for a while and then fades.</summary>
public sealed class TruckMudTrackSegment : Component
{
    public const float SECONDS_LIFETIME = 30;
    public const float SECONDS_FADEOUT = 30;

    /// <summary>Over the roads and the outpost's paths.</summary>
    private const int Order = 50;

    private float endOfLifeTime;

    public required SpriteRenderer Renderer { get; init; }

    public static TruckMudTrackSegment Create(Sprite sprite) => new SceneObject("Tyre marks")
        .With(new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.Terrain, Order = Order }.Bind(out var renderer))
        .Add(new TruckMudTrackSegment { Renderer = renderer });

    protected override void OnCreated() => endOfLifeTime = Time.Now + SECONDS_LIFETIME;

    protected override void OnFrame()
    {
        var faded = Scalar.InverseLerp(endOfLifeTime, endOfLifeTime + SECONDS_FADEOUT, Time.Now);
        Renderer.Colour = Colour.White.WithAlpha(1 - faded);
        if (faded >= 1)
            Object.Destroy();
    }
}
