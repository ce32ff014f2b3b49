/*
 * Lets a draggable find out whether it can land somewhere and who owns it afterwards, and tells
 * locations when it arrives, moves or is destroyed.
 */
namespace Verdigan.UI;

/// <summary>A place that holds or owns draggables.</summary>
public interface ITouchDraggableDropLocation
{
    Component MainComponent { get; }
    bool KeepOwnershipOfModifiersWhenTheyAreMoved { get; }
    bool ForceTakeOwnershipOfModifiersMovedHere { get; }
    bool CanBeDroppedHereOnThisLocation { get; }

    /// <summary>
    /// Forcing wins. Otherwise ownership passes unless the present owner keeps it; with no owner
    /// the pattern cannot match, so it passes.
    /// </summary>
    bool ShouldThisLocationTakeOwnershipWhenMoved(TouchDraggable draggable) =>
        ForceTakeOwnershipOfModifiersMovedHere
        || draggable.OwnerLocation is not { KeepOwnershipOfModifiersWhenTheyAreMoved: true };

    void OnDraggableInitialisedInThisLocation(TouchDraggable draggable);

    void OnDraggableDroppedOnNewLocation(
        TouchDraggable draggable, ITouchDraggableDropLocation? from, ITouchDraggableDropLocation to);

    void OnOwnedOrHeldDraggableDestroyed(TouchDraggable draggable);
}
