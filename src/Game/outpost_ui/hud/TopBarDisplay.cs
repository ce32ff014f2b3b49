/*
 * Creates a gauge for the people and one for each resource in Order, and pushes fresh values into
 * them whenever the managers report a change. RefreshResources and SetPeople read stock, capacity
 * and room from the managers and decide what counts as having storage or being full. The gauges do
 * the drawing and the animation themselves.
 */
namespace Verdigan.OutpostUI;

/// <summary>The bar along the top of the screen: the population and the nine stocks, each against its capacity.</summary>
public sealed class TopBarDisplay : Component
{
    /// <summary>
    /// Sets both which resources get a gauge and which are refreshed. RefreshResources looks each
    /// one up in ResourceDisplays, so that dictionary must hold every entry listed here.
    /// </summary>
    public static readonly IReadOnlyList<Resource> Order =
    [
        Resource.MEAT, Resource.WHEAT, Resource.WOOD, Resource.STONE, Resource.SCRAP,
        Resource.METAL_SHEETS, Resource.ELECTRONIC_SCRAP, Resource.MG_BULLETS, Resource.SNIPER_BULLETS,
    ];

    public required TopBarResourceDisplay PeopleDisplay { get; init; }
    public required IReadOnlyDictionary<Resource, TopBarResourceDisplay> ResourceDisplays { get; init; }

    public static TopBarDisplay Create()
    {
        var people = TopBarResourceDisplay.Create(Icons.Citizen).Named("People");
        var stocks = Order.ToDictionary(
            resource => resource, resource => TopBarResourceDisplay.Create(Icons.Of(resource)).Named($"{resource}"));
        return Ui.Panel().Named("Top bar").Bind(out var bar).Row(gap: 3, [people, .. stocks.Values]).Padded(Theme.Tight)
            .With(new TipTarget_Group(
                stocks[Resource.MEAT].AsTipTarget(TipGroups.Welcome, 1, TipPlacement.Below, view: bar),
                stocks[Resource.WOOD].AsTipTarget(TipGroups.Workshop, 1, TipPlacement.Below),
                people.AsTipTarget(TipGroups.Upgrading, 1, TipPlacement.Below)))
            .Add(new TopBarDisplay { PeopleDisplay = people, ResourceDisplays = stocks });
    }

    public void RefreshResources()
    {
        var inventory = InventoryManager.Instance;
        var remaining = inventory.GetRemainingCapacity();
        foreach (var resource in Order)
        {
            var (stock, capacity) = (inventory.GetResourceStock(resource), inventory.GetResourceCapacity(resource));
            // Decides between a number and a dash. Metal sheets count as stored once some are
            // held, even without a forge; electronic scrap depends on the radio tower alone,
            // whatever the stock; the rest need a capacity above 0.
            var hasStorage = resource switch
            {
                Resource.METAL_SHEETS => stock > 0 || IsBuilt(BuildingIds.Forge),
                Resource.ELECTRONIC_SCRAP => IsBuilt(BuildingIds.RadioTower),
                _ => capacity > 0,
            };
            // Electronic scrap is treated as having room at all times, so its gauge does not pulse
            // as full.
            var hasRoom = resource == Resource.ELECTRONIC_SCRAP || remaining.OfResource(resource) > 0;
            ResourceDisplays[resource].SetValues(stock, capacity, 0, hasStorage, hasRoom, FormatOf(resource));
        }
    }

    /// <summary>
    /// Takes no argument so that it can be subscribed directly to the events below.
    /// </summary>
    public void SetPeopleToCitizenCount() => SetPeople(CitizenManager.Instance.CitizenCount);

    /// <summary>
    /// The number shown is the caller's, but the capacity and the full state come from
    /// CitizenManager, so passing another number changes the label and the fill level but not
    /// whether the gauge pulses.
    /// </summary>
    public void SetPeople(int noOfPeople)
    {
        var citizens = CitizenManager.Instance;
        PeopleDisplay.SetValues(
            noOfPeople, citizens.GetCitizenCapacity(), 0, true, citizens.GetRemainingCitizenCapacity > 0, DisplayFormat.VALUE);
    }

    /// <summary>
    /// Draws once before subscribing, as the events report only later changes. A building change
    /// refreshes both halves, because the stock gauges depend on the forge and the radio tower and
    /// the people's gauge on citizen capacity.
    /// </summary>
    protected override void OnFirstFrame()
    {
        RefreshResources();
        SetPeopleToCitizenCount();
        GameSaveInterface.Instance.OnGameSaveInitialised += SetPeopleToCitizenCount;
        CitizenManager.Instance.OnCitizenChange += SetPeopleToCitizenCount;
        BuildingsManager.Instance.OnBuildingChangeEvent += SetPeopleToCitizenCount;
        BuildingsManager.Instance.OnBuildingChangeEvent += RefreshResources;
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshResources;
        TimeController.Instance.OnDayEvent += RefreshResources;
    }

    private static bool IsBuilt(string buildingId) => BuildingsManager.Instance.HasRequiredLevelOfBuilding(buildingId, 1);

    private static DisplayFormat FormatOf(Resource resource) => resource switch
    {
        Resource.MEAT => DisplayFormat.MEAT,
        Resource.WHEAT => DisplayFormat.WHEAT,
        _ => DisplayFormat.VALUE,
    };
}
