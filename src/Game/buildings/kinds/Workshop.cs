using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>While it stands, buildings can be upgraded; its level decides which tools can be crafted.</summary>
public sealed class Workshop : Building
{
    public override string BuildingNameLID => Texts.WorkshopName;

    public override DescriptionRow[] GetBuildDescription() => [DescriptionRow.Sentence(Texts.WorkshopDescription)];

    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter_NoValue = level => new() { [UpgradeIds.Crafting] = [.. ToolsFirstCraftedAt(level)] },
    };

    // A workshop that is loaded in flames is as good as gone.
    protected override void OnFinishedLoadingAndInitialising()
    {
        if (!IsCompromised)
            BuildingsManager.Instance.WorkshopBeingOrIsConstructed.Value = true;
    }

    private static IEnumerable<string> ToolsFirstCraftedAt(int level) => CraftingManager.Instance.CraftingPatterns
        .Where(pattern => pattern.WorkshopLevelRequired == level)
        .Select(pattern => pattern.ProducedTool.ToString());
}

public sealed class WorkshopConfig : BuildingConfig<BuildingLevel>
{
    public override Workshop Create() => new Workshop { BuildingConfig = this }.Assemble().WithTipTrigger(TipGroups.Upgrading);
}
