/*
 * Shows three turret figures taken from the shared skill variables, not from the turret itself.
 * The building supplies only its level, by which Draw picks the crossbow's or the MG's set.
 * TryShow ties Draw to the locale event, since the figures are formatted text.
 */
using static Verdigan.Citizens.SkillVariables;

namespace Verdigan.OutpostUI;

/// <summary>How fast a turret turns and reloads, and how likely a shot is to draw zombies.</summary>
public sealed class UpgradeMenuTurretStatsSection : UpgradeMenu.ConditionalSection
{
    /// <summary>
    /// The one level that uses the crossbow's figures; Draw gives any other level the MG's.
    /// </summary>
    private const int CrossbowLevel = 1;

    public required Text TurretRotationStat { private get; init; }
    public required Text TurretReloadTimeStat { private get; init; }
    public required Text TurretAlertChanceStat { private get; init; }

    public static UpgradeMenuTurretStatsSection Create() =>
        Ui.Row(Theme.Tight,
                Stat(Texts.Turning, out var rotation),
                Stat(Texts.Reloading, out var reload),
                Stat(Texts.AlertChance, out var alert))
            .Add(new UpgradeMenuTurretStatsSection
            {
                TurretRotationStat = rotation,
                TurretReloadTimeStat = reload,
                TurretAlertChanceStat = alert,
            });

    protected override bool TryShow(Building building)
    {
        // A turret at level 0 is declined just as another kind of building is.
        if (building is not Turret { Level: > 0 })
            return false;

        // The level is read inside the lambda, so each redraw uses the building's level at that
        // moment.
        Follow(draw => LocalisationManager.OnLocaleInitialised += draw, LocalisationManager.StopListeningForLocaleChange,
            () => Draw(building.Level));
        return true;
    }

    /// <summary>
    /// Hands the number's text back through the out parameter, so that Create can give it to the
    /// component that Draw later writes to.
    /// </summary>
    private static Box Stat(string key, out Text value) =>
        Ui.Well().Row(Theme.Gap, Ui.Label(key).Tinted(Theme.SoftInk).Grow(), Ui.Number().Bind(out value))
            .Padded(Theme.Gap, Theme.Tight).Grow();

    private void Draw(int level)
    {
        // Level 1 takes the crossbow's three variables, level 2 or 3 the MG's. Keep the order the
        // same in both tuples, as they are unpacked by position.
        var (rotation, reload, alert) = level == CrossbowLevel
            ? (CrossbowTurretRotationSpeed, CrossbowTurretReloadSeconds, CrossbowNoiseBaseChanceToAttract)
            : (MGTurretRotationSpeed, MGTurretReloadSeconds, MGNoiseBaseChanceToAttract);
        TurretRotationStat.Value = DisplayStats.ConvertFloatToDisplayFormat(rotation.Value, DisplayFormat.ROTATION_SPEED);
        TurretReloadTimeStat.Value = DisplayStats.ConvertFloatToDisplayFormat(reload.Value, DisplayFormat.SECONDS);
        TurretAlertChanceStat.Value = DisplayStats.ConvertFloatToDisplayFormat(alert.Value, DisplayFormat.PERCENTAGE);
    }
}
