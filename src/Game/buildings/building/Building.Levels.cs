/*
 * Keeps a building's level and all that follows from it: capacities, pictures, costs and whether
 * the next level can be had. Every change goes through SetLevel, which checks the range, applies
 * the level's properties with SetToLevel and then tells the manager, the subclass and the
 * listeners. LevelUp adds payment and the achievement on top. The questions about stock and base
 * level look up the properties of the level asked for and change nothing.
 */
namespace Verdigan.Buildings;

public abstract partial class Building
{
    private ResourceStruct resourceCapacity;
    private int citizenCapacity;
    /// <summary>
    /// Cleared by SetLevel and set by SetToLevel, so the properties of a level are applied once per
    /// change.
    /// </summary>
    private bool hasBeenSetToLevel;

    public delegate void OnBuildingLevelUp(int prevLevel, int newLevel, BuildingLevel newLevelProperties);

    public event OnBuildingLevelUp? OnLevelUpEvent;

    /// <summary>0 while the building is not built.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// The list begins with an entry for level 0, so four entries make 3 the highest level.
    /// </summary>
    public int MaxLevel => BuildingConfig.BuildingLevels.Count - 1;
    public bool IsMaxLevel => Level >= MaxLevel;
    public BuildingLevel CurrentLevelProperties => BuildingConfig.BuildingLevels[Level];
    /// <summary>
    /// Reads as 0 during a fire, while the stored number stays untouched. ResourceCapacity does the
    /// same.
    /// </summary>
    public int CitizenCapacity => IsCompromised ? 0 : citizenCapacity;
    public ResourceStruct ResourceCapacity => IsCompromised ? default : resourceCapacity;

    public bool EnoughStockToBuild => EnoughStockFor(1);
    public bool EnoughLevelToBuild => EnoughBaseLevelFor(1);
    public bool EnoughStockToUpgrade => !IsMaxLevel && EnoughStockFor(Level + 1);
    public bool EnoughLevelToUpgrade => !IsMaxLevel && EnoughBaseLevelFor(Level + 1);

    public bool CanUpgrade =>
        EnoughStockToUpgrade && EnoughLevelToUpgrade && BuildingsManager.Instance.WorkshopLevel > 0 && IsBuildingTime;

    /// <summary>False by day in an outpost that may only build at night.</summary>
    public static bool IsBuildingTime =>
        !ModifiersInOutpost.HasModifier(ModifierIds.OnlyBuildAtNighttime) || TimeController.Instance.IsNight;

    public bool TryGetLevelProperties(int level, [NotNullWhen(true)] out BuildingLevel? properties) =>
        BuildingConfig.TryGetLevelProperties(level, out properties);

    public bool TryGetLevelProperties<T>(int level, [NotNullWhen(true)] out T? properties) where T : BuildingLevel =>
        BuildingConfig.TryGetLevelProperties(level, out properties);

    public bool TryGetNextLevelProperties([NotNullWhen(true)] out BuildingLevel? properties) =>
        TryGetLevelProperties(Level + 1, out properties);

    public bool TryGetNextLevelProperties<T>([NotNullWhen(true)] out T? properties) where T : BuildingLevel =>
        TryGetLevelProperties(Level + 1, out properties);

    public T? GetCurrentLevelProperties<T>() where T : BuildingLevel => TryGetLevelProperties(Level, out T? found) ? found : null;

    public ResourceStruct GetCostToBuild() => LevelOrError(1, "Could not find first level!")?.ResourceCost ?? default;

    public int GetBaseLevelRequiredAtLevel(int level) => LevelOrError(level)?.BaseLevelRequired ?? 0;

    public Sprite? GetSpriteAtLevel(int level) => LevelOrError(level)?.Sprite;

    public void AddOnBuildingLevelUpListener(OnBuildingLevelUp listener, bool executeNow)
    {
        OnLevelUpEvent += listener;
        // A late listener gets the step that led here: (2, 3) at level 3, or (0, 0) when nothing
        // is built.
        if (executeNow)
            listener(Math.Max(Level - 1, 0), Level, CurrentLevelProperties);
    }

    public void LevelUp(bool useResources, bool isUpgrade)
    {
        // SetLevel has already raised Level, so the cost taken is that of the new level: going
        // from 1 to 2 pays for level 2. A refused level costs nothing. CanUpgrade is not asked
        // here, so that is up to the caller.
        if (SetLevel(Level + 1) && useResources)
            SpendUpgradeCost();
        if (isUpgrade)
            AchievementsManager.UnlockAchievement(AchievementIds.FirstUpgrade);
    }

    public bool SetLevel(int newLevel)
    {
        if (newLevel < 0 || newLevel > MaxLevel)
        {
            Log.Warning("Cannot upgrade building to this level as the level does not exist");
            return false;
        }

        Level = newLevel;
        hasBeenSetToLevel = false;
        // The flag has to be cleared first, or SetToLevel would return early. Capacities and
        // pictures are then in place before the hook, the event and the alert run, so each of them
        // sees the new level.
        SetToLevel();
        BuildingsManager.Instance.CacheHighestLevelOfBuilding(this, removing: false);
        OnNewLevel();
        OnLevelUpEvent?.Invoke(Level - 1, Level, CurrentLevelProperties);
        BuildingsManager.Instance.AlertBuildingChange();
        return true;
    }

    protected virtual void OnNewLevel() { }

    /// <summary>Shows one of the pictures of a <see cref="PhasedLevel"/>.</summary>
    protected void ShowPhase(int phase)
    {
        if (GetCurrentLevelProperties<PhasedLevel>()?.SpriteOfPhase(phase) is { } picture)
            Object.Find<WinterRenderer>()?.ChangeSprites(picture);
    }

    private void SpendUpgradeCost() => InventoryManager.Instance.UseResources(CurrentLevelProperties.ResourceCost);

    private void SetToLevel()
    {
        // Level 0 is not built, so there is no picture or capacity to apply.
        if (hasBeenSetToLevel || Level <= 0)
            return;

        var level = CurrentLevelProperties;
        hasBeenSetToLevel = true;
        citizenCapacity = level.CitizenCapacity;
        resourceCapacity = level.ResourceCapacity;
        Object.Find<WinterRenderer>()?.ChangeSprites(level.Sprite, level.WinterSprite);
        spriteRenderer?.Layer = level.SortingLayer;
        // Comes after resourceCapacity is stored, since ResourceCapacity reads that field.
        InventoryManager.Instance.RefreshCapacities();
    }

    /// <summary>
    /// Also false when there is no inventory manager or no such level, so it can be asked at any
    /// time. EnoughBaseLevelFor answers likewise without a BuildingsManager.
    /// </summary>
    private bool EnoughStockFor(int level) =>
        InventoryManager.Current is { } inventory && TryGetLevelProperties(level, out var properties)
        && inventory.EnoughStock(properties.ResourceCost);

    private bool EnoughBaseLevelFor(int level) =>
        BuildingsManager.Current is { } registry && TryGetLevelProperties(level, out var properties)
        && registry.BaseLevel >= properties.BaseLevelRequired;

    /// <summary>
    /// Logs a missing level and returns null instead of throwing, so each caller supplies its own
    /// fallback, such as a cost of nothing or a base level of 0.
    /// </summary>
    private BuildingLevel? LevelOrError(int level, string? error = null)
    {
        if (!TryGetLevelProperties(level, out var properties))
            Log.Error(error ?? $"Could not find level {level}!");
        return properties;
    }
}
