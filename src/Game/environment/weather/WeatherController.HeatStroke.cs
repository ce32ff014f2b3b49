/*
 * Plans the deaths of a heat-stroke drought and carries them out hour by hour.
 * SetActiveWeatherEvent calls the planner once the new spell is in place, since it reads
 * CurrentWeatherType, and the planner fills an array over the spell's hours. OnNewHour then has
 * the entry for the current hour carried out.
 */
namespace Verdigan.Environment;

public sealed partial class WeatherController
{
    private const double DeadliestPointOfDrought = 0.66;
    private const double DeathsSpread = 0.5;

    private int[]? droughtDeathsOverHours;

    /// <summary>Plans how many die in each hour of a drought that kills.</summary>
    public void GenerateDroughtDeathsOverHours(int hours)
    {
        droughtDeathsOverHours = null;
        if (CurrentWeatherType != WeatherType.Drought || !ModifiersInOutpost.HasModifier(ModifierIds.HeatStroke, out var heat))
            return;

        // Rounding up turns any positive product into at least one death: 0.001 over 24 hours with
        // 50 citizens gives 1.2, so 2 die.
        var deaths = (int)MathF.Ceiling(heat.MetaFloat1 * hours * CitizenManager.Instance.CitizenCount);
        droughtDeathsOverHours = MathsTools.DistributeBellCurve(deaths, hours, DeadliestPointOfDrought, DeathsSpread);
    }

    public void DoHeatStrokeOnHour()
    {
        if (CurrentActiveWeatherEvent is not { WeatherType: WeatherType.Drought } drought
            || !ModifiersInOutpost.HasModifier(ModifierIds.HeatStroke))
            return;

        // Whole hours elapsed pick the entry, so 3.4 hours into the drought reads index 3.
        var hour = (int)MathF.Floor(drought.HoursThroughEvent);
        if (droughtDeathsOverHours is null)
            Log.Error("No array existed for the heat stroke!");
        else if (hour < 0 || hour >= droughtDeathsOverHours.Length)
            Log.Error($"Hour array mismatch! Hour {hour}, number of bins: {droughtDeathsOverHours.Length}.");
        else
            CitizenManager.Instance.KillRandomCitizensByHeatStroke(droughtDeathsOverHours[hour]);
    }
}
