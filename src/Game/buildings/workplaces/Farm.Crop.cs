/*
 * Grows, ripens, harvests and spoils a farm's wheat. OnFrame adds wheat once a second while the
 * state is Normal, and OnNewHour makes the crop ready at harvest time, lets it decay if left too
 * long and updates the picture. Harvest and decay both go through RemoveWheat, which sends the
 * farm back to growing once less than one unit is left. A compromised farm does neither the ticks
 * nor the hourly work.
 */
namespace Verdigan.Buildings;

public sealed partial class Farm
{
    /// <summary>A ready crop is pictured as if it had grown through three days, however long the cycle is.</summary>
    private const int PicturedCycleHours = 72;

    private double nextAccumulationTick;

    /// <summary>
    /// A static event outlives the farms and would keep its subscribers alive, so it is emptied
    /// here and on scene unload.
    /// </summary>
    static Farm() => GameLoop.OnShutdown += () => OnAnyFarmReadyToHarvest = null;

    /// <summary>
    /// Saves store these numbers, so changing them would alter the meaning of existing saves.
    /// </summary>
    public enum State
    {
        Normal = 0,
        ReadyToHarvest = 1,
    }

    public static event Action<Farm>? OnAnyFarmReadyToHarvest;

    /// <summary>Carries the whole units of wheat lost.</summary>
    public event Action<int>? OnDecayedThisHour;

    public event Action? OnHarvestableStateChange;
    public event Action<float>? OnAccumulationChange;

    public State FarmState { get; private set; }
    public float WheatAccumulation { get; private set; }

    /// <summary>How long after the previous harvest time this crop reached its first whole unit; none until it has.</summary>
    public int? HoursSinceLastHarvestStartedGrowing { get; private set; }

    public bool WheatIsDecaying => FarmState == State.ReadyToHarvest && HoursIntoDecay >= 0;
    public bool WheatIsDecayingOrAboutToDecay => FarmState == State.ReadyToHarvest && HoursIntoDecay >= -1;

    private FarmingConfig Farming => config.Farming;
    /// <summary>
    /// Negative until decay sets in: with 12 hours allowed, hour 11 gives -1 and hour 12 gives 0.
    /// </summary>
    private int HoursIntoDecay => TimeController.Instance.HoursSincePreviousHarvest - Farming.HoursBeforeDecay;

    /// <summary>
    /// Winter takes precedence, so rain and drought make no difference then.
    /// </summary>
    private float GrowthFactor => SeasonsController.Instance.IsWinter
        ? Farming.AccumulationWinterModifier
        : WeatherController.Instance.CurrentWeatherType switch
        {
            WeatherController.WeatherType.Raining => Farming.AccumulationRainModifier,
            WeatherController.WeatherType.Drought => Farming.AccumulationDroughtModifier,
            _ => 1,
        };

    /// <summary>Brings in as much of the crop as there is room for; the rest stays on the field.</summary>
    public void OnHarvest()
    {
        // Rounded up so that a part-unit of room can be filled: with 3.2 free and 7.8 grown, 4
        // units leave the field and what does not fit of the last is lost.
        var room = MathF.Ceiling(InventoryManager.Instance.GetRemainingCapacity(Resource.WHEAT));
        var amount = (int)MathF.Min(WheatAccumulation, room);
        if (amount <= 0)
            return;

        InventoryManager.Instance.GainResources(Resource.WHEAT, amount);
        ShowYield(Position, amount, fellShort: false, Resource.WHEAT);
        RemoveWheat(amount, isHarvest: true);
        config.HarvestSound.Play();
    }

    public override BuildingModel Save()
    {
        var model = base.Save();
        model.MetaInt = (int)FarmState;
        model.MetaInt2 = HoursSinceLastHarvestStartedGrowing;
        model.MetaFloat2 = WheatAccumulation;
        return model;
    }

    protected override void LoadAndInitialiseBuilding_AfterLevelSet(BuildingModel model)
    {
        FarmState = (State)(model.MetaInt ?? 0);
        HoursSinceLastHarvestStartedGrowing = model.MetaInt2;
        WheatAccumulation = model.MetaFloat2 ?? 0;
    }

    protected override void OnFinishedLoadingAndInitialising()
    {
        ShowGrowth();
        if (IsCompromised)
            return;

        TimeController.Instance.OnNewHour += OnNewHour;
        nextAccumulationTick = Time.Now + 1;
    }

