namespace Verdigan.Engine.Rendering;

/// <summary>A source of light for the layers below <see cref="SortingLayer.Glow"/>.</summary>
public abstract class Light : Component
{
    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1;

    internal static List<Light> All { get; } = [];

    protected override void OnActivated() => All.Add(this);

    protected override void OnDeactivated() => All.RemoveAt(All.LastIndexOf(this));
}

/// <summary>Light that falls everywhere. A scene without one is fully lit.</summary>
public sealed class AmbientLight : Light;

/// <summary>A pool of light that fades to nothing at its radius. At its heart the world is lit in its colour.</summary>
public sealed class PointLight : Light
{
    public float Radius { get; set; } = 0.3f;
}
