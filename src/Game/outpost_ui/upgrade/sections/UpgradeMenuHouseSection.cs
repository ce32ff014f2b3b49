/*
 * Shows sleepers against capacity, as in "3 / 4", and redraws when the beds report a change.
 */
namespace Verdigan.OutpostUI;

/// <summary>How many of a building's beds are taken.</summary>
public sealed class UpgradeMenuHouseSection : UpgradeMenu.ConditionalSection
{
    public required Text SleepingCountText { private get; init; }

    public static UpgradeMenuHouseSection Create() =>
        Ui.Row(Theme.Tight, Ui.Label(Texts.Residents, Theme.Caption), IconAndValueCell.Create(Icons.Citizen).Bind(out var count))
            .Add(new UpgradeMenuHouseSection { SleepingCountText = count.Value });

    protected override bool TryShow(Building building)
    {
        // The test is for a SleepBuilding on the building's object, not for a building type, so
        // any building that has one gets this section.
        if (building.Object.Find<SleepBuilding>() is not { } beds)
            return false;

        Follow(draw => beds.OnSleepBuildingChange += draw, draw => beds.OnSleepBuildingChange -= draw,
            () => SleepingCountText.Value = $"{beds.NumCurrentSleepers} / {beds.SleeperCapacity}");
        return true;
    }
}
