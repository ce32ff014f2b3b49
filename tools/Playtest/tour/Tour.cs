namespace Verdigan.Playtest;

/// <summary>Visits every scene and menu as a player would, and takes a picture of each.</summary>
public sealed class Tour
{
    private readonly string folder;
    private readonly string legName;
    private readonly List<string> problems = [];
    private HeadlessGame? game;

    private Tour(string folder, string legName, HeadlessOptions options) =>
        (this.folder, this.legName, Options) = (folder, legName, options);

    public HeadlessOptions Options { get; }

    private static IEnumerable<TourLeg> Legs => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(TourLeg)))
        .Select(Activator.CreateInstance).OfType<TourLeg>().OrderBy(leg => leg.Name);

    /// <param name="only">Walks only the legs whose names hold this text.</param>
    /// <returns>Whether every leg was walked without a fault or a blemish.</returns>
    public static bool Run(string folder, string only, HeadlessOptions options)
    {
        var clean = true;
        foreach (var leg in Legs.Where(leg => leg.Name.Contains(only)))
        {
            var tour = new Tour(folder, leg.Name, options);
            tour.Attempt(() => leg.Walk(tour));
            tour.Attempt(() => tour.game?.Dispose());
            Console.WriteLine(
                $"{leg.Name}: {(tour.problems.Count == 0 ? "fine" : string.Join("\n  ", tour.problems.Prepend("FAULTY")))}");
            clean &= tour.problems.Count == 0;
        }

        return clean;
    }

    public HeadlessGame Launch() => Begin(options => HeadlessGame.Launch(options));

    public HeadlessGame InNewOutpost(OutpostCreationInfo info = default) =>
        Begin(options => HeadlessGame.InNewOutpost(info, options));

    /// <summary>Closes the leg's game, if it has one, and starts another.</summary>
    public HeadlessGame Begin(Func<HeadlessOptions, HeadlessGame> start)
    {
        game?.Dispose();
        return game = start(Options);
    }

    /// <summary>Lets animations settle, takes the picture, and audits the screen.</summary>
    public void Picture(string name, float settleSeconds = 0.6f)
    {
        game?.Wait(settleSeconds);
        game?.SavePicture(Path.Combine(folder, $"{legName}-{name}.png"));
        problems.AddRange(ScreenAudit.Blemishes().Distinct().Select(blemish => $"{name}: {blemish}"));
    }

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            problems.Add(error is PlaytestException ? error.Message : error.ToString());
        }
    }
}
