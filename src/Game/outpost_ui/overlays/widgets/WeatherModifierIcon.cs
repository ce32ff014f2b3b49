/*
 * Picks at most one sprite from the current season and weather. UpdateIcon reads both controllers
 * afresh each time, and runs on activation, on a new season or weather, and once a save has been
 * initialised. The three display flags, fixed at creation, say which conditions count.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows the winter, rain or drought beside a figure for as long as it is changing that figure.</summary>
public sealed class WeatherModifierIcon : Component
{
    public required Image Image { private get; init; }
    public bool DisplayWinter { get; init; } = true;
    public bool DisplayRain { get; init; } = true;
    public bool DisplayDrought { get; init; } = true;

    public static WeatherModifierIcon Create(float size = 14, bool winterOnly = false) =>
        Ui.Icon(null, size).Bind(out var image)
            .Add(new WeatherModifierIcon { Image = image, DisplayRain = !winterOnly, DisplayDrought = !winterOnly });

    public void SetOpacity(float opacity) => Image.Opacity = opacity;

    public void UpdateIcon()
    {
        var icons = ResourceAccess.MISC_ICONS.Asset;
        // Winter is tried first, so rain in winter shows the winter icon; with DisplayWinter off,
        // the rain gets its turn. Weather whose flag is off falls through to no icon, as does a
        // missing weather controller.
        Image.ShowOrStandAside(DisplayWinter && SeasonsController.Current is { IsWinter: true } ? icons.WinterWeatherIcon
            : WeatherController.Current?.CurrentWeatherType switch
            {
                WeatherController.WeatherType.Raining when DisplayRain => icons.RainingWeatherIcon,
                WeatherController.WeatherType.Drought when DisplayDrought => icons.DroughtWeatherIcon,
                _ => null,
            });
    }

    protected override void OnActivated()
    {
        SeasonsController.OnNewSeason += OnNewSeason;
        WeatherController.OnWeatherChange += OnWeatherChange;
        GameSaveInterface.Instance.OnGameSaveInitialised += UpdateIcon;
        UpdateIcon();
    }

    protected override void OnDeactivated()
    {
        SeasonsController.OnNewSeason -= OnNewSeason;
        WeatherController.OnWeatherChange -= OnWeatherChange;
        GameSaveInterface.Instance.OnGameSaveInitialised -= UpdateIcon;
    }

    private void OnNewSeason() => UpdateIcon();

    /// <summary>
    /// The argument is ignored, as UpdateIcon reads the current weather itself.
    /// </summary>
    private void OnWeatherChange(WeatherController.WeatherType weather) => UpdateIcon();
}
