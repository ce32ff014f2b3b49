/*
 * Holds a horde night at a steady load: the constructor grows an outpost and asks for top speed,
 * BeginNight stocks it and sets the clock, and Replenish makes good the walls and zombies that the
 * fight uses up. Replenish has to be called again and again during the night, or the load falls
 * away.
 */
namespace Verdigan.Playtest;

/// <summary>
/// A fully grown outpost on a horde night at top speed, with the horde kept at strength and the walls kept standing.
/// </summary>
public sealed class Siege : IDisposable
{
    /// <summary>From 20:00 to just before the zombies retreat.</summary>
    public const int FramesPerNight = 800;

    private const int HordeNight = 25;

    /// <summary>
    /// Repeated names weigh the draw: with an even pick, Normal comes up four times in nine and Big
    /// once.
    /// </summary>
    private static readonly string[] Kinds =
        ["Normal", "Normal", "Normal", "Normal", "Curious", "Runner", "Runner", "Big", "Armour"];

    private readonly HeadlessGame game;
    private readonly int zombies;

    public Siege(HeadlessOptions options, int citizens, int zombies)
    {
        this.zombies = zombies;
        game = HeadlessGame.InNewOutpost(options: options with { ScreenSize = TrialScene.Size });
        Staging.GrowOutpost(citizens);
        game.Wait(1);
        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.ULTRA_FAST, new PanelGroup());
    }

    public void BeginNight()
    {
        Staging.FillStores();
        TimeController.Instance.SetDateTime(HordeNight, GlobalVariables.NIGHT_HOUR, 0, executeListeners: false);
        Nights.BeginQuiet();
    }

    public void Replenish()
    {
        if (GameController.Instance.IsGameOver)
            throw new PlaytestException("The outpost fell, so there is nothing left to measure.");

        foreach (var wall in BuildingsManager.Instance.BuiltWalls.Where(wall => wall.HealthProportionRemaining < 0.8f))
            wall.SetMaxHealth();
        // Counts the zombies once, then one more for each spawn: 180 against a strength of 200
        // brings 20 more, and a horde at strength or over brings none.
        for (var alive = ZombieManager.Instance.ZombieGroups.Sum(group => group.Zombies.Count); alive < zombies; alive++)
        {
            var wall = Rng.Pick(BuildingsManager.Instance.BuiltWalls);
            Nights.Spawn(Rng.Pick(Kinds), wall.GetRandomPositionOnOuterWall(Rng.Range(0.3f, 1.2f)), wall.Location);
        }
    }

    public void Dispose() => game.Dispose();
}
