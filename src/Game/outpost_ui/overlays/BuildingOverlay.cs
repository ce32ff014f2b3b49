namespace Verdigan.OutpostUI;

/// <summary>An overlay that starts when its building has loaded, and goes for good when the building is lost.</summary>
public abstract class BuildingOverlay(Building building) : Component
{
    protected abstract void OnLoaded();

    protected override void OnCreated()
    {
        building.OnBuildingCompromisedEvent += OnCompromised;
        if (building.HasLoaded)
            Start();
        else
            building.OnLoadedOrInitialised += Start;
    }

    private void OnCompromised(LethalEventInfo? cause) => Object.SetActive(false);

    private void Start()
    {
        building.OnLoadedOrInitialised -= Start;
        if (building.IsCompromised)
            OnCompromised(cause: null);
        else
            OnLoaded();
    }
}
