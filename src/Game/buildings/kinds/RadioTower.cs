/*
 * Supplies the tower's lightning roll and the texts for its menus. The chance comes from the level
 * table, where RadioTowerLevel adds it to the common properties. The same number drives both the
 * roll and the percentage in the upgrade menu, so the two cannot drift apart.
 */
using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>Calls traders to the outpost, and draws lightning away from the other buildings.</summary>
public sealed class RadioTower : Building
{
    private const int HighLevelTraderLevel = 2;

    public override string BuildingNameLID => Texts.RadioTowerName;

    /// <summary>
    /// With a chance of 0.25, draws below 0.25 succeed, about one in four. If the current level has
    /// no tower properties, the comparison is with null and gives false, so nothing is intercepted.
    /// </summary>
    public bool RollToInterceptLightningStrike() =>
        Rng.Value < GetCurrentLevelProperties<RadioTowerLevel>()?.ChanceToAbsorbLightning;

    public override DescriptionRow[] GetBuildDescription() => [DescriptionRow.Sentence(Texts.RadioTowerDescription)];

    /// <summary>
    /// The menu calls these getters with the level it wants to describe, so they read that level's
    /// row and not the current one. A level without tower properties yields null.
    /// </summary>
    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter = level => TryGetLevelProperties(level, out RadioTowerLevel? properties)
            ? new() { [UpgradeIds.Attributes] = [(UpgradeIds.LightningInterceptChance, ChanceText(properties))] }
            : null,
        AttributeGetter_NoValue = level => new()
        {
            [UpgradeIds.Trader] = level == HighLevelTraderLevel
                ? [UpgradeIds.NormalTrader, UpgradeIds.HighLevelTrader]
                : [UpgradeIds.NormalTrader],
        },
        AttributeGetter_NoValue_FitCellToSize = true,
    };

    private static string ChanceText(RadioTowerLevel level) =>
        DisplayStats.ConvertFloatToDisplayFormat(level.ChanceToAbsorbLightning, DisplayStats.DisplayFormat.PERCENTAGE);
}

public sealed class RadioTowerLevel : BuildingLevel
{
    public float ChanceToAbsorbLightning { get; init; }
}

public sealed class RadioTowerConfig : BuildingConfig<RadioTowerLevel>
{
    public override RadioTower Create() => new RadioTower { BuildingConfig = this }.Assemble();
}