    protected override void OnNewLevel()
    {
        base.OnNewLevel();
        ShowGrowth();
    }

    protected override void OnFrame()
    {
        if (!HasLoaded || IsCompromised || Time.Now < nextAccumulationTick)
            return;

        // Moves on by one second rather than from the present time, so late frames catch up one
        // tick at a time. It also advances while the crop is ready, leaving no backlog when growth
        // resumes.
        nextAccumulationTick++;
        if (FarmState == State.Normal)
            AddWheat(Farming.AccumulationPerFarmerPerSecond * FarmersWorking * GrowthFactor);
    }

    protected override void OnBuildingCompromised(LethalEventInfo? lethalEvent) => TimeController.Instance.OnNewHour -= OnNewHour;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TimeController.Instance.OnNewHour -= OnNewHour;
        if (SceneController.IsUnloadingScene)
            OnAnyFarmReadyToHarvest = null;
    }

    private void OnNewHour()
    {
        if (Farming.IsHarvestDayHour(TimeController.Instance.CurrentDay, TimeController.Instance.CurrentHour))
            Ripen();
        // Comes after Ripen, because decay depends on the state that Ripen may just have changed.
        if (WheatIsDecaying && WheatAccumulation >= 1)
            Decay();
        ShowGrowth();
    }

    private void Ripen()
    {
        if (WheatAccumulation < 1)
        {
            // A fraction such as 0.7 is kept and grows on into the next cycle.
            ReturnToGrowing();
            return;
        }

        FarmState = State.ReadyToHarvest;
        OnHarvestableStateChange?.Invoke();
        OnAnyFarmReadyToHarvest?.Invoke(this);
    }

    /// <summary>Takes an equal share of the crop for each hour of decay that is left, and all of it in the last.</summary>
    private void Decay()
    {
        // With HoursOfDecay 4 and 10 units, the hours left run 4, 3, 2, 1, 0 and the loss is 2
        // each time: 10 × 1/5, 8 × 1/4, and so on to 2 × 1. It is a float so that the division
        // keeps its fraction.
        float hoursLeft = Math.Max(Farming.HoursOfDecay - HoursIntoDecay, 0);
        var loss = WheatAccumulation * (1 - hoursLeft / (hoursLeft + 1));
        // Counts whole units before and after, so 7.6 losing 1.9 reports 7 - 5 = 2. It must
        // precede RemoveWheat, which changes the amount.
        OnDecayedThisHour?.Invoke((int)WheatAccumulation - (int)MathF.Max(WheatAccumulation - loss, 0));
        RemoveWheat(loss, isHarvest: false);
    }

    private void AddWheat(float amount)
    {
        WheatAccumulation += amount;
        // Only the first crossing is recorded; later ticks leave it alone until ReturnToGrowing
        // clears it.
        if (WheatAccumulation >= 1)
            HoursSinceLastHarvestStartedGrowing ??= TimeController.Instance.HoursSincePreviousHarvest;
        OnAccumulationChange?.Invoke(WheatAccumulation);
    }

    private void RemoveWheat(float amount, bool isHarvest)
    {
        WheatAccumulation = MathF.Max(WheatAccumulation - amount, 0);
        if (WheatAccumulation < 1)
        {
            ReturnToGrowing();
            // A harvest cut short by lack of room leaves a unit or more behind and is not counted.
            if (isHarvest)
                OutpostStats.IncrementCurrentValue(StatIds.FarmsHarvested);
        }

        OnAccumulationChange?.Invoke(WheatAccumulation);
    }

    private void ReturnToGrowing()
    {
        FarmState = State.Normal;
        HoursSinceLastHarvestStartedGrowing = null;
        ShowGrowth();
        OnHarvestableStateChange?.Invoke();
    }

    private void ShowGrowth()
    {
        var hoursIntoCycle = FarmState == State.ReadyToHarvest
            ? PicturedCycleHours
            : TimeController.Instance.HoursSincePreviousHarvest;
        // A crop begun at hour 20 shows phase 1 at hour 40 (20 hours) and phase 2 when ready (72 -
        // 20 = 52). Without a start hour the difference is null, which gives phase 0.
        ShowPhase((hoursIntoCycle - HoursSinceLastHarvestStartedGrowing) switch
        {
            null or <= 10 => 0,
            <= 35 => 1,
            <= 60 => 2,
            _ => 3,
        });
    }
}
