/*
 * Shows a farm's accumulated wheat beside a weather icon, and declines any other building by
 * returning false from TryShow.
 */
namespace Verdigan.OutpostUI;

/// <summary>The wheat that a farm has grown so far, and the weather that is helping or hindering it.</summary>
public sealed class UpgradeMenuFarmSection : UpgradeMenu.ConditionalSection
{
    public required Text AccumulationText { private get; init; }

    public static UpgradeMenuFarmSection Create() =>
        Ui.Row(Theme.Tight,
                WeatherModifierIcon.Create(size: 20),
                Ui.Label(Texts.Growing, Theme.Caption),
                IconAndValueCell.Create(Icons.Of(Resource.WHEAT)).Bind(out var wheat))
            .Add(new UpgradeMenuFarmSection { AccumulationText = wheat.Value });

    protected override bool TryShow(Building building)
    {
        if (building is not Farm farm)
            return false;

        // The event carries a float, but the text is drawn from the farm's own WheatAccumulation.
        // Both lambdas take the same delegate, so what was subscribed can be removed again.
        Follow<float>(draw => farm.OnAccumulationChange += draw, draw => farm.OnAccumulationChange -= draw,
            () => AccumulationText.Value = DisplayStats.ConvertFloatToDisplayFormat(farm.WheatAccumulation, DisplayFormat.WHEAT));
        return true;
    }
}
