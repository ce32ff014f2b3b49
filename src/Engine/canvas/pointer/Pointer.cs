/*
 * Turns the touch that Devices reports for one finger into hover, press and drag events, sent
 * through PointerEvents. Each phase updates hovered first; then a press picks pressed and dragged,
 * which hold until the release wherever the finger goes. Drag sets isDragging once the finger has
 * strayed far enough, and Release reports the end and clears the state. Cancel runs that same
 * ending early.
 */
using static Verdigan.Engine.Canvas.PointerEvents;

namespace Verdigan.Engine.Canvas;

/// <summary>One finger's dealings with the canvases, from its press to its release.</summary>
internal sealed class Pointer(int finger)
{
    /// <summary>Pixels that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 10;

    private readonly List<SceneObject> hovered = [];
    private SceneObject? pressed;
    private SceneObject? dragged;
    private bool isDragging;

    /// <summary>The touch was cancelled while it went on: the rest of it, up to its release, means nothing.</summary>
    private bool isCancelled;

    /// <summary>
    /// Forget leaves this alone, so it can still be asked after the finger has lifted.
    /// </summary>
    public bool BeganOnCanvas { get; private set; }

    public void Follow()
    {
        var touch = Devices.Touch(finger);
        if (touch.Phase == TouchPhase.Began)
            isCancelled = false;
        if (touch.Phase != TouchPhase.None && !isCancelled)
            Follow(touch.Phase, new PointerEvent(finger, touch.Position, touch.Delta, touch.StartPosition));
    }

    public void Cancel()
    {
        var touch = Devices.Touch(finger);
        if (!touch.IsInProgress || isCancelled)
            return;

        Follow(TouchPhase.Canceled, new PointerEvent(finger, touch.Position, Vector2.Zero, touch.StartPosition));
        // From here Follow ignores the touch's remaining phases until the next Began, so the
        // release is not delivered twice.
        isCancelled = true;
    }

    public void Forget()
    {
        hovered.Clear();
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private void Follow(TouchPhase phase, PointerEvent pointer)
    {
        // A cancelled touch leaves before it lifts, so that the button under it does not fire.
        var hit = phase == TouchPhase.Canceled ? null : HitAt(pointer.Position);
        Hover(hit, pointer);
        if (phase == TouchPhase.Began)
            Press(hit, pointer);
        else if (phase == TouchPhase.Moved)
            Drag(pointer);
        else if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            Release(pointer);
    }

    private void Press(SceneObject? hit, PointerEvent pointer)
    {
        BeganOnCanvas = hit is not null || IsCoveredByCanvas(pointer.Position);
        (pressed, dragged) = (Nearest<IPressTarget>(hit), Nearest<IDragTarget>(hit));
        if (TextField.Focused is { } field && field.Object != pressed)
            field.Blur();
        Send<IPressTarget>(pressed, target => target.OnPointerDown(pointer));
    }

    private void Drag(PointerEvent pointer)
    {
        // Distance is taken from where the press began, not from the last frame: 6 across and 8 up
        // make exactly 10, which starts the drag.
        if (dragged is not null && !isDragging && pointer.Position.DistanceTo(pointer.PressPosition) >= DragThreshold)
        {
            isDragging = true;
            // An object that is both hears of the drag once, from the send below.
            if (pressed != dragged)
                Send<IDragListener>(pressed, listener => listener.OnBeginDrag(pointer));
            Send<IDragListener>(dragged, listener => listener.OnBeginDrag(pointer));
        }

        if (isDragging)
            Send<IDragTarget>(dragged, target => target.OnDrag(pointer));
    }

    private void Release(PointerEvent pointer)
    {
        Send<IPressTarget>(pressed, target => target.OnPointerUp(pointer));
        if (isDragging)
            Send<IDragTarget>(dragged, target => target.OnEndDrag(pointer));
        Hover(null, pointer);
        Forget();
    }

    private void Hover(SceneObject? hit, PointerEvent pointer)
    {
        // The copy lets the loop remove from hovered; a null hit makes every object leave.
        foreach (var left in hovered.Where(node => hit?.IsWithin(node) != true).ToArray())
        {
            hovered.Remove(left);
            Send<IHoverTarget>(left, target => target.OnPointerExit(pointer));
        }

        // Climbing stops at the first object already hovered, whose parents were entered with it.
        // Sliding from one button to its neighbour in a panel sends an exit and an enter, and the
        // panel hears nothing.
        for (var node = hit; node is not null && !hovered.Contains(node); node = ParentOnCanvas(node))
        {
            hovered.Add(node);
            Send<IHoverTarget>(node, target => target.OnPointerEnter(pointer));
        }
    }
}
