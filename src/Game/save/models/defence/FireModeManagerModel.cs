/*
 * Keeps the turret and sniper fire modes as the numbers of their enums. Save casts the live modes
 * to int, and Load casts them back and applies them through the manager's setters. A model that
 * was never filled loads the two defaults set here.
 */
namespace Verdigan.Save;

/// <summary>The orders given to turrets and snipers.</summary>
public sealed class FireModeManagerModel : IManagerModel
{
    public int TurretFireMode { get; set; } = (int)FireModeManager.TurretFireMode.AlertedTargetsOnly;
    public int SniperFireMode { get; set; } = (int)FireModeManager.SniperFireMode.StrongTargetsOnly;

    public void Save()
    {
        TurretFireMode = (int)FireModeManager.Instance.CurrentTurretFireMode;
        SniperFireMode = (int)FireModeManager.Instance.CurrentSniperFireMode;
    }

    public void Load()
    {
        FireModeManager.Instance.SetTurretFireMode((FireModeManager.TurretFireMode)TurretFireMode);
        FireModeManager.Instance.SetSniperFireMode((FireModeManager.SniperFireMode)SniperFireMode);
    }
}
