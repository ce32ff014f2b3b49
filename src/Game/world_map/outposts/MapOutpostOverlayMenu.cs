/*
 * Shows a copy of one map location above the map, with a card that describes it. Create builds the
 * panel once, and each activation takes the location from the context, lines the safe area up with
 * the map's, makes the copy mimic the location and then fills and places the card. The real
 * location stays where it is on the map. Its own StartNewOutpostInLocation arrives as the action
 * behind the play button.
 */
namespace Verdigan.WorldMap;

/// <summary>Lifts one location off the map, beside a card of its outpost or hardship and the button to drive there.</summary>
public sealed class MapOutpostOverlayMenu : Component
{
    private const float MimicScale = 1.2f;
    private const float CardWidth = 190;
    private const float CardDistance = 50;

    public required CanvasRect OutpostSafeArea { private get; init; }
    public required MapOutpost MapOutpostGroup { private get; init; }
    /// <summary>
    /// This is the rectangle of the card itself, which UpdateShadedBackground moves to one side of
    /// the location.
    /// </summary>
    public required CanvasRect ShadedBackground { private get; init; }
    public required Text OutpostNameLabel { private get; init; }
    public required ISceneNode InfoGroup { private get; init; }
    public required Text DayLabel { private get; init; }
    public required Text PopulationLabel { private get; init; }
    public required ISceneNode ModifierShelf { private get; init; }
    public required ModifierCardGroup ModifierCardGroup { private get; init; }
    public required Text SiteLabel { private get; init; }
    public required TouchButton PlayButton { private get; init; }

    /// <summary>
    /// Looked up at each use, so the list follows the difficulty of the save being played.
    /// </summary>
    private static IReadOnlyList<ModifierSO> Permanent => GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers;

    public static MapOutpostOverlayMenu Create()
    {
        // The site text is narrower than the card by two margins, so it wraps inside the padding.
        // The card is at least CardWidth wide.
        var card = Ui.Panel().Column(Theme.Gap,
                Ui.Verbatim(Theme.Heading).Aligned(Anchors.Centre).Bind(out var name),
                Ui.Row(Theme.Tight,
                        Ui.Label(null).Bind(out var day),
                        Ui.Space(Theme.Gap),
                        Ui.Icon(Icons.Citizen, 16),
                        Ui.Number().Bind(out var people))
                    .Aligned(Anchors.Centre).Bind(out var info),
                Ui.Row(0, ModifierCardGroup.Create(new() { HasShadowBackground = true }).Bind(out var cards))
                    .Aligned(Anchors.Centre).Bind(out var shelf),
                Ui.Paragraph(style: Theme.Caption).Aligned(Anchors.Top).Wide(CardWidth - 2 * Theme.Margin).Bind(out var site),
                Ui.Button(Texts.DriveHere, ColourInScheme.GREEN_BUTTON, Icons.Play).Bind(out var play))
            .Padded(Theme.Margin).AtLeast(width: CardWidth).Fitted();
        // The copy does not grow under the mouse, because OnActivated gives its body a fixed scale
        // that the hover scaler would otherwise compete with.
        var safeArea = Ui.Node("Safe area").Holding(MapOutpost.Create(growsUnderMouse: false).Bind(out var mimic), card);
        // The map stays visible behind the overlay, and a press beside the card leads back to it.
        var panel = new MenuPanel
        {
            MenuID = MenuIds.MapOutpostOverlay,
            ParentMenuBehaviourWhenActive = MenuPanel.ParentMenuBehaviour.ShowParent,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
        };

        return panel.Named(panel.MenuID).Stretched().Holding(MapBoard.Create(safeArea)).Add(new MapOutpostOverlayMenu
        {
            OutpostSafeArea = safeArea,
            MapOutpostGroup = mimic,
            ShadedBackground = card.Rect,
            OutpostNameLabel = name,
            InfoGroup = info,
            DayLabel = day,
            PopulationLabel = people,
            ModifierShelf = shelf,
            ModifierCardGroup = cards,
            SiteLabel = site,
            PlayButton = play,
        });
    }

