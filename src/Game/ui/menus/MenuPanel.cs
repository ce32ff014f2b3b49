/*
 * Holds a menu's settings and passes on its changes of place as events. Once MenuIndex has changed
 * the stack, it calls LeavePath on panels whose entry is gone, StopBeingHead on the former head,
 * JoinPath on panels with a new entry and lastly BecomeHead on the new head. Joining and leaving
 * also request and release the pause.
 */
namespace Verdigan.UI;

/// <summary>The root of a menu: its id, and how it behaves in the stack that <see cref="MenuIndex"/> keeps.</summary>
public sealed class MenuPanel : Component
{
    public enum ParentMenuBehaviour { HideParent, ShowParent }

    public enum PressOffMenuBehaviour { CloseWholeMenuPath, ReturnToParentMenu, Nothing }

    private int? overridingLockStrength;

    public event Action? OnAddToMenuPath;
    public event Action? OnRemoveFromMenuPath;
    public event Action? OnBecameMenuPathHead;
    public event Action? OnRemoveAsMenuPathHead;
    public event Action? OnClickOffMenu;

    public required string MenuID { get; init; }
    public ParentMenuBehaviour ParentMenuBehaviourWhenActive { get; init; }
    public PressOffMenuBehaviour PressOffMenuBehaviourWhenActive { get; init; }
    public bool PauseGameWhenInMenuPath { get; init; }
    public int DefaultLockStrength { get; init; }

    /// <summary>Only an event at least this strong can close the menu.</summary>
    public int LockStrength => overridingLockStrength ?? DefaultLockStrength;

    /// <summary>
    /// Lasts until the next accepted menu event that finds this panel at the head. At strength 2, a
    /// closing event that brings 1 is refused and one that brings 2 passes.
    /// </summary>
    public void OverrideLockStrength(int strength) => overridingLockStrength = strength;

    public void RemoveLockStrengthOverride() => overridingLockStrength = null;

    public void RequestBlockersIfRequired()
    {
        if (PauseGameWhenInMenuPath)
            GameController.Current?.RequestSpeedChange(GameController.GameSpeed.PAUSE, this);
    }

    public void ReleaseBlockerRequests() => GameController.Current?.ReleaseSpeedChangeRequest(this);

    internal void JoinPath()
    {
        OnAddToMenuPath?.Invoke();
        RequestBlockersIfRequired();
    }

    internal void LeavePath()
    {
        OnRemoveFromMenuPath?.Invoke();
        ReleaseBlockerRequests();
    }

    /// <summary>
    /// Replacing a path raises this for each panel pushed and again for the final head, so handlers
    /// must bear repeats.
    /// </summary>
    internal void BecomeHead() => OnBecameMenuPathHead?.Invoke();

    internal void StopBeingHead() => OnRemoveAsMenuPathHead?.Invoke();

    internal void ClickOff() => OnClickOffMenu?.Invoke();

    /// <summary>
    /// MenuIndex clears its stack without calling LeavePath when it is destroyed, so a pause still
    /// held is released here.
    /// </summary>
    protected override void OnDestroyed() => ReleaseBlockerRequests();
}
