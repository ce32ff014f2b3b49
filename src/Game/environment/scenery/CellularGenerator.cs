/*
 * Covers the area around its object with scenery that one seed decides. Generate seeds the random
 * source, fills the grid, lets the automaton clump it if the settings ask for that, and then
 * replaces the object's children with one piece for each filled cell that no region culls. The
 * steps share one random source and visit the cells in the order of Cells, so adding, skipping or
 * moving a draw changes what an existing seed produces from there on.
 */
namespace Verdigan.Environment;

/// <summary>Scatters scenery over a grid whose filled cells are clumped by a cellular automaton.</summary>
public sealed class CellularGenerator : Component
{
    private const float HalfPixel = 0.5f / Sprite.UnitsPerWorldUnit;

    /// <summary>A region that thins the scenery, with a chance that depends on how deep inside it a cell lies.</summary>
    public sealed record CullRegion(PolygonRegion Region, Curve CullProbabilityByDistanceToCircumference, bool Include = true);

    private bool[,] grid = new bool[0, 0];
    private XorShiftRandom random;

    public required ScatterSettings Settings { get; init; }
    public IReadOnlyList<CullRegion> CullRegions { get; init; } = [];

    /// <summary>
    /// Rounds up, so the grid may reach past GridWorldSize: a width of 10 with cells of 3 gives 4
    /// columns, 12 units in all.
    /// </summary>
    private int GridWidth => Scalar.Ceiling(Settings.GridWorldSize.X / Settings.CellWorldSize.X);
    private int GridHeight => Scalar.Ceiling(Settings.GridWorldSize.Y / Settings.CellWorldSize.Y);

    /// <summary>Column by column: the order in which cells draw their random numbers.</summary>
    private IEnumerable<(int X, int Y)> Cells =>
        Enumerable.Range(0, GridWidth).SelectMany(_ => Enumerable.Range(0, GridHeight), (x, y) => (x, y));

    /// <summary>Replaces the scenery. One seed always gives the same; without one it is seeded from the time.</summary>
    public void Generate(long? seed = null)
    {
        random = new XorShiftRandom((uint)(seed ?? Time.UtcNow.ToBinary()));
        InitializeGrid();
        if (Settings.UseCellularGeneration)
            RunCellularAutomata();
        SpawnObjects();
    }

    /// <summary>
    /// Destroys all children of the object, whoever attached them, so nothing that must outlast a
    /// call to Generate belongs there.
    /// </summary>
    public void ClearExistingTrees() => Object.DestroyChildren();

    /// <summary>
    /// InitialFillPercentage is a fraction: 0.45 fills about 45 cells in 100. Without the automaton
    /// the first test decides, so the whole grid is filled and no number is drawn.
    /// </summary>
    private void InitializeGrid() =>
        grid = GridWhere((_, _) => !Settings.UseCellularGeneration || Settings.InitialFillPercentage > random.DrawUnitFloat());

    private void RunCellularAutomata()
    {
        // A filled cell stays with at least DeathLimit filled neighbours, and an empty one fills
        // with more than BirthLimit: by default 3 and 5 of the 8.
        for (var i = 0; i < Settings.NumberOfIterations; i++)
            grid = GridWhere((x, y) => CountAliveNeighbors(x, y) >= (grid[x, y] ? Settings.DeathLimit : Settings.BirthLimit + 1));
    }

    /// <summary>Beyond the grid everything counts as filled.</summary>
    private int CountAliveNeighbors(int x, int y)
    {
        // Starting at -1 cancels the cell itself, which the loops count along with its neighbours.
        var count = grid[x, y] ? -1 : 0;
        for (var column = x - 1; column <= x + 1; column++)
            for (var row = y - 1; row <= y + 1; row++)
                if (column < 0 || row < 0 || column >= GridWidth || row >= GridHeight || grid[column, row])
                    count++;
        return count;
    }

    /// <summary>
    /// The test still reads the old grid while the new one is built, so a whole generation changes
    /// at once.
    /// </summary>
    private bool[,] GridWhere(Func<int, int, bool> isFilled)
    {
        var next = new bool[GridWidth, GridHeight];
        foreach (var (x, y) in Cells)
            next[x, y] = isFilled(x, y);
        return next;
    }

    private void SpawnObjects()
    {
        ClearExistingTrees();
        var firstCell = Position - Settings.CellWorldSize * new Vector2(GridWidth - 1, GridHeight - 1) / 2;
        foreach (var (x, y) in Cells)
        {
            var centre = firstCell + Settings.CellWorldSize * new Vector2(x, y);
            if (grid[x, y] && !IsCulled(centre))
                Spawn(x, y, Settings.UseRandomTransformations ? Jitter(centre) : centre);
        }
    }

    /// <summary>
    /// Tests the cell's centre, before any jitter. Each region around it draws in turn until one
    /// culls, so two overlapping regions at 0.5 leave about a quarter of the cells.
    /// </summary>
    private bool IsCulled(Vector2 point) => CullRegions.Any(cull =>
        cull.Include
        && cull.Region.TryGetNormalisedDistanceToCircumference(point, out var depth)
        && random.DrawUnitFloat() < cull.CullProbabilityByDistanceToCircumference.Evaluate(depth));

    private Vector2 Jitter(Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(random.DrawUnitFloat() * MathF.Tau);
        var distance = random.DrawUnitFloat() * Settings.MaxRandomOffsetDist;
        return point + new Vector2(MathF.Round(sin * distance, 2), MathF.Round(cos * distance, 2));
    }

    private void Spawn(int x, int y, Vector2 point)
    {
        var kind = Settings.SpawnTemplates.ChooseRandomViaDistribution(entry => entry.ProbabilityRatio, out _, random);
        var cellPixels = Settings.CellWorldSize * Sprite.UnitsPerWorldUnit;
        // A picture 17 pixels wide in a cell of 32 gives an odd sum and moves by half a pixel; one
        // of 16 stays.
        point += new Vector2(Alignment(kind.Template.Size.X, cellPixels.X), Alignment(kind.Template.Size.Y, cellPixels.Y));

        var piece = Scenery.Piece(kind.Template, Settings.Cover, Settings.Order).Named($"Cell ({x}, {y}) {point}");
        piece.Colour = kind.Tint;
        piece.Object.LocalScale = kind.Scale * new Vector2(Flip(Settings.ProbabilityToFlipX), Flip(Settings.ProbabilityToFlipY));
        Stage.Instantiate(piece, Object, point);
    }

    /// <summary>
    /// Draws even when the probability is 0, so changing a probability leaves the later draws of a
    /// seed in place.
    /// </summary>
    private float Flip(float probability) => random.DrawUnitFloat() < probability ? -1 : 1;

    /// <summary>An odd picture centred in an even cell, or the reverse, would straddle its pixels.</summary>
    private static float Alignment(float pictureSize, float cellSize) => ((int)pictureSize + (int)cellSize) % 2 * HalfPixel;
}
