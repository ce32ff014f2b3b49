/*
 * Lays out one WallDefenceControlPanel per wall, with a card for the turrets and one for the
 * snipers below. The panels and selectors handle their own input; the menu itself looks after the
 * reserve count in the header, the button that spreads the fighters, and whether each card is
 * unlocked. While active it listens for citizen, wall and building events, and it updates
 * everything once on activation.
 */
using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.OutpostUI;

/// <summary>Posts the knife fighters on the walls, laid out like the outpost, and tells the guns when to fire.</summary>
public sealed class DefenceMenu : Component
{
    public required Text ReserveKnifeFightersLabel { get; init; }
    public required TurretFireModeSelector Turrets { get; init; }
    public required SniperFireModeSelector Snipers { get; init; }

    public static DefenceMenu Create()
    {
        // The order matters, as the two-column grid takes the panels in turn: the top pair makes
        // the first row and the bottom pair the second. The long west and east walls stand on
        // either side of the grid.
        Wall.WallLocation[] shortWalls = [TOP_LEFT, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_RIGHT];
        // The out variables west, orders, turrets, snipers, reserve and reset are bound while the
        // tree is built, then reused for the tips, the component and the button. The tips for the
        // first night run in order from the west wall's panel to its buttons and on to the row of
        // fire modes.
        var menu = Ui.Menu(new MenuPanel { MenuID = MenuIds.Defence }, Texts.DefenceTitle, width: 680,
                Ui.Row(Theme.Tight,
                        WallDefenceControlPanel.Create(LEFT).Grow().Bind(out var west),
                        Ui.Grid(columns: 2, Theme.Tight, shortWalls.Select(WallDefenceControlPanel.Create)).Grow(3),
                        WallDefenceControlPanel.Create(RIGHT).Grow())
                    .Named("Walls").Aligned(Anchors.Centre, stretch: true),
                Ui.Row(Theme.Tight,
                        new TurretFireModeSelector().Bind(out var turrets).Card.Grow(),
                        new SniperFireModeSelector().Bind(out var snipers).Card.Grow())
                    .Aligned(Anchors.Centre, stretch: true).Bind(out var orders))
            .WithHeader(
                Ui.Icon(Icons.Of(JobRole.KNIFE_FIGHTER)),
                Ui.Label(Texts.InReserve).Tinted(Theme.SoftInk),
                Ui.Text(style: Theme.Heading).Tinted(Theme.Accent).Bind(out var reserve),
                Ui.Space(Theme.Tight),
                Ui.Button(Texts.SpreadEvenly, icon: Icons.Restart).Tall(28).Bind(out var reset))
            .With(new TipTarget_Group(
                west.AsTipTarget(TipGroups.FirstNight, 1, TipPlacement.RightOf),
                west.ButtonGroup.AsTipTarget(TipGroups.FirstNight, 2, TipPlacement.Below),
                orders.AsTipTarget(TipGroups.FirstNight, 3, TipPlacement.Above)))
            .Add(new DefenceMenu { ReserveKnifeFightersLabel = reserve, Turrets = turrets, Snipers = snipers });
        // Attached after the component is made, since the handler is one of its methods.
        reset.OnPressed(menu.OnResetButtonPressed);
        return menu;
    }

    /// <summary>
    /// Changes no label itself: the count in the header follows when the manager's work raises the
    /// events that the menu listens to.
    /// </summary>
    public void OnResetButtonPressed() => CitizenManager.Instance.RedistributeAllKnifeFightersBetweenAllWalls();

    /// <summary>
    /// The reserve depends on two things, the citizens themselves and their posting to walls, so
    /// its label listens to both events. The locks depend on buildings alone.
    /// </summary>
    protected override void OnActivated()
    {
        CitizenManager.Instance.OnCitizenChange += UpdateReserveKnifeFightersLabel;
        Wall.OnAnyWallKnifeFighterAttachedOrUnattached += UpdateReserveKnifeFightersLabel;
        BuildingsManager.Instance.OnBuildingChangeEvent += UpdateDefenceConfigLockedStates;
        UpdateReserveKnifeFightersLabel();
        UpdateDefenceConfigLockedStates();
    }

    /// <summary>
    /// Has to remove each handler that OnActivated added. Wall's event is static and would
    /// otherwise keep hold of this menu.
    /// </summary>
    protected override void OnDeactivated()
    {
        CitizenManager.Instance.OnCitizenChange -= UpdateReserveKnifeFightersLabel;
        Wall.OnAnyWallKnifeFighterAttachedOrUnattached -= UpdateReserveKnifeFightersLabel;
        BuildingsManager.Instance.OnBuildingChangeEvent -= UpdateDefenceConfigLockedStates;
    }

    private void UpdateReserveKnifeFightersLabel() =>
        ReserveKnifeFightersLabel.Value = $"{CitizenManager.Instance.ReserveKnifeFighterCount}";

    /// <summary>
    /// One turret or one tower of level 1 is enough to unlock its card. Losing the last one locks
    /// the card again at the next building event.
    /// </summary>
    private void UpdateDefenceConfigLockedStates()
    {
        Turrets.SetUnlocked(BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.Turret, 1));
        Snipers.SetUnlocked(BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.Tower, 1));
    }
}
