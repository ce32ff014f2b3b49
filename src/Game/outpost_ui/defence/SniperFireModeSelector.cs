/*
 * Supplies the sniper's modes and texts to FireModeSelector and ties it to FireModeManager.
 * SetMode writes to the manager, and the manager's event brings the change back to the display.
 */
using static Verdigan.Defence.FireModeManager;

namespace Verdigan.OutpostUI;

/// <summary>Tells the snipers what to shoot at.</summary>
public sealed class SniperFireModeSelector() : FireModeSelector<SniperFireMode>(
    JobRole.SNIPER, Texts.Snipers, Texts.SnipersLocked,
    new Mode(SniperFireMode.Halted, Texts.HoldFire, Texts.SnipersHalted),
    new Mode(SniperFireMode.StrongTargetsOnly, Texts.StrongOnly, Texts.SnipersFireAtStrong),
    new Mode(SniperFireMode.FreeFire, Texts.FreeFire, Texts.SnipersFireFreely))
{
    protected override string GunName => "sniper";

    protected override void SetMode(SniperFireMode mode) => FireModeManager.Instance.SetSniperFireMode(mode);

    protected override void OnActivated()
    {
        // Reads the current mode first, since a change made while the selector was inactive raised
        // no event here.
        OnModeChanged(FireModeManager.Instance.CurrentSniperFireMode);
        FireModeManager.Instance.OnSniperFireModeChanged += OnModeChanged;
    }

    protected override void OnDeactivated() => FireModeManager.Instance.OnSniperFireModeChanged -= OnModeChanged;
}
