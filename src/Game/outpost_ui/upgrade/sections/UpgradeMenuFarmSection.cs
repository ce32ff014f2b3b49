namespace Verdigan.OutpostUI;

/// <summary>The wheat that a farm has grown so far, and the weather that is helping or hindering it.</summary>
public sealed class UpgradeMenuFarmSection : UpgradeMenu.ConditionalSection
{
    public required Text AccumulationText { private get; init; }
    public required Image WeatherModifier { private get; init; }

    public static UpgradeMenuFarmSection Create() =>
        Ui.Row(Theme.Tight,
                Ui.Icon(null).Bind(out var weather),
                Ui.Label(Texts.Growing, Theme.Caption),
                IconAndValueCell.Create(Icons.Of(Resource.WHEAT)).Bind(out var wheat))
            .Add(new UpgradeMenuFarmSection { AccumulationText = wheat.Value, WeatherModifier = weather });

    protected override bool TryShow(Building building)
    {
        if (building is not Farm farm)
            return false;

        Follow<float>(draw => farm.OnAccumulationChange += draw, draw => farm.OnAccumulationChange -= draw,
            () => AccumulationText.Value = DisplayStats.ConvertFloatToDisplayFormat(farm.WheatAccumulation, DisplayFormat.WHEAT));
        Follow(draw => SeasonsController.OnNewSeason += draw, draw => SeasonsController.OnNewSeason -= draw, DrawWeather);
        Follow<WeatherController.WeatherType>(draw => WeatherController.OnWeatherChange += draw, draw => WeatherController.OnWeatherChange -= draw, DrawWeather);
        return true;
    }

    private void DrawWeather()
    {
        var icons = ResourceAccess.MISC_ICONS.Asset;
        WeatherModifier.Sprite = SeasonsController.Instance.IsWinter ? icons.WinterWeatherIcon : WeatherController.Instance.CurrentWeatherType switch
        {
            WeatherController.WeatherType.Raining => icons.RainingWeatherIcon,
            WeatherController.WeatherType.Drought => icons.DroughtWeatherIcon,
            _ => null,
        };
        WeatherModifier.ShownIf(WeatherModifier.Sprite is not null);
    }
}
