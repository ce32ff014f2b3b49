/*
 * Steps one outpost through a table of days, hours and weathers, picturing each row from the same
 * camera position. For a row, the clock jumps to an hour early, the weather is set, and the last
 * hour is run, so the weather has been at work when the picture is taken. Zombies are cleared
 * before the next row.
 */
using WeatherType = Verdigan.Environment.WeatherController.WeatherType;

namespace Verdigan.Playtest;

/// <summary>Each season by day and by night, and each kind of weather.</summary>
public sealed class SeasonsLeg : TourLeg
{
    /// <summary>
    /// Rows stand in order of time, so the clock only moves forward; keep new ones in order, with
    /// an hour of at least 1, since the jump goes to the hour before.
    /// </summary>
    private static readonly (string Name, int Day, int Hour, WeatherType Weather)[] Sights =
    [
        ("summer-day", 11, 12, WeatherType.Normal),
        ("summer-dusk", 11, 19, WeatherType.Normal),
        ("summer-night", 11, 23, WeatherType.Normal),
        ("drought", 18, 13, WeatherType.Drought),
        ("horde-night", 20, 23, WeatherType.Normal),
        ("autumn-day", 31, 12, WeatherType.Normal),
        ("autumn-night", 31, 23, WeatherType.Normal),
        ("rain", 33, 14, WeatherType.Raining),
        ("first-snow", 35, 3, WeatherType.Snowing),
        ("winter-day", 38, 12, WeatherType.Normal),
        ("winter-night", 38, 23, WeatherType.Normal),
        ("snow", 41, 14, WeatherType.Snowing),
    ];

    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        tour.Picture("first-morning");
        game.JumpTo(1, 22);
        tour.Picture("first-night", settleSeconds: 12);

        Staging.GrowOutpost(population: 60);
        game.LookAt(new Vector2(-0.3f, -0.1f), zoom: 1.6f);
        foreach (var (name, day, hour, weather) in Sights)
        {
            // The drought row, for example, jumps to 12:00 on day 18 and reaches 13:00 after the
            // hour is run.
            game.JumpTo(day, hour - 1);
            Almanac.SetWeather(weather);
            game.RunHours(1);
            tour.Picture(name, settleSeconds: 3);
            if (weather == WeatherType.Raining)
            {
                WeatherController.Instance.DoLightningStrike();
                tour.Picture("lightning", settleSeconds: 0.15f);
            }

            // Keeps the horde of day 20 from lingering into the autumn pictures.
            ZombieManager.Instance.KillAllZombies(byPlayer: false);
        }
    }
}
