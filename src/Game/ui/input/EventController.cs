namespace Verdigan.UI;

/// <summary>
/// Decides whether the camera, the world and the canvas take input: each is blocked while anyone asks for it.
/// Blocks are sets, not counts, so one withdrawal undoes any number of requests by the same blocker.
/// </summary>
public sealed class EventController : Singleton<EventController>
{
    private readonly HashSet<Component> currentPanAndZoomBlockers = [];
    private readonly HashSet<Component> currentTouchBlockers = [];
    private readonly HashSet<Component> currentUIInteractionBlockers = [];

    public bool IsPanAndZoomEnabled => currentPanAndZoomBlockers.Count == 0;
    public bool IsTouchEnabled => currentTouchBlockers.Count == 0;
    public bool IsUIInteractionEnabled => currentUIInteractionBlockers.Count == 0;

    public void RequestPanAndZoomBlockedState(bool blocked, Component blocker, bool updateState = true)
    {
        if (Record(currentPanAndZoomBlockers, blocked, blocker) && updateState)
            UpdateBlockedState();
    }

    public void RequestTouchBlockedState(bool blocked, Component blocker, bool updateState = true)
    {
        Record(currentTouchBlockers, blocked, blocker);
        if (updateState)
            UpdateBlockedState();
    }

    public void RequestUIInteractionBlockedState(bool blocked, Component blocker, bool updateState = true)
    {
        Record(currentUIInteractionBlockers, blocked, blocker);
        if (updateState)
            UpdateBlockedState();
    }

    /// <summary>Blocks or releases all three kinds of input at once.</summary>
    public void RequestAllBlockedState(bool blocked, Component blocker)
    {
        RequestPanAndZoomBlockedState(blocked, blocker, updateState: false);
        RequestTouchBlockedState(blocked, blocker, updateState: false);
        RequestUIInteractionBlockedState(blocked, blocker);
    }

    /// <summary>Whether <paramref name="blocker"/> is blocking touches on the world.</summary>
    public bool HasRequestedBlock(Component blocker) => currentTouchBlockers.Contains(blocker);

    public void ForceRemoveAllTouchBlockers()
    {
        currentTouchBlockers.Clear();
        UpdateBlockedState();
    }

    public void Clear()
    {
        currentPanAndZoomBlockers.Clear();
        currentUIInteractionBlockers.Clear();
        ForceRemoveAllTouchBlockers();
    }

    public void UpdateBlockedState()
    {
        MovementController.Current?.InputDisabled = !IsPanAndZoomEnabled;
        InWorldTouchHandler.Current?.Enabled = IsTouchEnabled;
        SceneMainCanvas.Current?.Root.ReceivesPointer = IsUIInteractionEnabled;
    }

    protected override void OnFirstFrame() => SceneController.OnSceneAboutToSwitch += Clear;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SceneController.OnSceneAboutToSwitch -= Clear;
    }

    private static bool Record(HashSet<Component> blockers, bool blocked, Component blocker) =>
        blocked ? blockers.Add(blocker) : blockers.Remove(blocker);
}
