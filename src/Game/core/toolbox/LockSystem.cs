namespace Verdigan.Core;

/// <summary>A lock that stays shut while any component holds it.</summary>
public sealed class LockSystem
{
    private readonly HashSet<Component> locks = [];

    /// <summary>Raised by every request, even when already locked.</summary>
    public event Action? OnLocked;

    /// <summary>Raised by every release that leaves no holder.</summary>
    public event Action? OnUnlocked;

    public bool IsLocked => locks.Count > 0;

    public void RequestLock(Component lockingObject)
    {
        locks.Add(lockingObject);
        OnLocked?.Invoke();
    }

    public void ReleaseLock(Component lockingObject)
    {
        locks.Remove(lockingObject);
        if (!IsLocked)
            OnUnlocked?.Invoke();
    }
}
