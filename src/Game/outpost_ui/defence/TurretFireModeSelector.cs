/*
 * Supplies the turret's modes and texts to FireModeSelector and ties it to FireModeManager, whose
 * event reports each change back to the display. The card shows the guard's icon.
 */
using static Verdigan.Defence.FireModeManager;

namespace Verdigan.OutpostUI;

/// <summary>Tells the turrets what to shoot at.</summary>
public sealed class TurretFireModeSelector() : FireModeSelector<TurretFireMode>(
    JobRole.GUARD, Texts.Turrets, Texts.TurretsLocked,
    new Mode(TurretFireMode.Halted, Texts.HoldFire, Texts.TurretsHalted),
    new Mode(TurretFireMode.AlertedTargetsOnly, Texts.AttackersOnly, Texts.TurretsFireAtAlerted),
    new Mode(TurretFireMode.FreeFire, Texts.FreeFire, Texts.TurretsFireFreely))
{
    protected override string GunName => "turret";

    protected override void SetMode(TurretFireMode mode) => FireModeManager.Instance.SetTurretFireMode(mode);

    protected override void OnActivated()
    {
        // Catches up with the mode in force before listening for further changes, which are heard
        // only while the selector is active.
        OnModeChanged(FireModeManager.Instance.CurrentTurretFireMode);
        FireModeManager.Instance.OnTurretFireModeChanged += OnModeChanged;
    }

    protected override void OnDeactivated() => FireModeManager.Instance.OnTurretFireModeChanged -= OnModeChanged;
}
