namespace Verdigan.Buildings;

/// <summary>A part of the outpost that opens as one: its plots, with the paths and props between them.</summary>
public sealed record District
{
    private const int PathOrder = 10;

    /// <summary>By plot id, which saves store.</summary>
    public required IReadOnlyDictionary<int, Vector2> Plots { get; init; }

    public IReadOnlyList<Decoration> Paths { get; init; } = [];
    public IReadOnlyList<Decoration> Props { get; init; } = [];

    public SceneObject Create(PlotConfig plotConfig, bool isOpen)
    {
        var district = new SceneObject("District").Holding(
        [
            .. Plots.Select(plot => Plot.Create(plotConfig, plot.Key).Object.At(plot.Value)),
            .. Paths.Select(path => path.Create(SortingLayer.Terrain, PathOrder)),
            .. Props.Select(prop => prop.Create(SortingLayer.GroundBuildings, 0)),
        ]);
        district.SetActive(isOpen);
        return district;
    }
}

/// <summary>Scenery that plays no part in the rules.</summary>
public sealed record Decoration
{
    public required Sprite Sprite { get; init; }
    public required Vector2 At { get; init; }
    public bool FlipX { get; init; }

    /// <summary>The ground that citizens walk around, relative to the prop.</summary>
    public Rect? Footprint { get; init; }

    public LampPlacement? Lamp { get; init; }
    public ParticleStyle? Particles { get; init; }
    public bool Smokes { get; init; }

    public SceneObject Create(SortingLayer layer, int order)
    {
        var prop = new SceneObject("Decoration").At(At)
            .With(new SpriteRenderer { Sprite = Sprite, FlipX = FlipX, Layer = layer, Order = order })
            .With(new WinterRenderer());
        if (Footprint is { } footprint)
            prop.Add(new NavigationObstacle { Footprint = footprint });
        if (Lamp is not null)
            prop.Holding(Lamps.Standing(Lamp.Kind).At(Lamp.At));
        if (Particles is not null)
            prop.Holding(new ParticleEmitter(Particles));
        if (Smokes)
            prop.Holding(new ParticleEmitter(ChimneyConfig.Load().Smoke).At(0, Sprite.WorldArea.Height));
        return prop;
    }
}
