/*
 * Keeps the fire modes of turrets and snipers, each with its own event for listeners.
 */
namespace Verdigan.Defence;

/// <summary>How freely the outpost's turrets and snipers shoot. Setting a mode announces it even when it is unchanged.</summary>
public sealed class FireModeManager : Singleton<FireModeManager>
{
    public enum TurretFireMode { Halted, AlertedTargetsOnly, FreeFire }

    public enum SniperFireMode { Halted, StrongTargetsOnly, FreeFire }

    public event Action<TurretFireMode>? OnTurretFireModeChanged;
    public event Action<SniperFireMode>? OnSniperFireModeChanged;

    /// <summary>
    /// Assigning this property directly changes the mode without raising the event;
    /// SetTurretFireMode does both.
    /// </summary>
    public TurretFireMode CurrentTurretFireMode { get; set; } = TurretFireMode.AlertedTargetsOnly;
    public SniperFireMode CurrentSniperFireMode { get; set; } = SniperFireMode.StrongTargetsOnly;

    public void SetTurretFireMode(TurretFireMode mode)
    {
        // The mode is stored first, so a listener that reads the property sees the new value.
        CurrentTurretFireMode = mode;
        OnTurretFireModeChanged?.Invoke(mode);
    }

    public void SetSniperFireMode(SniperFireMode mode)
    {
        CurrentSniperFireMode = mode;
        OnSniperFireModeChanged?.Invoke(mode);
    }
}
