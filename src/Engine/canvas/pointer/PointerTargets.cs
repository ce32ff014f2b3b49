namespace Verdigan.Engine.Canvas;

/// <summary>One finger, or the mouse standing in for one. Positions are in screen pixels.</summary>
public readonly record struct PointerEvent(int Finger, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>A component that takes pointer events, which makes its rectangle stop the pointer.</summary>
public interface IPointerTarget;

/// <summary>
/// The nearest one at or above the object that is hit gets the press, and later its release wherever that falls.
/// </summary>
public interface IPressTarget : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Told when a finger comes over its object or anything under it, and when it leaves or lifts.</summary>
public interface IHoverTarget : IPointerTarget
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told when a press on its object turns into a drag, of this object or of one above it.</summary>
public interface IDragListener
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>The nearest one at or above the object that is hit gets the drag.</summary>
public interface IDragTarget : IPointerTarget, IDragListener
{
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelTarget : IPointerTarget
{
    void OnWheel(float notches);
}

/// <summary>Lets the pointer through parts of its object and of everything under it.</summary>
public interface IPointerFilter
{
    bool StopsPointerAt(Vector2 screenPoint);
}
