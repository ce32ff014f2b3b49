/*
 * Gives every kind of building its identity from the config, its links to scene parts and its
 * start and save routines. A new building starts through InitialiseNotLoading, a saved one through
 * LoadAndInitialise_BeforeLevelSet and then LoadAndInitialise_AfterLevelSet, around the setting of
 * its level. Both ways end in FinishInitialising, and derived kinds join in by overriding the
 * protected hooks.
 */
namespace Verdigan.Buildings;

/// <summary>Anything in the outpost that has levels: homes, stores, workplaces, walls and turrets.</summary>
public abstract partial class Building : Component
{
    private Collider? buildingCollider;
    private SpriteRenderer? spriteRenderer;

    /// <summary>
    /// The event is static and would keep its subscribers beyond the life of a game, so shutdown
    /// drops them all.
    /// </summary>
    static Building() => GameLoop.OnShutdown += () => OnAnyBuildingStruckByLightning = null;

    public event Action? OnLoadedOrInitialised;

    public required BuildingConfig BuildingConfig { get; init; }
    public abstract string BuildingNameLID { get; }
    public bool HasLoaded { get; private set; }
    public int PlotID { get; set; }

    public string BuildingID => BuildingConfig.BuildingID;
    public float BuildTime => BuildingConfig.BuildTime;
    public bool CanBuildAndDestroy => BuildingConfig.CanBuildAndDestroy;
    public bool IsUniqueBuilding => BuildingConfig.IsUniqueBuilding;

    /// <summary>The rows that describe this kind in the construction menu.</summary>
    public virtual ConstructionMenuCell.IconDescriptionElement[] GetBuildDescription() => [];

    public virtual UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new() { Building = this };

    public void ToggleUpgradeMenu() =>
        MenuLink.TriggerMenuEvent(MenuIds.Upgrade, MenuLink.MenuLinkBehaviour.AbsolutePath, GenerateUpgradeMenuContext());

    /// <summary>
    /// Does nothing until OnCreated has found a collider, or if the object has none.
    /// </summary>
    public void SetBuildingColliderActive(bool isActive) => buildingCollider?.Enabled = isActive;

    public void InitialiseNotLoading()
    {
        InitialiseBuildingNotLoading();
        FinishInitialising();
    }

    public void LoadAndInitialise_BeforeLevelSet(BuildingModel model) => LoadAndInitialiseBuilding_BeforeLevelSet(model);

    public void LoadAndInitialise_AfterLevelSet(BuildingModel model)
    {
        LoadAndInitialiseBuilding_AfterLevelSet(model);
        FinishInitialising();
    }

    /// <summary>Kinds with more to save use the other meta fields: <c>MetaFloat</c> is always the burning time left.</summary>
    public virtual BuildingModel Save() => new()
    {
        BuildingType = BuildingID,
        Level = Level,
        PlotID = PlotID,
        State = (int)CurrentState,
        MetaFloat = TimeRemainingOnFire,
    };

    protected virtual void InitialiseBuildingNotLoading() { }

    protected virtual void LoadAndInitialiseBuilding_BeforeLevelSet(BuildingModel model) { }

    protected virtual void LoadAndInitialiseBuilding_AfterLevelSet(BuildingModel model) { }

    protected virtual void OnFinishedLoadingAndInitialising() { }

    protected override void OnCreated()
    {
        buildingCollider = Object.Find<Collider>();
        spriteRenderer = Object.Find<SpriteRenderer>();
    }

    protected override void OnFirstFrame()
    {
        // Lamps are registered switched off, and a building that is compromised on its first frame
        // registers none.
        if (!IsCompromised)
            LightController.Instance.AddLights(LightGroups(), startEnabled: false);
        SetToLevel();
    }

    /// <summary>
    /// Goes through Current with a null check, so a building can still be destroyed when there is
    /// no light controller.
    /// </summary>
    protected override void OnDestroyed() => LightController.Current?.RemoveLights(LightGroups());

    private List<LightGroup> LightGroups() => Object.FindAllBelow<LightGroup>();

    private void FinishInitialising()
    {
        // Set before the hook and the event, so that code run by either already sees HasLoaded as
        // true. The building's own hook finishes before outside listeners hear of it.
        HasLoaded = true;
        OnFinishedLoadingAndInitialising();
        OnLoadedOrInitialised?.Invoke();
    }
}
