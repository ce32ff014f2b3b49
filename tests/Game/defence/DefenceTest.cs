/*
 * Gives the defence tests their common start and short ways to reach the walls, the horde, the
 * clock, the stock and the statistics. A derived class inherits a game of its own for each test,
 * adds its buildings and people in its constructor, and is cleaned up by Dispose. The shortcuts
 * look their managers up at each use, so they also work after a test has saved and relaunched.
 */
namespace Verdigan.Tests;

/// <summary>A new outpost with full stores: one palisade, and one knife fighter behind it.</summary>
public abstract class DefenceTest : IDisposable
{
    /// <summary>
    /// C# runs the initialiser of Game before this body, so the outpost is already there. Field
    /// initialisers of a derived class run earlier still and cannot use the game, but its
    /// constructor body can.
    /// </summary>
    protected DefenceTest() => Staging.FillStores();

    public static TheoryData<GameController.GameSpeed> Speeds =>
        [GameController.GameSpeed.NORMAL, GameController.GameSpeed.ULTRA_FAST];

    protected HeadlessGame Game { get; } = HeadlessGame.InNewOutpost();

    protected static Wall WestWall => WallAt(Wall.WallLocation.LEFT);
    protected static ZombieManager Horde => ZombieManager.Instance;
    protected static TimeController Clock => TimeController.Instance;
    protected static FireModeManager Orders => FireModeManager.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Single throws if no wall or more than one has that location.
    /// </summary>
    protected static Wall WallAt(Wall.WallLocation side) =>
        BuildingsManager.Instance.AllWalls.Single(wall => wall.Location == side);

    protected static float Stock(Resource resource) => InventoryManager.Instance.GetResourceStock(resource);

    /// <summary>
    /// Uses up the difference: with 200 in stock and an amount of 50 it takes 150. The amount is
    /// meant to be no larger than the stock.
    /// </summary>
    protected static void LeaveInStock(Resource resource, float amount) =>
        InventoryManager.Instance.UseResources(resource, Stock(resource) - amount);

    /// <summary>
    /// A statistic that cannot be found as a whole number counts as 0, so a test can compare it
    /// without checking first.
    /// </summary>
    protected static int Stat(string id) => OutpostStats.TryGetStatValue_Int(id, out var value) ? value : 0;

    protected static void DismissKnifeFighter() => CitizenManager.Instance.RemoveLast(JobRole.KNIFE_FIGHTER);

    /// <summary>So that nothing is added to the stock while a test counts what is taken.</summary>
    protected static void DismissGatherers()
    {
        CitizenManager.Instance.RemoveLast(JobRole.LUMBERJACK);
        CitizenManager.Instance.RemoveLast(JobRole.SCAVENGER);
    }

    /// <summary>
    /// Objects fetched before this call belong to the game that was left, so a test has to look up
    /// its walls, zombies and people again afterwards. The assertion stops a failed save from
    /// passing as a failed load.
    /// </summary>
    protected void SaveAndComeBack()
    {
        Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteSingleFile());
        Game.Relaunch();
        Game.ContinueOutpost();
    }
}
