namespace Verdigan.Tests;

/// <summary>A new outpost with its four first hires made, and the short names that the citizens' tests share.</summary>
public abstract class OutpostFixture : IDisposable
{
    protected OutpostFixture() => Game.WaitUntil(() => Roster.KnifeFighterCount == 1);

    protected HeadlessGame Game { get; } = HeadlessGame.InNewOutpost();

    protected static CitizenManager Roster => CitizenManager.Instance;
    protected static InventoryManager Stores => InventoryManager.Instance;
    protected static BuildingsManager Registry => BuildingsManager.Instance;
    protected static TimeController Clock => TimeController.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T The<T>() where T : Citizen => Roster.GetCitizensInJob<T>().Single();

    protected static float Stock(Resource resource) => Stores.GetResourceStock(resource);

    protected static float Statistic(string id) => OutpostStats.Stats[id].Value;

    /// <summary>A skill variable's value before any skill is bought.</summary>
    protected static float StartingValue(string variable) =>
        AssetCatalogue.LoadAll<SkillBase>("base-skills").SelectMany(start => start.SkillChanges)
            .Single(change => change.VariableToChange == variable).NewValue;

    /// <summary>The value that a skill gives to the one variable it changes.</summary>
    protected static float ValueGivenBy(string skill) =>
        SkillSystemManager.Instance.Skills.Single(each => each.UID == skill).SkillChanges.Single().NewValue;

    protected static void SetStock(Resource resource, float amount)
    {
        Stores.UseResources(resource, Stock(resource));
        Stores.GainResources(resource, amount);
    }

    /// <summary>Lets the present hour end now, and begins the given one with no zombie about.</summary>
    protected void SkipTo(int hour)
    {
        ZombieManager.Instance.KillAllZombies(byPlayer: false);
        Clock.SetDateTime(Clock.CurrentDay, hour - 1, timePassedThisHour: 15, executeListeners: false);
        Game.Step(2);
    }

    protected void SaveAndReload()
    {
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        Game.Relaunch();
        Game.ContinueOutpost();
    }
}
