/*
 * Builds the scene object for the land from its configuration: named regions, ground pictures and
 * scatters. Regions are made first because the scatters look them up by name and share the same
 * instances. Piece serves both the ground laid here and what CellularGenerator spawns later, so
 * both take their seasonal fade from the same two looks.
 */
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
            .Holding(config.Scatters.Select(entry => Scatter(entry.Value, regions).Named(entry.Key).At(entry.Value.Centre)));
    }

    /// <summary>A picture whose variants follow the season.</summary>
    public static SpriteRenderer Piece(Sprite sprite, Cover cover, int order) => new()
    {
        Sprite = sprite,
        Layer = cover == Cover.Grass ? SortingLayer.Terrain : SortingLayer.GroundBuildings,
        Order = order,
        Fade = (cover == Cover.Grass ? GrassRenderer.Look : ForestRenderer.Look).Fade,
    };

    private static IEnumerable<SpriteRenderer> Lay(GroundSheet sheet)
    {
        // Rounding fits whole copies into the area: a width of 10 at a spacing of 3 gives 3
        // copies, centred at 1/6, 1/2 and 5/6 of the width and so 3.33 apart.
        var copies = sheet.RepeatEvery is { } spacing ? Scalar.Round(sheet.Area.Width / spacing) : 1;
        for (var i = 0; i < copies; i++)
        {
            var piece = Piece(sheet.Sprite, Cover.Grass, sheet.Order).At(sheet.Area.At(new Vector2((i + 0.5f) / copies, 0.5f)));
            piece.Size = sheet.RepeatEvery is null ? sheet.Area.Size : null;

            // Mirroring every other copy hides the repeat.
            piece.FlipX = i % 2 == 1;
            yield return piece;
        }
    }

    /// <summary>
    /// A cull key that names no region throws here, while the scene is being built. The trigger
    /// must sit on the same object as the generator, since it finds it there and decides its seed.
    /// </summary>
    private static CellularGenerator Scatter(ScatterSettings settings, Dictionary<string, PolygonRegion> regions) =>
        new CellularGenerator
        {
            Settings = settings,
            CullRegions =
                [.. settings.CullRegions.Select(cull => new CellularGenerator.CullRegion(regions[cull.Key], cull.Value))],
        }.With(settings.ChangesOnLoad ? new Generator_RandomizeOnOutpostLoad() : new Generator_RandomizeOnOutpostCreation());
}
