namespace Verdigan.Buildings;

/// <summary>How wheat grows and rots, and the harvest calendar that all farms share.</summary>
public sealed class FarmingConfig : ConfigAsset
{
    public int HarvestCycleDays { get; init; } = 3;
    public int HarvestHour { get; init; } = 12;
    public float AccumulationPerFarmerPerSecond { get; init; } = 0.2f;
    public float AccumulationRainModifier { get; init; } = 1.5f;
    public float AccumulationDroughtModifier { get; init; } = 0.6666f;
    public float AccumulationWinterModifier { get; init; } = 0.6666f;
    public int HoursBeforeDecay { get; init; } = 6;
    public int HoursOfDecay { get; init; } = 54;

    public int HarvestCycleNumDays => HarvestCycleDays + ModifierBonus.Of(ModifierIds.LongerFarmCycle);

    public bool IsHarvestDayHour(int day, int hour) => day % HarvestCycleNumDays == 0 && hour == HarvestHour;

    /// <summary>The latest harvest time, which at a harvest time is that very moment.</summary>
    public DayHour PreviousHarvest(int day, int hour) => new(PreviousHarvestDay(day, hour), HarvestHour);

    public DayHour NextHarvest(int day, int hour) => new(PreviousHarvestDay(day, hour) + HarvestCycleNumDays, HarvestHour);

    private int PreviousHarvestDay(int day, int hour)
    {
        var isMorning = hour >= GlobalVariables.DAY_HOUR && hour < HarvestHour;
        return (isMorning ? day - 1 : day) / HarvestCycleNumDays * HarvestCycleNumDays;
    }
}
