namespace Verdigan.Tests;

/// <summary>A new outpost for each test, and short names for what the buildings' tests keep reaching for.</summary>
public abstract class BuildingsTest : IDisposable
{
    protected HeadlessGame Game { get; } = HeadlessGame.InNewOutpost();

    protected static BuildingsManager Registry => BuildingsManager.Instance;
    protected static InventoryManager Inventory => InventoryManager.Instance;
    protected static CitizenManager Roster => CitizenManager.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static float Stock(Resource resource) => Inventory.GetResourceStock(resource);

    protected static void SetStock(Resource resource, float amount)
    {
        Inventory.UseResources(resource, Stock(resource));
        Inventory.GainResources(resource, amount);
    }

    protected static Plot PlotOf(int id) => Assert.Single(Registry.OpenPlots, plot => plot.PlotID == id);

    /// <summary>
    /// Room, food and a strong wall, and nobody at work, so that days can pass with only the test's own doings.
    /// </summary>
    protected static void SettleDown()
    {
        Registry.MainBase.SetLevel(Registry.MainBase.MaxLevel);
        Registry.BuiltWalls.ForEach(wall => wall.SetLevel(wall.MaxLevel));
        SetStock(Resource.MEAT, 100);
        foreach (var role in (JobRole[])[JobRole.HUNTER, JobRole.LUMBERJACK, JobRole.SCAVENGER])
            Roster.RemoveLast(role);
    }

    protected void SaveAndReload(Action<BuildingsManagerModel>? edit = null)
    {
        var file = GameSaveInterface.Instance.SaveToOrOverwriteFile(
            SaveDatabaseManager.GetSaveFileName(1, SaveDatabaseManager.SaveFileAddress.user1));
        Assert.NotNull(file?.BuildingsManagerModel);
        SaveDatabaseManager.ModifyDatabase(() => edit?.Invoke(file.BuildingsManagerModel));
        GameSaveInterface.LoadIntoSaveFile(file);
        Game.WaitForScene(SceneField.Game);
    }
}
