namespace Verdigan.WorldMap;

/// <summary>One location on the map: an outpost that was founded there, or an empty site.</summary>
public sealed partial class MapOutpost : CanvasComponent, IOutpostSite
{
    public enum ImageState { NoOutpost, SaveFileOutpost, CurrentGameSceneOutpost }

    public enum InteractionState { Dead, Alive, Alive_Selectable }

    private CanvasRect? outpostSafeArea;

    /// <summary>A completed outpost that stood here, whose file is lost.</summary>
    private OutpostFacts? lostOutpost;

    public static event Action<MapOutpost>? OnStartNewOutpostInLocation;

    public ImageState CurrentImageState { get; private set; }
    public InteractionState CurrentInteractionState { get; private set; }

    /// <summary>The file of the column's outpost, which may stand at another of its locations.</summary>
    public SaveFileModel? SaveFileToRepresent { get; private set; }

    public int IndexInColumn { get; private set; }
    public ModifierSO? AssociatedModifier { get; private set; }
    public bool CanBeEntered { get; private set; }

    /// <summary>The advantages on offer here; empty until they have been generated.</summary>
    public IReadOnlyList<ModifierSO> ModifierSelection { get; private set; } = [];

    public bool IsModifierSelectionMade { get; private set; }

    public bool HasOutpost => CurrentImageState != ImageState.NoOutpost;

    /// <summary>The outpost that stands here, as it is now if it is the one being played.</summary>
    public OutpostFacts? Outpost => CurrentImageState switch
    {
        ImageState.CurrentGameSceneOutpost => OutpostFacts.OfRunningGame(),
        ImageState.SaveFileOutpost when SaveFileToRepresent is { } file => OutpostFacts.Of(file),
        ImageState.SaveFileOutpost => lostOutpost,
        _ => null,
    };

    public void Initialise(
        XorShiftRandom random, ModifierSO? associatedModifier, CanvasRect safeArea, int indexInColumn, SaveFileModel? saveFile)
    {
        (AssociatedModifier, outpostSafeArea, IndexInColumn, SaveFileToRepresent) =
            (associatedModifier, safeArea, indexInColumn, saveFile);
        DrawByHand(random);
    }

    /// <summary>Shows the column's completed outpost here, although its file is lost; none shows an empty site again.</summary>
    public void InitialiseAsLostOutpost(OutpostFacts? lost) => lostOutpost = lost;

    public void InitialiseState(ImageState imageState, InteractionState interactionState)
    {
        SetImageState(imageState);
        SetInteractionState(interactionState);
        UpdatePenElements();
    }

    public void InitialiseAsMimic(MapOutpost other)
    {
        (AssociatedModifier, IndexInColumn, SaveFileToRepresent, lostOutpost) =
            (other.AssociatedModifier, other.IndexInColumn, other.SaveFileToRepresent, other.lostOutpost);
        InitialiseState(other.CurrentImageState, other.CurrentInteractionState);
    }

    public void SetImageState(ImageState newState)
    {
        CurrentImageState = Enum.IsDefined(newState) ? newState : throw new ArgumentOutOfRangeException(nameof(newState));
        DisplayOutpostBody(Outpost);
    }

    public void SetInteractionState(InteractionState newState)
    {
        CurrentInteractionState = Enum.IsDefined(newState) ? newState : throw new ArgumentOutOfRangeException(nameof(newState));
        SetCanBeSelected(newState == InteractionState.Alive_Selectable);
        SetVisualState(newState != InteractionState.Dead);
    }

    public void SetCanBeSelected(bool clickable)
    {
        CanBeEntered = clickable;
        (HoverableScaler.ScaleWhenHovering, HoverableScaler.ScaleLerpSpeed) = clickable ? (1.2f, 10) : (1.1f, 5);
    }

    public void GiveModifierSelection(IReadOnlyList<ModifierSO> selection) =>
        (ModifierSelection, IsModifierSelectionMade) = (selection, true);

    public void OnPressed()
    {
        // The overlay's own copy of a location stands in no map, and a press on it puts the overlay away.
        if (outpostSafeArea is null)
            MenuLink.CloseCurrentHeadMenu();
        else
            MenuLink.TriggerMenuEvent(MenuIds.MapOutpostOverlay, MenuLinkBehaviour.NestedMenu,
                new MapOutpostOverlayMenu.MapOutpostOverlayContextData(this, outpostSafeArea, StartNewOutpostInLocation));
    }

    public void HoverBegan() => PenCircle.ShownIf(HasOutpost || CanBeEntered);

    public void HoverEnded() => PenCircle.ShownIf(HasOutpost);

    public void StartNewOutpostInLocation()
    {
        if (CanBeEntered)
            OnStartNewOutpostInLocation?.Invoke(this);
    }

    protected override void OnActivated()
    {
        HoverableButton.SetExclusiveOnPressListener(OnPressed);
        HoverableButton.OnEnteredHover += HoverBegan;
        HoverableButton.OnExitedHover += HoverEnded;
    }

    protected override void OnDeactivated()
    {
        HoverableButton.OnEnteredHover -= HoverBegan;
        HoverableButton.OnExitedHover -= HoverEnded;
    }
}
