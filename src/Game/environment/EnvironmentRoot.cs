/*
 * Assembles the environment branch of the outpost scene as one tree of scene objects. Create loads
 * the config once and hands the private builders the parts they need; these attach components and
 * children and return the finished branch. Nothing here runs after the tree is built, when the
 * components carry on by themselves.
 */
namespace Verdigan.Environment;

/// <summary>The land, the sky and the visitors of the outpost scene.</summary>
public static class EnvironmentRoot
{
    public static SceneObject Create()
    {
        var config = EnvironmentConfig.Load();
        return new SceneObject("Environment").Holding(
            new GameBounds { GameViewBounds = config.GameViewBounds },
            new SceneObject("Seasons")
                .With(new GrassRenderer(), new ForestRenderer(), new WinterRendererController(), new SeasonsController()),
            Scenery.Create(ConfigFiles.Scenery.Asset),
            LightController.Create(),
            Sky(ConfigFiles.Weather.Asset),
            Traders(config),
            Caravan(config),
            GatherArea(config.Outsiders));
    }

    private static SceneObject Sky(WeatherSettings weather) => new SceneObject("Sky").Holding(
        Clouds.Create(weather.Clouds),
        new LightningStrikeArea().With(Area(weather.Lightning.StrikeAreaSize)),
        WeatherController.Create(weather));

    private static SceneObject Traders(EnvironmentConfig config) => new SceneObject("Traders")
        .With(new TraderManager { Truck = config.Vehicle })
        .Holding(config.TruckSpots.Select(route =>
            new TraderTruckSpot { SpawnLocation = route.Entry, LeaveLocation = route.Exit }.At(route.Spot)));

    /// <summary>
    /// The wreck and the repaired caravan both take their place from the yard in the settings, so
    /// one can replace the other on the spot. The exit's position is read when the drive begins.
    /// </summary>
    private static SceneObject Caravan(EnvironmentConfig config) => new SceneObject("Caravan")
        .With(new CaravanPrestigeManager())
        .Holding(
            RuinedCaravan.Create(config.Caravan, config.Vehicle.Body),
            CompleteCaravan.Create(config.Caravan, config.Vehicle),
            new CaravanExitSpot().At(config.Caravan.Exit));

    /// <summary>
    /// The object sits at the warning position, so the bounds below it are offset back. With a
    /// centre of (3, 1) and a warning at (2, 2) the child lies at (1, -1), which is (3, 1) in the
    /// world.
    /// </summary>
    private static OutsiderGatherArea GatherArea(OutsiderSettings settings) => new SceneObject("Outsiders")
        .At(settings.WarningPosition)
        .Holding(Area(settings.GatherArea.Size).At(settings.GatherArea.Centre - settings.WarningPosition).Bind(out var bounds))
        .Add(new OutsiderGatherArea { OutsiderGroupBounds = bounds, OutsiderWarningIcon = settings.WarningIcon });

    private static RandomPointRect Area(Vector2 size) => new(new Rect(Vector2.Zero, size));
}
