namespace Verdigan.Tips;

/// <summary>Asks for the plot that is meant for the workshop, unless one is on its way already.</summary>
public sealed class ClickOnWorkshopPlotTipScript : WorldTipScript
{
    private const int WorkshopPlotID = 0;

    private Plot? plot;

    public override SubscribableVar<bool> SkipTipCondition => BuildingsManager.Instance.WorkshopBeingOrIsConstructed;
    public override bool CanBeCompleted => plot is { IsRunning: true } && !MenuIndex.IsMenuOpen;

    public override bool Initialise(TipConfig config)
    {
        var registry = BuildingsManager.Instance;
        if (!registry.FindPlotFromID(WorkshopPlotID, out plot) || !registry.OpenPlots.Contains(plot))
            return Fail("Could not find plot for this tip. Completing tip prematurely.");

        plot.OnPlotTapped += CompleteTip;
        return Spotlight(plot, new Vector2(0, 0.08f));
    }

    protected override void OnDestroyed() => plot?.OnPlotTapped -= CompleteTip;
}

/// <summary>Points at the building, or the ruin or wreck, that its group is about.</summary>
public sealed class WorldBuildingTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        Database.TryGetCustomArgProperty(config.TriggerGroupID, TipArgument.Building, out Component? building)
            ? Spotlight(building, -config.PreferredArrowDirection * BuildingClearance)
            : Fail("Could not find building in the custom arguments. Completing tip prematurely.");
}

/// <summary>Points at the building that lightning struck.</summary>
public sealed class BuildingStruckByLightningTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        Database.TryGetCustomArgProperty(TipGroups.Lightning, TipArgument.Building, out Building? building)
            ? Track(building, -config.PreferredArrowDirection * BuildingClearance)
            : Fail("Could not find the struck building for this tip. Completing tip prematurely.");
}

/// <summary>
/// Points at the farm that has ripened, or, if that has been harvested or has rotted by the tip's turn, at another that
/// ripened while the tip waited, which did not raise the tip again.
/// </summary>
public sealed class HarvestTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        RipeFarm() is { } farm
            ? Track(farm, new Vector2(0, 0.05f))
            : Fail("Could not find the ripe farm for this tip. Completing tip prematurely.");

    private static Farm? RipeFarm() =>
        Database.TryGetCustomArgProperty(TipGroups.Harvest, TipArgument.Farm, out Farm? raiser) && IsRipe(raiser)
            ? raiser
            : BuildingsManager.Instance.Farms.FirstOrDefault(IsRipe);

    private static bool IsRipe(Farm farm) => farm.Exists() && farm.FarmState == Farm.State.ReadyToHarvest;
}

/// <summary>Points at the critical wall that has the most health left.</summary>
public sealed class WallLowHealthScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        BuildingsManager.Instance.BuiltWalls.Where(wall => wall.IsCriticalHealth).MaxBy(wall => wall.CurrentHealth) is { } found
            ? Spotlight(found, found.GetWallMiddleLine().Centre + new Vector2(0, 0.05f) - found.Position)
            : Fail("Could not find wall for this tip. Completing tip prematurely.");
}
