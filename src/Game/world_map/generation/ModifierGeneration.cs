namespace Verdigan.WorldMap;

/// <summary>Draws the sets of modifiers that the map's sites offer, off the main thread.</summary>
public static class ModifierGeneration
{
    private const float StageSeconds = 3;

    private static XorShiftRandom ratingRandom = new(1);
    private static int searchesUnderWay;

    /// <summary>The searches that have not yet handed their sets to the main thread.</summary>
    public static int SearchesUnderWay => Volatile.Read(ref searchesUnderWay);

    public static void InitialiseGenerationParameters(uint? seed = null) =>
        InitialiseGenerationParameters(new XorShiftRandom(seed ?? (uint)Time.UtcNow.Ticks));

    /// <summary>Sets the generator that the next generation draws its ratings from.</summary>
    public static void InitialiseGenerationParameters(XorShiftRandom generator) => ratingRandom = generator;

    /// <param name="otherModifiersInContext">The ids already in play, which the set neither repeats nor clashes with.</param>
    /// <param name="generatedCallback">Runs on the main thread, with an empty set if none could be found.</param>
    public static void GenerateModifierSet(
        ModifierGenerationConfig genConfig, IEnumerable<string>? otherModifiersInContext,
        Action<List<ModifierSO>> generatedCallback)
    {
        // Everything shared is read here, so that searches started in the same frame cannot disturb each other.
        var search = new ModifierSearch(genConfig, ratingRandom);
        string[] context = [.. otherModifiersInContext ?? []];

        Interlocked.Increment(ref searchesUnderWay);
        Task.Run(() => search.GenerateSet(StageSeconds, context)).ContinueWith(task =>
        {
            GameLoop.Post(() =>
            {
                if (task.Exception is { } failure)
                    Log.Error($"{nameof(GenerateModifierSet)} failed: {failure.GetBaseException()}");
                else
                    generatedCallback(task.Result);
            });
            Interlocked.Decrement(ref searchesUnderWay);
        });
    }
}
