/*
 * Runs selection and drag and drop from pointer events. Pointer down takes the state from Idle to
 * Pressed, and the start of a drag takes it on to Dragging; pointer up then either drops the
 * element or toggles its selection, and returns to Idle. The selected draggable is held in a
 * static property, so selecting one unselects the previous one. A drop looks for a location under
 * the pointer, tells the old and the new location, and then records who holds and who owns the
 * element.
 */
namespace Verdigan.UI;

/// <summary>An element that can be selected, and dragged to a drop location. It stays where it is until it is dropped.</summary>
public sealed class TouchDraggable : CanvasComponent, IPressTarget, IHoverTarget, IDragTarget
{
    public enum DraggableState { Idle, Pressed, Dragging }

    private const float HOVER_SCALE_LERP_SPEED = 10;

    /// <summary>
    /// Unlike a set, these lists count repeats: an object that blocks twice must unblock twice.
    /// </summary>
    private readonly List<object> draggingBlockers = [];
    private readonly List<object> pressingBlockers = [];
    private float targetScale = 1;

    public event Action? OnDraggableSelected;
    public event Action? OnDraggableUnselected;
    public event Action? OnDropping;
    public event Action? OnMovedLocation;

    public static TouchDraggable? CurrentSelectedTouchDraggable { get; private set; }

    public required SceneObject BodyOfDraggable { get; init; }
    public required PanelGroup Group { private get; init; }
    public float ScaleWhenHovering { get; init; } = 1.1f;

    public ITouchDraggableDropLocation? CurrentLocation { get; private set; }
    public ITouchDraggableDropLocation? OwnerLocation { get; private set; }
    public DraggableState CurrentDraggableState { get; private set; }

    public void InitialiseInLocation(ITouchDraggableDropLocation location)
    {
        // The location is told first, while CurrentLocation and OwnerLocation still have their
        // earlier values.
        location.OnDraggableInitialisedInThisLocation(this);
        MovedLocation(location, takeOwnership: true);
    }

    public void MovedLocation(ITouchDraggableDropLocation location, bool takeOwnership)
    {
        (CurrentLocation, OwnerLocation) = (location, takeOwnership ? location : OwnerLocation);
        OnMovedLocation?.Invoke();
    }

    public void SetSelected(bool selected)
    {
        // Without this check, unselecting a draggable that is not selected would clear the
        // selection of another.
        if (selected == (CurrentSelectedTouchDraggable == this))
            return;

        // The previous selection goes first, because its own call sets the static property to
        // null, which would otherwise wipe out this one.
        if (selected)
            CurrentSelectedTouchDraggable?.SetSelected(false);
        CurrentSelectedTouchDraggable = selected ? this : null;
        (selected ? OnDraggableSelected : OnDraggableUnselected)?.Invoke();
    }

    public void ToggleSelected() => SetSelected(CurrentSelectedTouchDraggable != this);

    public void Press()
    {
        if (pressingBlockers.Count == 0)
            ToggleSelected();
    }

    public void BlockDragging(object blocker, bool block) => Block(draggingBlockers, blocker, block);

    public void BlockPressing(object blocker, bool block) => Block(pressingBlockers, blocker, block);

    public void OnPointerEnter(PointerEvent pointer) => Hover(true);

    public void OnPointerExit(PointerEvent pointer) => Hover(false);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (CurrentDraggableState == DraggableState.Idle)
            CurrentDraggableState = DraggableState.Pressed;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The group lets the pointer through during the drag, so that the hit test in Drop can
        // reach what lies beneath.
        if (draggingBlockers.Count == 0 && CurrentDraggableState == DraggableState.Pressed)
            (CurrentDraggableState, Group.BlocksPointer) = (DraggableState.Dragging, false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingBlockers.Count == 0)
            Log.Warning("NOT IMPLEMENTED ON MOBILE!");
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (CurrentDraggableState == DraggableState.Dragging)
        {
            // Drop must run before the group blocks the pointer again. The body returns to its
            // local origin whether or not the drop succeeded.
            Drop(pointer.Position);
            (Group.BlocksPointer, BodyOfDraggable.LocalPosition) = (true, Vector2.Zero);
        }
        else if (CurrentDraggableState == DraggableState.Pressed)
            Press();

        CurrentDraggableState = DraggableState.Idle;
    }

    /// <summary>
    /// Starts at nothing; OnFrame then grows it towards targetScale.
    /// </summary>
    protected override void OnCreated() => BodyOfDraggable.Scaled(0);

    /// <summary>
    /// Each frame closes a share of the remaining gap. At 0.02 seconds a frame that is a fifth, so
    /// from 1 towards 1.1 the scale goes to 1.02, then 1.036.
    /// </summary>
    protected override void OnFrame() =>
        BodyOfDraggable.Scaled(Scalar.Lerp(BodyOfDraggable.LocalScale.X, targetScale, Time.RealDelta * HOVER_SCALE_LERP_SPEED));

    protected override void OnDestroyed()
    {
        SetSelected(false);
        // A location that both holds and owns the draggable gets this call twice.
        CurrentLocation?.OnOwnedOrHeldDraggableDestroyed(this);
        OwnerLocation?.OnOwnedOrHeldDraggableDestroyed(this);
    }

    private static void Block(List<object> blockers, object blocker, bool block)
    {
        if (block)
            blockers.Add(blocker);
        else
            blockers.Remove(blocker);
    }

    private void Hover(bool isOver)
    {
        targetScale = isOver ? ScaleWhenHovering : 1;
        SetSelected(isOver);
    }

    private void Drop(Vector2 screenPoint)
    {
        // Raised before a location is looked for, so listeners also hear of drops that fail.
        OnDropping?.Invoke();
        var to = PointerEvents.HitAt(screenPoint)?.FindAbove<ITouchDraggableDropLocation>();
        if (to is not { CanBeDroppedHereOnThisLocation: true })
        {
            Log.Warning("NO VALID DROP LOCATION UNDER THIS MODIFIER");
            return;
        }

        var from = CurrentLocation;
        // Both locations are told while CurrentLocation and OwnerLocation are still the old ones.
        // Dropping onto the same location calls it twice, with from equal to to.
        from?.OnDraggableDroppedOnNewLocation(this, from, to);
        to.OnDraggableDroppedOnNewLocation(this, from, to);
        // The question is put to the new location before the move, since its answer depends on the
        // old owner.
        MovedLocation(to, to.ShouldThisLocationTakeOwnershipWhenMoved(this));
    }
}
