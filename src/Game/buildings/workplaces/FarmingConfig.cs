/*
 * Holds the tuning values for wheat and works out harvest times from the day, the hour and the
 * cycle length alone, with no stored record of past harvests.
 */
namespace Verdigan.Buildings;

/// <summary>How wheat grows and rots, and the harvest calendar that all farms share.</summary>
public sealed class FarmingConfig : ConfigAsset
{
    public required int HarvestCycleDays { get; init; }
    public required int HarvestHour { get; init; }
    public required float AccumulationPerFarmerPerSecond { get; init; }
    public required float AccumulationRainModifier { get; init; }
    public required float AccumulationDroughtModifier { get; init; }
    public required float AccumulationWinterModifier { get; init; }
    public required int HoursBeforeDecay { get; init; }
    public required int HoursOfDecay { get; init; }

    public int HarvestCycleNumDays => HarvestCycleDays + ModifierBonus.Of(ModifierIds.LongerFarmCycle);

    public bool IsHarvestDayHour(int day, int hour) => day % HarvestCycleNumDays == 0 && hour == HarvestHour;

    /// <summary>The latest harvest time, which at a harvest time is that very moment.</summary>
    public DayHour PreviousHarvest(int day, int hour) => new(PreviousHarvestDay(day, hour), HarvestHour);

    /// <summary>
    /// Asked at a harvest moment, this gives the harvest one full cycle later, not the present one.
    /// </summary>
    public DayHour NextHarvest(int day, int hour) => new(PreviousHarvestDay(day, hour) + HarvestCycleNumDays, HarvestHour);

    private int PreviousHarvestDay(int day, int hour)
    {
        // Between DAY_HOUR and HarvestHour today's harvest is still to come, so the count starts
        // from yesterday. With a cycle of 3, day 6 gives 5 / 3 * 3 = 3 in the morning and 6 from
        // HarvestHour on. Hours before DAY_HOUR are treated as after the harvest.
        var isMorning = hour >= GlobalVariables.DAY_HOUR && hour < HarvestHour;
        return (isMorning ? day - 1 : day) / HarvestCycleNumDays * HarvestCycleNumDays;
    }
}
