namespace Verdigan.Playtest;

/// <summary>Stages dates, weather and visitors in the running outpost.</summary>
public static class Almanac
{
    public static OutpostCreationInfo Modified(params string[] modifierIds) =>
        new() { ChosenModifiers = ModifierSO.GetAllModifiers(modifier => modifierIds.Contains(modifier.ID)) };

    /// <summary>Sets the clock and rings in that hour, as if none had passed in between.</summary>
    public static void JumpTo(this HeadlessGame game, int day, int hour)
    {
        TimeController.Instance.SetDateTime(day, hour, 0, executeListeners: true);
        game.Step();
    }

    /// <summary>Rings in hour after hour, a frame to each, with the people fed and the zombies kept off.</summary>
    public static void SkipHours(this HeadlessGame game, int hours)
    {
        for (var i = 0; i < hours; i++)
        {
            Staging.FillStores();
            ZombieManager.Instance.KillAllZombies(byPlayer: false);
            var (day, hour) = TimeController.Instance.CurrentDayHour.AddHours(1);
            game.JumpTo(day, hour);
        }
    }

    /// <summary>Two hours into a spell that is as severe as can be.</summary>
    public static void SetWeather(WeatherController.WeatherType type)
    {
        var (weather, start) = (WeatherController.Instance, TimeController.Instance.CurrentDayHour.AddHours(-2));
        weather.SetActiveWeatherEvent(new(type, start, 24, weather.GenerateSeverityCurve(24, 1), IgnoreMaxSeverity: true));
    }

    /// <summary>Sends a trader on a day's morning and waits until the truck is parked in the middle of the view.</summary>
    public static Trader ReceiveTrader(this HeadlessGame game, int day, bool isHighLevel = false)
    {
        game.JumpTo(day, Trader.TRADER_HOUR + 1);
        TraderManager.Instance.SendTrader(hasExtraSlot: true, isHighLevel);
        var trader = Trader.ActiveTraders[^1];
        game.RunUntil(() => trader.CurrentState == Trader.State.AtSpot, hours: 2);
        game.LookAt(trader.Position);
        return trader;
    }

    public static void LookAt(this HeadlessGame game, Vector2 point, float zoom = 1.3f)
    {
        MovementController.Instance.SetCamZoom(zoom);
        MovementController.Instance.SetCamPosition(point);
        game.Step();
    }

    /// <summary>Stands a row of zombies on the track, beyond the east gate.</summary>
    public static List<Zombie> BlockTheTrack(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Nights.Spawn("Normal", new Vector2(2 + 0.06f * i, i % 2 * 0.04f)))];
}
