/*
 * Shows a wall's health and its turret count, each as current against maximum. The two texts have
 * separate sources: health follows the wall's own event, turrets follow the buildings manager's.
 */
namespace Verdigan.OutpostUI;

/// <summary>A wall's health, and how many of its platforms have a turret.</summary>
public sealed class UpgradeMenuWallSection : UpgradeMenu.ConditionalSection
{
    public required Text HealthText { private get; init; }
    public required Text TurretsText { private get; init; }

    public static UpgradeMenuWallSection Create() =>
        Ui.Row(Theme.Tight,
                IconAndValueCell.Create(Icons.Heart).Bind(out var health),
                IconAndValueCell.Create(Sprite.Load("icons/attributes/turret")).Bind(out var turrets))
            .Add(new UpgradeMenuWallSection { HealthText = health.Value, TurretsText = turrets.Value });

    protected override bool TryShow(Building building)
    {
        if (building is not Wall wall)
            return false;

        // Held in a local so that subscribing and unsubscribing reach the same manager.
        var registry = BuildingsManager.Instance;
        Follow(draw => wall.OnWallHealthChange += draw, draw => wall.OnWallHealthChange -= draw,
            () => HealthText.Value = $"{wall.CurrentHealth} / {wall.MaxHealth}");
        // The turret count is read from this wall again whenever the manager reports a building
        // change, whichever building it concerns.
        Follow(draw => registry.OnBuildingChangeEvent += draw, draw => registry.OnBuildingChangeEvent -= draw,
            () => TurretsText.Value = $"{wall.NumTurretsBuilt} / {wall.MaxTurrets}");
        return true;
    }
}
