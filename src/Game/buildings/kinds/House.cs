using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>Beds for more citizens.</summary>
public sealed class House : Building
{
    private const int RoofColours = 3;

    public override string BuildingNameLID => Texts.HouseName;

    public override DescriptionRow[] GetBuildDescription() => TryGetLevelProperties(1, out var first)
        ? [DescriptionRow.Capacity(ResourceAccess.MISC_ICONS.Asset.CitizenIcon, first.CitizenCapacity)]
        : [];

    // The colour follows from the plot, so neighbours differ and a house keeps its colour through upgrades and saves.
    protected override void OnNewLevel() => ShowPhase(PlotID % RoofColours);
}

/// <summary>Its phases are the colours of the roof.</summary>
public sealed class HouseLevel : PhasedLevel;

public sealed class HouseConfig : BuildingConfig<HouseLevel>
{
    public override House Create() => new House { BuildingConfig = this }.Assemble();
}