    /// <summary>
    /// Tells three cases apart: an outpost whose file is lost, an outpost with known facts and an
    /// empty site. The lost one is tested first, since it would also match the second test and then
    /// show a day and population.
    /// </summary>
    public void DisplayOutpostInfo(MapOutpost location)
    {
        // An outpost with known facts is described by its day and population, so the explaining
        // text is for the other two cases.
        SiteLabel.ShownIf(location.Outpost is null or { IsFileLost: true });
        if (location.Outpost is { IsFileLost: true } lost)
        {
            // Of an outpost whose file is lost, only the site's hardship and the run's own modifiers are still known.
            HideBasicInfo();
            OutpostNameLabel.Value = lost.Name;
            SiteLabel.Localise(Texts.LostOutpostExplanation);
            ShowModifiers([.. location.AssociatedModifier is { } hardship ? [hardship] : Array.Empty<ModifierSO>(), .. Permanent]);
            return;
        }

        if (location.Outpost is { } outpost)
        {
            ShowBasicInfo(outpost.Name, outpost.Day, outpost.Population);
            var saved = location.SaveFileToRepresent?.OutpostCreationInfo;
            // Founding strips the permanent modifiers from the chosen ones, so they are added back
            // here for display. With no saved creation info the permanent ones are shown alone.
            ShowModifiers([.. saved is null ? [] : new OutpostCreationInfo(saved).ChosenModifiers, .. Permanent]);
            return;
        }

        HideBasicInfo();
        // An empty site lists its own hardship only, without the permanent modifiers. If it has
        // none, the empty list hides the shelf and the heading falls back to the quiet site text.
        ShowModifiers(location.AssociatedModifier is { } modifier ? [modifier] : []);
        OutpostNameLabel.Value = LocalisationManager.RetrieveString(location.AssociatedModifier?.NameLID ?? Texts.QuietSite);
        SiteLabel.Localise(location.CurrentInteractionState switch
        {
            MapOutpost.InteractionState.Alive_Selectable => Texts.SiteWithinReach,
            MapOutpost.InteractionState.Alive => Texts.SiteFurtherOn,
            _ => Texts.SiteOutOfReach,
        });
    }

    public void ShowBasicInfo(string name, int day, int population)
    {
        InfoGroup.ShownIf(true);
        OutpostNameLabel.Value = name;
        DayLabel.Localise(Texts.DayNumber, $"{day}");
        PopulationLabel.Value = $"{population}";
    }

    /// <summary>
    /// Hides only the row with day and population. The name label is outside it, so callers set the
    /// name themselves.
    /// </summary>
    public void HideBasicInfo() => InfoGroup.ShownIf(false);

    public void ShowModifiers(IReadOnlyList<ModifierSO> modifiers)
    {
        // The whole shelf goes when there is nothing to show, so that no empty card background is
        // left on the card.
        ModifierShelf.ShownIf(modifiers.Count > 0);
        ModifierCardGroup.DisplayOutpostModifiers(modifiers);
    }

    /// <summary>
    /// The button is hidden, not greyed out, for a place that cannot be entered.
    /// StartNewOutpostInLocation checks CanBeEntered again when pressed.
    /// </summary>
    public void SetInteractable(MapOutpost location) => PlayButton.ShownIf(location.CanBeEntered);

    protected override void OnActivated()
    {
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out MapOutpostOverlayContextData? context))
            return;

        var location = context.MapOutpost;
        // The copy's area takes the size and position of the map's area, so that one anchored
        // position means the same spot in both. This has to precede UpdateShadedBackground, which
        // divides by the size.
        OutpostSafeArea.Size = context.MapOutpostSafeArea.Size;
        OutpostSafeArea.AnchoredPosition = context.MapOutpostSafeArea.AnchoredPosition;
        MapOutpostGroup.InitialiseAsMimic(location);
        // The copy lies exactly over the real location, and only its body is enlarged, not the pen
        // marks around it.
        MapOutpostGroup.PinnedAt(location.Rect.AnchoredPosition).OutpostBody.Scaled(MimicScale);
        DisplayOutpostInfo(location);
        SetInteractable(location);
        // Set at every opening, because the action belongs to the location being shown.
        PlayButton.SetExclusiveOnPressListener(context.PressPlayAction);
        UpdateShadedBackground(location.Rect.AnchoredPosition);
    }

    /// <summary>The card stands on the roomier side of the location, and leans towards the middle of the sheet.</summary>
    private void UpdateShadedBackground(Vector2 place)
    {
        // The place as a fraction of the area. At (300, 100) in an area of 400 by 200 it is (0.75,
        // 0.5): the card goes to the left, pivots on its right edge at half its height, and that
        // edge stands at x 250.
        var share = place / OutpostSafeArea.Size;
        var isOnTheLeft = share.X > 0.5f;
        // The vertical pivot runs from 0.15 to 0.85 with the location's height, so near either end
        // of the sheet most of the card extends towards the middle.
        ShadedBackground.Pivoted(new Vector2(isOnTheLeft ? 1 : 0, Scalar.Lerp(0.15f, 0.85f, share.Y)))
            .PinnedAt(place + new Vector2(isOnTheLeft ? -CardDistance : CardDistance, 0));
    }

    /// <summary>
    /// Carries the location itself and not a summary, so the overlay reads its state at the moment
    /// it opens.
    /// </summary>
    public sealed class MapOutpostOverlayContextData(MapOutpost mapOutpost, CanvasRect mapOutpostSafeArea, Action pressPlayAction)
        : MenuLink.MenuLinkContextData
    {
        public MapOutpost MapOutpost => mapOutpost;
        public CanvasRect MapOutpostSafeArea => mapOutpostSafeArea;
        public Action PressPlayAction => pressPlayAction;
    }
}
