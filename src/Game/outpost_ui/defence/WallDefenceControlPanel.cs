/*
 * Builds and runs the panel for one wall, which is looked up by its location when first needed.
 * UpdatePanel deals with health and with whether the wall stands, and UpdateKnifeFighters with the
 * target and its two buttons; each runs on activation and again on its own events. A wall that is
 * missing or at level 0 shows a note about clearing rubble in place of the health and the buttons.
 * Presses go to BuildingsManager or open the upgrade menu.
 */
namespace Verdigan.OutpostUI;

/// <summary>One wall in the defence menu: its health, which opens its upgrade menu, and its knife fighters.</summary>
public sealed class WallDefenceControlPanel : Component
{
    /// <summary>
    /// Create indexes this directly, so a location without an entry here would throw.
    /// </summary>
    private static readonly Dictionary<Wall.WallLocation, string> Names = new()
    {
        [Wall.WallLocation.LEFT] = Texts.WestWall,
        [Wall.WallLocation.RIGHT] = Texts.EastWall,
        [Wall.WallLocation.TOP_LEFT] = Texts.NorthWestWall,
        [Wall.WallLocation.TOP_RIGHT] = Texts.NorthEastWall,
        [Wall.WallLocation.BOTTOM_LEFT] = Texts.SouthWestWall,
        [Wall.WallLocation.BOTTOM_RIGHT] = Texts.SouthEastWall,
    };

    public required Wall.WallLocation WallToControl { get; init; }
    public required Text HealthLabel { private get; init; }
    public required LerpedSlider HealthSlider { private get; init; }
    public required Text KnifeFighterLabel { private get; init; }
    public required TouchButton IncrementButton { get; init; }
    public required TouchButton DecrementButton { get; init; }
    public required TouchButton MainPanel { get; init; }
    public required SceneObject BlockedPanel { private get; init; }
    public required SceneObject ButtonGroup { get; init; }

    /// <summary>
    /// Keeps the wall once it is found. A null result isn't kept, so the lookup is tried again at
    /// the next use.
    /// </summary>
    private Wall? Wall => field ??= BuildingsManager.Instance.GetWall(WallToControl);

    public static WallDefenceControlPanel Create(Wall.WallLocation side)
    {
        var main = Ui.Pressable().Named("Health").Column(2,
                Ui.Label(Names[side], Theme.Strong).Aligned(side.IsSmall ? Anchors.Left : Anchors.Centre),
                Ui.Row(Theme.Tight,
                    Ui.Icon(Icons.Heart, 13),
                    Ui.Text(style: Theme.Caption).AtLeast(width: 24).Bind(out var health),
                    Ui.Bar(ColourInScheme.GREEN_BUTTON, out var fill).Grow().Bind(out var bar)))
            .Aligned(Anchors.Centre);
        // Both buttons repeat while held, so the target can be moved by several fighters with one
        // press.
        var buttons = Ui.Row(2,
            Ui.IconButton(Icons.Minus, size: 26).Named("Fewer").Repeating().Bind(out var decrement),
            Ui.Number(Theme.Heading).Wide(24).Bind(out var fighters),
            Ui.IconButton(Icons.Plus, size: 26).Named("More").Repeating().Bind(out var increment)).Aligned(Anchors.Centre);
        var blocked = Ui.Column(0,
            Ui.Label(Names[side], Theme.Strong).Tinted(Theme.FaintInk).Aligned(Anchors.Centre),
            Ui.Paragraph(Texts.ClearRubbleToRaise, Theme.Caption).Tinted(Theme.FaintInk).Aligned(Anchors.Top));

        // A small wall gets its parts side by side in a row, a long one gets them stacked. Both
        // hold the blocked column too, and UpdatePanel decides what is visible.
        var card = side.IsSmall
            ? Ui.Inset().Row(Theme.Gap, main.Grow(), buttons, blocked.Grow())
            : Ui.Inset().Column(Theme.Gap, main, buttons, blocked);
        // WallDisplay is given the same health text and the bar's fill, so changes to how health
        // is shown here have to fit with that component.
        return card.Named(side.ToString()).Padded(Theme.Gap, 6).Aligned(Anchors.Centre).AtLeast(height: 52)
            .With(new WallDisplay { WallToDisplay = side, Fill = fill, HealthText = health })
            .Add(new WallDefenceControlPanel
            {
                WallToControl = side,
                HealthLabel = health,
                HealthSlider = bar,
                KnifeFighterLabel = fighters,
                IncrementButton = increment,
                DecrementButton = decrement,
                MainPanel = main,
                BlockedPanel = blocked.Object,
                ButtonGroup = buttons.Object,
            });
    }

