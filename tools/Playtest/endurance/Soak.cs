namespace Verdigan.Playtest;

/// <summary>
/// Prints the live memory along a year in one outpost and along many trips between the scenes. Both rows should be
/// flat.
/// </summary>
public static class Soak
{
    private const int Days = 365;
    private const int Trips = 50;
    private const int Readings = 5;

    public static void Run(HeadlessOptions options)
    {
        Report($"{Days} days", AYear(options));
        Report($"{Trips} trips", ManyTrips(options));
    }

    private static void Report(string name, IEnumerable<long> bytes) =>
        Console.WriteLine($"{name}: {string.Join(", ", bytes.Select(each => $"{each / (double)(1 << 20):0.0}"))} MB");

    /// <summary>
    /// The hordes grow for ever, so the outpost is kept fed and standing, and each reading is taken with the night
    /// cleared away.
    /// </summary>
    private static IEnumerable<long> AYear(HeadlessOptions options)
    {
        using var game = HeadlessGame.InNewOutpost(options: options);
        Staging.GrowOutpost(population: 500);
        foreach (var wall in BuildingsManager.Instance.BuiltWalls)
            wall.OnWallHealthChange += () => MendWhenCritical(wall);
        TimeController.Instance.OnDayEvent += Staging.FillStores;
        TimeController.Instance.OnDayEvent += () => ZombieManager.Instance.KillAllZombies(byPlayer: false);

        for (var reading = 0; reading < Readings; reading++)
        {
            game.RunHours(24f * Days / Readings);
            // The host keeps every log line for the tests to read: a year of them is its memory, not the game's.
            game.LogLines.Clear();
            yield return GameController.Instance.IsGameOver
                ? throw new PlaytestException($"The outpost fell: {game.Describe()}")
                : GC.GetTotalMemory(true);
        }
    }

    private static void MendWhenCritical(Wall wall)
    {
        if (wall.IsCriticalHealth)
            wall.SetMaxHealth();
    }

    /// <summary>A folder of its own, since a given one already holds the year's outpost in the first slot.</summary>
    private static IEnumerable<long> ManyTrips(HeadlessOptions options)
    {
        var folder = options.DataFolder is { } given ? Path.Combine(given, "trips") : null;
        using var game = HeadlessGame.InNewOutpost(options: options with { DataFolder = folder });
        for (var trip = 1; trip <= Trips; trip++)
        {
            foreach (var tab in new[] { "Jobs", "People", "Crafting", "Defence", "Skills" })
                game.Press(tab);
            SceneController.Instance.StartLoadingMapScene();
            game.WaitForScene(SceneField.Map);
            game.Press("Main menu");
            game.WaitForScene(SceneField.Menu);
            game.ContinueOutpost();
            if (trip % (Trips / Readings) == 0)
                yield return GC.GetTotalMemory(true);
        }
    }
}
