/*
 * Turns stock into goods whenever a smith finishes a step, using the production selected at that
 * moment. New and loaded forges both make their choice through SwitchProduction, which checks it
 * against the level, and Save stores its ID for the next load. The base class calls MakeJob on
 * hiring, which gives smiths fixed stations in a small forge and random points in the yard from
 * level 3.
 */
namespace Verdigan.Buildings;

/// <summary>Blacksmiths turn one resource into another, by the production that the player selects.</summary>
public sealed class Forge(ForgeConfig config, RandomPointRect yard)
    : Workplace<Blacksmith>(JobRole.BLACKSMITH, Resource.METAL_SHEETS)
{
    private const int OpenYardLevel = 3;

    // Stations in front of a small forge, as shares of its picture's size.
    private static readonly Vector2[] FirstSmithStations = [new(0.21f, 0), new(0.37f, -0.1f)];
    private static readonly Vector2[] OtherSmithStations = [new(-0.1f, -0.07f), new(-0.3f, -0.1f)];

    /// <summary>
    /// Products missing from this table are still made and shown, but add to no statistic.
    /// </summary>
    private static readonly Dictionary<Resource, string> StatByProduct = new()
    {
        [Resource.METAL_SHEETS] = StatIds.MetalSheetsMade,
        [Resource.SNIPER_BULLETS] = StatIds.RifleBulletsMade,
        [Resource.MG_BULLETS] = StatIds.AmmoBoxesMade,
    };

    public event Action<ForgeProductionSO>? OnProductionChanged;

    public override string BuildingNameLID => Texts.ForgeName;
    public IReadOnlyList<ForgeProductionSO> Productions => config.Productions;
    /// <summary>
    /// Taken from the first entry at construction, so Productions must not be empty.
    /// </summary>
    public ForgeProductionSO SelectedProduction { get; private set; } = config.Productions[0];

    protected override (string Create, string Load, string Kill) WrongCitizenErrors => (
        "Cannot create blacksmith job for citizen that isn't a blacksmith.",
        "Cannot load blacksmith job for citizen that isn't a blacksmith.",
        "Cannot handle blacksmith-job death on citizen that isn't a blacksmith.");

    public bool IsProductionUnlocked(string productionID)
    {
        var production = FindProduction(productionID);
        if (production is null)
            Log.Warning($"Could not find production '{productionID}'.");
        // For an unknown ID the right side is null, and comparing with null gives false, so it
        // counts as locked.
        return Level >= production?.ForgeLevelRequired;
    }

    /// <summary>Selects a production; one that is unknown or still locked quietly gives way to the first.</summary>
    public void SwitchProduction(string productionID)
    {
        var production = FindProduction(productionID);
        if (production is not null && Level >= production.ForgeLevelRequired)
        {
            SelectedProduction = production;
            OnProductionChanged?.Invoke(production);
            return;
        }

        var problem = production is null
            ? $"Could not find production '{productionID}'."
            : $"Production '{productionID}' has not been unlocked yet.";
        Log.Warning($"{problem} Setting to first production option.");
        SelectedProduction = Productions[0];
    }

    public JobStep[] CreatePositionedJobSteps(Vector2 first, Vector2 second) =>
        [Work.Step(first, config.StepSeconds), Work.Step(second, config.StepSeconds)];

    public override void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        var (inventory, production) = (InventoryManager.Instance, SelectedProduction);
        // Only whole units count: a stock of 7 at 3 a unit affords 2, so with room for 5 and a
        // step maximum of 4, the step makes 2 and uses 6. The cost per unit must not be zero, as
        // this is an integer division.
        var affordable = (int)inventory.GetResourceStock(production.ResourceCost) / production.ResourceCostAmountPerProduced;
        var room = (int)inventory.GetRemainingCapacity(production.ResourceProduced);
        var amount = Math.Min(Math.Min(affordable, room), production.ResourceProducedAmount);
        inventory.UseResources(production.ResourceCost, amount * production.ResourceCostAmountPerProduced);
        inventory.GainResources(production.ResourceProduced, amount);

        // Room is tested first, so a forge short of both room and material shows only the storage
        // popup.
        if (room == 0)
            EffectsAndPopupsManager.Instance.DrawNoStoragePopup(citizen.Position);
        else if (affordable == 0)
            EffectsAndPopupsManager.Instance.DrawNoResourcePopup(citizen.Position);
        else
        {
            ShowYield(citizen.Position, amount, amount < production.ResourceProducedAmount, production.ResourceProduced);
            if (StatByProduct.TryGetValue(production.ResourceProduced, out var stat))
                OutpostStats.IncrementCurrentValue(stat);
        }
    }

    public override BuildingModel Save()
    {
        var model = base.Save();
        model.MetaString = SelectedProduction.ProductionID;
        return model;
    }

    protected override void InitialiseBuildingNotLoading() => SwitchProduction(Productions[0].ProductionID);

    /// <summary>
    /// Needs Level to be set already, because SwitchProduction checks it; any earlier, a saved
    /// production could seem locked and give way to the first. A model without a MetaString gets
    /// the first as well.
    /// </summary>
    protected override void LoadAndInitialiseBuilding_AfterLevelSet(BuildingModel model) =>
        SwitchProduction(model.MetaString ?? Productions[0].ProductionID);

    /// <summary>
    /// Lists everything unlocked up to and including the level, not just what that level adds.
    /// </summary>
    protected override Dictionary<string, List<string>> IconAttributesAt(int level) => new()
    {
        [UpgradeIds.Production] =
        [
            .. Productions.Where(production => production.ForgeLevelRequired <= level)
                .OrderBy(production => production.ForgeLevelRequired)
                .Select(production => production.ResourceProduced.ToString()),
        ],
    };

    protected override int? PlacesAt(int level) =>
        TryGetLevelProperties(level, out ForgeLevel? found) ? found.MaxBlacksmiths : null;

    protected override void SetEmployed(Blacksmith worker, bool worksHere) => worker.Forge = worksHere ? this : null;

    /// <summary>
    /// The level is read when the job is made. A small forge passes no function for later passes:
    /// running CreateStationedJobSteps again would find the smith itself in Workers and move the
    /// first smith to the other stations.
    /// </summary>
    protected override Job MakeJob(JobModel? saved) => Level >= OpenYardLevel
        ? Work.StartOrResume(this, saved, CreateRandomJobSteps, CreateRandomJobSteps, Job.ProgressBarConfig.PerStep)
        : Work.StartOrResume(this, saved, CreateStationedJobSteps, null, Job.ProgressBarConfig.PerStep);

    private JobStep[] CreateRandomJobSteps() => [Work.Step(yard.GetRandPoint(0), config.StepSeconds)];

    private JobStep[] CreateStationedJobSteps()
    {
        // Without a sprite the size is zero and both stations fall on the forge's own position.
        // With a size of 2 by 1, the first smith's stations lie (0.42, 0) and (0.74, -0.1) away
        // from it.
        var size = CurrentLevelProperties.Sprite?.WorldArea.Size ?? default;
        // The base class adds a smith to Workers only after MakeJob returns, so an empty list
        // means that this smith is the first.
        var stations = Workers.Count == 0 ? FirstSmithStations : OtherSmithStations;
        return CreatePositionedJobSteps(Position + stations[0] * size, Position + stations[1] * size);
    }

    private ForgeProductionSO? FindProduction(string id) =>
        Productions.FirstOrDefault(production => production.ProductionID == id);
}