    protected override void OnCreated()
    {
        // Without a wall the buttons get no handlers, which goes unnoticed because UpdatePanel
        // hides them in that case.
        if (Wall is not { } wall)
            return;

        // The target changes first and the label is refreshed second, so that it reads the new
        // number.
        IncrementButton.OnPressed(() => BuildingsManager.Instance.IncrementKnifeFighterTarget(wall))
            .OnPressed(UpdateKnifeFighters);
        DecrementButton.OnPressed(() => BuildingsManager.Instance.DecrementKnifeFighterTarget(wall))
            .OnPressed(UpdateKnifeFighters);
        MainPanel.OnPressed(OnPanelPressed);
    }

    /// <summary>
    /// Two events feed the fighter display: fighters joining or leaving any wall, and changes among
    /// the citizens. Health is heard from this wall alone.
    /// </summary>
    protected override void OnActivated()
    {
        Wall.OnAnyWallKnifeFighterAttachedOrUnattached += UpdateKnifeFighters;
        CitizenManager.Instance.OnCitizenChange += UpdateKnifeFighters;
        // The null-conditional form skips the subscription when there is no wall.
        Wall?.OnWallHealthChange += UpdatePanel;
        // Forced, so that an opening menu shows the present health at once instead of sliding from
        // an outdated value.
        UpdatePanel(force: true);
        UpdateKnifeFighters();
    }

    /// <summary>
    /// Undoes the three subscriptions. The first is to a static event, which would otherwise go on
    /// calling a closed panel.
    /// </summary>
    protected override void OnDeactivated()
    {
        Wall.OnAnyWallKnifeFighterAttachedOrUnattached -= UpdateKnifeFighters;
        CitizenManager.Instance.OnCitizenChange -= UpdateKnifeFighters;
        Wall?.OnWallHealthChange -= UpdatePanel;
    }

    /// <summary>
    /// Passes the wall's own context so that the upgrade menu knows what to show; without a wall
    /// the context is null.
    /// </summary>
    private void OnPanelPressed() =>
        MenuLink.TriggerMenuEvent(MenuIds.Upgrade, MenuLinkBehaviour.AbsolutePath, Wall?.UpgradeMenuContextData);

    /// <summary>
    /// Matches the signature of the health event, whose changes should slide the bar.
    /// </summary>
    private void UpdatePanel() => UpdatePanel(force: false);

    /// <param name="force">Makes the bar jump to the wall's health instead of sliding.</param>
    private void UpdatePanel(bool force)
    {
        // Comparing a null level with 0 gives false, so a missing wall counts as not built.
        var isBuilt = Wall?.Level > 0;
        MainPanel.ShownIf(isBuilt);
        ButtonGroup.SetActive(isBuilt);
        BlockedPanel.SetActive(!isBuilt);
        HealthLabel.Value = $"{Wall?.CurrentHealth}";

        // Without a wall the bar is set to full, though the panel around it is hidden then.
        var share = Wall?.HealthProportionRemaining ?? 1;
        if (force)
            HealthSlider.ForceSetValue(share);
        else
            HealthSlider.SetValue(share);
    }

    /// <summary>
    /// Shows the target set for the wall, which needn't equal the number of fighters attached to it
    /// at the moment.
    /// </summary>
    private void UpdateKnifeFighters()
    {
        KnifeFighterLabel.Value = $"{Wall?.KnifeFighterTarget}";
        // The capacity is shared between the walls, so raising the target on one can disable this
        // button on all of them. That is why each panel listens to events about any wall.
        IncrementButton.SetInteractable(!BuildingsManager.Instance.IsAggregateKniferTargetAtCapacity, this);
        // Stops the target at 0, and a missing wall also gives false.
        DecrementButton.SetInteractable(Wall?.KnifeFighterTarget > 0, this);
    }
}
