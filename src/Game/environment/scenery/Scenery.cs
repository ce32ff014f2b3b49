namespace Verdigan.Environment;

/// <summary>Templates of the ground and of everything that grows on it.</summary>
public static class Scenery
{
    public static SceneObject Create(SceneryConfig config)
    {
        var regions = config.Regions.ToDictionary(entry => entry.Key, entry => new PolygonRegion(entry.Value).Named(entry.Key));
        return new SceneObject("Scenery")
            .Holding(regions.Values)
            .Holding(config.Ground.SelectMany(Lay))
            .Holding(config.Scatters.Select(entry => Scatter(entry.Value, regions).Named(entry.Key)));
    }

    /// <summary>A picture whose variants follow the season.</summary>
    public static SpriteRenderer Piece(Sprite sprite, Cover cover, int order) => cover == Cover.Grass
        ? new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.Terrain, Order = order, Fade = GrassRenderer.Look }
        : new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.GroundBuildings, Order = order, Fade = ForestRenderer.Look };

    private static IEnumerable<SpriteRenderer> Lay(GroundSheet sheet)
    {
        if (sheet.RepeatEvery is { } spacing)
        {
            // Every other copy is mirrored to hide the repeat.
            return Enumerable.Range(0, Scalar.Round(sheet.Area.Width / spacing)).Select(index =>
                Copy(new Vector2(sheet.Area.Left + (index + 0.5f) * spacing, sheet.Area.Centre.Y), new(index % 2 * 2 - 1, 1)));
        }

        return [Copy(sheet.Area.Centre, sheet.Area.Size / sheet.Sprite.WorldArea.Size)];

        SpriteRenderer Copy(Vector2 centre, Vector2 scale)
        {
            var piece = Piece(sheet.Sprite, Cover.Grass, sheet.Order).At(centre);
            piece.Object.LocalScale = scale;
            return piece;
        }
    }

    private static CellularGenerator Scatter(ScatterSettings settings, Dictionary<string, PolygonRegion> regions) =>
        new CellularGenerator
        {
            Settings = settings,
            CullRegions = [.. settings.CullRegions.Select(cull => new CellularGenerator.CullRegion(regions[cull.Key], cull.Value))],
        }.With(settings.ChangesOnLoad ? new Generator_RandomizeOnOutpostLoad() : new Generator_RandomizeOnOutpostCreation());
}
