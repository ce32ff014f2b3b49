/*
 * Drives the upgrade menu for one building, from drawing its levels and price to carrying out an
 * upgrade or a demolition. OnActivated takes the context data, and SetBuildingInFocus then redraws
 * the cards, the price row and the conditional sections. Between redraws, inventory changes and
 * new hours call RefreshUpgradeButton alone, since they affect whether the step is possible but
 * not what it offers. Pressing the upgrade button upgrades and redraws in place, while demolishing
 * goes through a popup and closes the menu.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows one building's level beside its next, with what the step costs, and upgrades or demolishes it.</summary>
public sealed partial class UpgradeMenu : Component
{
    /// <summary>
    /// Holds the attribute getters for the cards and the building whose event is subscribed to.
    /// Until it is set, SetBuildingInFocus records the building but draws nothing.
    /// </summary>
    private UpgradeMenuContextData? context;

    public required UpgradeMenuConfigSO UpgradeMenuConfig { private get; init; }
    public required Text BuildingLabel { private get; init; }
    public required TouchButton DemolishButton { private get; init; }
    public required UpgradeLevelCard CurrentSection { private get; init; }
    public required UpgradeLevelCard NextSection { private get; init; }
    public required Image Arrow { private get; init; }
    public required SceneObject UpgradeSection { private get; init; }
    public required CostRow UpgradeCostGrid { private get; init; }
    public required TouchButton UpgradeButton { get; init; }
    public required Text UpgradeButtonText { private get; init; }
    public required Text UpgradeHint { private get; init; }
    public required SceneObject UpgradeBlockerSection { private get; init; }
    public required Text UpgradeBlockerMessage { private get; init; }

    public Building? BuildingInFocus { get; private set; }

    /// <summary>
    /// Searched for once, at first use, and then kept; a section added below the menu after that
    /// would not be initialised.
    /// </summary>
    private List<ConditionalSection> ConditionalSections => field ??= Object.FindAllBelow<ConditionalSection>();

    public static UpgradeMenu Create()
    {
        var config = ConfigFiles.UpgradeMenu.Asset;
        var frame = Ui.Menu(new MenuPanel { MenuID = MenuIds.Upgrade }, titleKey: null, width: 620,
                Ui.Row(Theme.Tight,
                    UpgradeLevelCard.Create(config, Theme.SoftInk).Grow().Bind(out var current),
                    Ui.Icon(Icons.Forward, 18).Bind(out var arrow),
                    UpgradeLevelCard.Create(config, Theme.Accent).Grow().Bind(out var next))
                    .Aligned(Anchors.Centre, stretch: true),
                UpgradeMenuTurretStatsSection.Create(),
                UpgradeMenuForgeSection.Create(),
                Ui.Row(Theme.Tight,
                    Ui.Label(Texts.Cost).Tinted(Theme.SoftInk),
                    Ui.Cost().Bind(out var cost),
                    Ui.Label(null, Theme.Caption).Tinted(Theme.Bad).Aligned(Anchors.Right).Grow().Bind(out var hint),
                    Ui.Button(ColourInScheme.GREEN_BUTTON,
                            Ui.Icon(Icons.Up, 17), Ui.Label(null, Theme.Strong).Bind(out var buttonText))
                        .Named("Upgrade button").AtLeast(width: 130).Bind(out var upgrade)).Bind(out var upgradeSection),
                Ui.Well().Row(0, Ui.Label(null, Theme.Strong).Tinted(Theme.SoftInk).Bind(out var blockerMessage))
                    .Aligned(Anchors.Centre).Tall(Theme.ButtonHeight).Bind(out var blocker))
            .WithHeader(
                UpgradeMenuFarmSection.Create(),
                UpgradeMenuHouseSection.Create(),
                UpgradeMenuWallSection.Create(),
                UpgradeMenuWorkerCountSection.Create(),
                Ui.IconButton(Icons.Bin).Named("Demolish").Bind(out var demolish));

        var menu = frame.Add(new UpgradeMenu
        {
            UpgradeMenuConfig = config,
            BuildingLabel = frame.Title,
            DemolishButton = demolish,
            CurrentSection = current,
            NextSection = next,
            Arrow = arrow,
            UpgradeSection = upgradeSection.Object,
            UpgradeCostGrid = cost,
            UpgradeButton = upgrade,
            UpgradeButtonText = buttonText,
            UpgradeHint = hint,
            UpgradeBlockerSection = blocker.Object,
            UpgradeBlockerMessage = blockerMessage,
        });
        // The handlers are wired last because they are methods of the menu, which needs the
        // finished buttons for its own creation.
        upgrade.OnPressed(menu.UpgradeButtonPressed);
        demolish.OnPressed(menu.DemolishButtonPressed);
        return menu;
    }

    /// <summary>
    /// The focus is stored before any drawing because RefreshUpgradeButton reads it from the
    /// property. The cards take their attributes from the context's getters, so the building has to
    /// be the one that the context describes. Null only clears the focus and leaves the last
    /// drawing in place.
    /// </summary>
    public void SetBuildingInFocus(Building? building)
    {
        BuildingInFocus = building;
        if (building is null || context is null)
            return;

        BuildingLabel.Localise(building.BuildingNameLID);
        DemolishButton.ShownIf(building.CanBuildAndDestroy);
        CurrentSection.Display(building, context, building.Level);
        NextSection.Display(building, context, building.Level + 1);
        // Must follow both Display calls, which set the flags read here. The arrow needs two
        // visible cards, so it is gone at level 0 and at the highest level.
        Arrow.ShownIf(CurrentSection.Object.IsActiveSelf && NextSection.Object.IsActiveSelf);
        RefreshUpgradeSection(building);
        foreach (var section in ConditionalSections)
            section.InitialiseWithBuilding(building);
    }

    /// <summary>
    /// Only the first obstacle is named, in the order workshop, time of day, stores. Stores count
    /// as too small when any one line of the price exceeds the capacity for its resource: a price
    /// of 300 with room for 200 does, a price of 200 does not. Without a next level there is no
    /// price and hence no such obstacle.
    /// </summary>
    public void RefreshUpgradeButton()
    {
        if (BuildingInFocus is not { } building)
            return;

        UpgradeButton.SetInteractable(building.CanUpgrade, this);
        Arrow.Colour = building.CanUpgrade ? Theme.Good : Theme.Rim;

        // A shortfall shows in the price; these would otherwise leave the player guessing.
        var obstacle = !BuildingsManager.Instance.EnoughWorkshopLevel(1) ? Texts.NeedsAWorkshop
            : !Building.IsBuildingTime ? Texts.OnlyAtNight
            : !StoresCanHoldPriceOfNextLevel(building) ? Texts.NeedsBiggerStores
            : null;
        UpgradeHint.Enabled = obstacle is not null;
        if (obstacle is not null)
            UpgradeHint.Localise(obstacle);
    }

    /// <summary>A price beyond what the stores can hold is never met by waiting.</summary>
    private static bool StoresCanHoldPriceOfNextLevel(Building building) =>
        !building.TryGetNextLevelProperties(out var next)
        || next.ResourceCost.ToList().All(line => line.Amount <= InventoryManager.Instance.GetResourceCapacity(line.Resource));

    /// <summary>
    /// CanUpgrade is asked again at the press, as the button shows only the state of the last
    /// refresh. The redraw follows the upgrade so that the cards show the new level.
    /// </summary>
    public void UpgradeButtonPressed()
    {
        if (BuildingInFocus is not { CanUpgrade: true } building)
            return;

        BuildingsManager.Instance.UpgradeBuilding(building);
        SetBuildingInFocus(building);
        UpgradeMenuConfig.UpgradeSound.Play();
    }

    public void DemolishButtonPressed()
    {
        // Both steps carry null along: without a focus or a SleepBuilding, homeless is null and
        // the plain question is asked. Four beds with three places free in all make one homeless;
        // two beds with five free give -3, which again leads to the plain question.
        var beds = BuildingInFocus?.Object.Find<SleepBuilding>()?.SleeperCapacity;
        var homeless = beds - CitizenManager.Instance.GetRemainingCitizenCapacity;
        var key = homeless switch
        {
            1 => Texts.ConfirmDemolishOneHomeless,
            > 1 => Texts.ConfirmDemolishManyHomeless,
            _ => Texts.ConfirmDemolish,
        };
        // The popup does not close itself, so each answer has to: the first closes just the popup,
        // and DemolishBuilding closes the whole menu path.
        MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu, new Popup.PopupMenuContextData_TwoButtons(
            LocalisationManager.RetrieveString(key, $"{homeless}"), () => MenuLink.CloseCurrentHeadMenu(), DemolishBuilding,
            closeAutomatically: false));
    }

    /// <summary>
    /// The building is held in a local, so that closing the menu cannot change which one is
    /// destroyed.
    /// </summary>
    public void DemolishBuilding()
    {
        var building = BuildingInFocus;
        MenuLink.CloseCurrentMenuPath();
        BuildingsManager.Instance.DestroyBuilding(building, demolishedByPlayer: true);
    }

    /// <summary>
    /// The cause is unused; the parameter is there to fit the building's event.
    /// </summary>
    public void CloseMenu(LethalEventInfo? cause) => MenuLink.CloseCurrentMenuPath();

    protected override void OnActivated()
    {
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out context))
            return;

        // Relies on the context having been assigned just above, as SetBuildingInFocus draws
        // nothing without it. The new hour matters to the button because building is tied to the
        // time of day.
        SetBuildingInFocus(context.Building);
        context.Building.OnBuildingCompromisedEvent += CloseMenu;
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshUpgradeButton;
        TimeController.Instance.OnNewHour += RefreshUpgradeButton;
    }

    /// <summary>
    /// Unsubscribes from the context's building, not from BuildingInFocus, which other code may
    /// have changed through SetBuildingInFocus. If there was no context, that line is skipped and
    /// the other two removals have no effect.
    /// </summary>
    protected override void OnDeactivated()
    {
        context?.Building.OnBuildingCompromisedEvent -= CloseMenu;
        InventoryManager.Instance.OnInventoryChangeEvent -= RefreshUpgradeButton;
        TimeController.Instance.OnNewHour -= RefreshUpgradeButton;
    }

    /// <summary>
    /// The price row and the blocker message take turns, switched by EnoughLevelToUpgrade.
    /// </summary>
    private void RefreshUpgradeSection(Building building)
    {
        UpgradeSection.SetActive(building.EnoughLevelToUpgrade);
        UpgradeBlockerSection.SetActive(!building.EnoughLevelToUpgrade);
        RefreshUpgradeButton();
        // Testing for the highest level first also guarantees that next is set in the branches
        // below. A level 0 building is offered as something to build, any later one as something
        // to upgrade.
        if (building.IsMaxLevel || !building.TryGetNextLevelProperties(out var next))
            UpgradeBlockerMessage.Localise(Texts.HighestLevel);
        else if (!building.EnoughLevelToUpgrade)
            UpgradeBlockerMessage.Localise(Texts.NeedsBaseLevel, $"{next.BaseLevelRequired}");
        else
        {
            UpgradeCostGrid.Show(next.ResourceCost);
            UpgradeButtonText.Localise(building.Level == 0 ? Texts.Build : Texts.Upgrade);
        }
    }
}
