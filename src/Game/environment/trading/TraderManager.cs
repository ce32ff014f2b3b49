/*
 * Decides at each new hour whether a trader is due, and makes the trucks. A trader comes when the
 * hour, the day of the cycle and the radio tower's level all agree. SendTrader starts a new one
 * through Initialise, while Load rebuilds the saved ones through LoadAndInitialise.
 */
namespace Verdigan.Environment;

/// <summary>Sends a truck on the mornings that the radio tower has arranged one for.</summary>
public sealed class TraderManager : Singleton<TraderManager>
{
    public const int TRADER_INTERVAL = 3;
    public const int HIGH_LEVEL_TRADER_DAY_OFFSET = 1;

    /// <summary>Where a truck waits, far out of sight, until it is given its route.</summary>
    private static readonly Vector2 OffStage = new(-15, 0);

    public static bool HasUnlockedNormalTrades => HasRadioTower(1);
    public static bool HasUnlockedHighLevelTrades => HasRadioTower(2);

    public required VehicleSettings Truck { get; init; }

    public static bool IsNormalTraderDay(int day) => IsDayOfCycle(day, 0);

    public static bool IsHighLevelTraderDay(int day) => IsDayOfCycle(day, HIGH_LEVEL_TRADER_DAY_OFFSET);

    public void SendTrader(bool hasExtraSlot, bool isHighLevel) => InstantiateTrader().Initialise(hasExtraSlot, isHighLevel);

    /// <summary>
    /// The truck has no offers or route yet and stays hidden, so one of the two initialisers must
    /// follow.
    /// </summary>
    public Trader InstantiateTrader() => Stage.Instantiate(Trader.Create(Truck), Object, OffStage);

    public void Load(TraderManagerModel model)
    {
        foreach (var saved in model.ActiveTraders)
            InstantiateTrader().LoadAndInitialise(saved);
    }

    protected override void OnActivated() => TimeController.Instance.OnNewHour += SendTraderIfDue;

    protected override void OnDeactivated() => TimeController.Instance.OnNewHour -= SendTraderIfDue;

    private static bool HasRadioTower(int level) =>
        BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.RadioTower, level);

    /// <summary>
    /// With a first day of 5, normal traders are due on days 5, 8 and 11, and high-level ones on 6,
    /// 9 and 12. Earlier days need the explicit bound: day 2 gives -3, whose remainder is also 0.
    /// </summary>
    private static bool IsDayOfCycle(int day, int offset) =>
        day - TradingAndPrestigeConfigSO.TraderFirstDay is >= 0 and var days && days % TRADER_INTERVAL == offset;

    private void SendTraderIfDue()
    {
        var (day, hour) = TimeController.Instance.CurrentDayHour;
        // The tower is looked at only at this hour, so a level gained later in the day brings no
        // truck until the next due day.
        if (hour != Trader.TRADER_HOUR)
            return;

        if (HasUnlockedNormalTrades && IsNormalTraderDay(day))
            SendTrader(hasExtraSlot: true, isHighLevel: false);
        else if (HasUnlockedHighLevelTrades && IsHighLevelTraderDay(day))
            SendTrader(hasExtraSlot: true, isHighLevel: true);
    }
}
