using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>Beds for more citizens.</summary>
public sealed class House : Building
{
    public override string BuildingNameLID => Texts.HouseName;

    public override DescriptionRow[] GetBuildDescription() => TryGetLevelProperties(1, out var first)
        ? [DescriptionRow.Capacity(ResourceAccess.MISC_ICONS.Asset.CitizenIcon, first.CitizenCapacity)]
        : [];
}

public sealed class HouseConfig : BuildingConfig<BuildingLevel>
{
    public override House Create() => new House { BuildingConfig = this }.Assemble();
}
