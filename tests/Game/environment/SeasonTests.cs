/*
 * Tests the calendar of seasons and what hangs on it: weather, snow cover, lamps, the colour of
 * the sun and the forest. The tests jump or skip through game time and compare dates, fractions of
 * a season and what is drawn. Several reload the outpost on the way, since a season or a forest
 * must come back as it was.
 */
namespace Verdigan.Tests;

public sealed class SeasonTests
{
    private static SeasonsController Seasons => SeasonsController.Instance;

    /// <summary>
    /// The expected text lists each season with the day it began. An endless winter earns no
    /// achievement for surviving it, because it never gives way to another season.
    /// </summary>
    [Theory]
    [InlineData("", "SUMMER 1, AUTUMN 30, WINTER 36, SUMMER 47", true)]
    [InlineData(ModifierIds.LongWinters, "SUMMER 1, AUTUMN 25, WINTER 31, SUMMER 50", true)]
    [InlineData(ModifierIds.NoWinter, "SUMMER 1, AUTUMN 30, SUMMER 43", false)]
    [InlineData(ModifierIds.ForeverWinter, "WINTER 1", false)]
    public void A_whole_year_turns_as_its_calendar_says(string modifier, string expected, bool survivesWinter)
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(modifier));
        List<string> seasons = [];
        HashSet<WeatherController.WeatherType> weather = [];
        // The first season began before the listener was added, so it is noted by hand.
        NoteSeason();
        SeasonsController.OnNewSeason += NoteSeason;
        WeatherController.OnWeatherChange += type => weather.Add(type);

        game.SkipHours(SeasonsController.DAYS_IN_A_YEAR * DayHour.HoursPerDay);

        Assert.Equal(expected, string.Join(", ", seasons));
        Assert.Equal(survivesWinter, AchievementsManager.IsUnlocked(AchievementIds.SurviveWinter));
        Assert.Equal(expected.Contains("WINTER"), weather.Contains(WeatherController.WeatherType.Snowing));
        Assert.Equal(expected.Contains("SUMMER"), weather.Contains(WeatherController.WeatherType.Raining));

        void NoteSeason() => seasons.Add($"{Seasons.CurrentSeason.Season} {TimeController.Instance.CurrentDay}");
    }

    [Fact]
    public void Seasons_are_counted_across_the_end_of_the_year()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.JumpTo(1, 10);
        // Summer lasts 33 days, or 792 hours. From day 1 at 10 to its end on day 30 at 7 are 29
        // days less 3 hours, which is 693 hours, so the outpost starts with part of the summer
        // already gone.
        Assert.Equal(1 - 693 / 792f, Seasons.CurrentSeason.ProgressThroughSeason, 1e-4f);

        game.JumpTo(98, 7);
        // One day into a summer that began on day 97 at 7. Thirty-three days later, on day 130,
        // comes autumn, and its six days lead to winter on day 136.
        Assert.Equal(24 / 792f, Seasons.CurrentSeason.ProgressThroughSeason, 1e-4f);
        Assert.Equal(new DayHour(136, 7), Seasons.NextSeasonChangeEventDayHour(SeasonsController.Season.WINTER, false));
    }

    [Fact]
    public void Snow_falls_and_settles_through_the_eve_of_winter_even_across_a_reload()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.JumpTo(35, 19);
        // One hour reaches the start of the change at 20, and five more lead into it, to 1 in the
        // morning. It ends at 7, so 5 of its 11 hours have passed.
        game.SkipHours(1 + 5);
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        game.Relaunch();
        var timesBegun = 0;
        // Added after the relaunch but before the outpost is loaded, so that a change begun a
        // second time by loading would be counted.
        SeasonsController.ToWinterTransitionBegan += () => timesBegun++;
        game.ContinueOutpost();

        Assert.True(Seasons.EnteringWinter);
        Assert.Equal(0, timesBegun);
        Assert.Equal(5 / 11f, WinterRendererController.SharedWinterFade.Amount, 0.03f);
        Assert.Equal(new DayHour(36, 7), WeatherController.Instance.CurrentActiveWeatherEvent?.EndDayHour);

        game.SkipHours(6);
        Assert.Equal((1, "winter"), (WinterRendererController.SharedWinterFade.Amount, ForestRenderer.Look.Fade.From));
        game.WaitUntil(() => game.Shows("Winter has come"), seconds: 20);
    }

    [Fact]
    public void Lamps_burn_from_evening_to_morning_and_horde_nights_are_red()
    {
        using var game = HeadlessGame.InNewOutpost();
        var lamp = Stage.Instantiate(Lamps.Standing(LampKind.Floodlight)).Get<LightGroup>();
        Assert.True(LightController.Instance.Sun.Colour.B > 0.9f, "The first morning is in full daylight.");

        Assert.Equal((LightState.Off, false), At(4, 18));
        Assert.Equal((LightState.On, false), At(4, 23));
        // The same night as the line before, three hours later: the lamps burn at both times, but
        // the sun is red only now.
        Assert.Equal((LightState.On, true), At(5, 2));
        Assert.Equal((LightState.Off, false), At(6, 11));

        (LightState Lamp, bool IsSunRed) At(int day, int hour)
        {
            game.JumpTo(day, hour);
            game.Wait(1);
            var sun = LightController.Instance.Sun.Colour;
            return (lamp.CurrentState, sun.R > sun.B && sun.G < 0.5f);
        }
    }

    [Fact]
    public void A_run_keeps_its_forest_and_no_tree_stands_in_the_outpost_or_on_the_road()
    {
        using var game = HeadlessGame.InNewOutpost();
        var trees = Trees();
        game.Relaunch();
        game.ContinueOutpost();

        // The order counts too, so the trees must come back in the same sequence as well as in the
        // same places.
        Assert.Equal(trees, Trees());
        Assert.InRange(trees.Count, 1500, 4000);
        Assert.DoesNotContain(trees, new Rect(-1.6f, -1.1f, 3.2f, 2.2f).Contains);
        // A strip along the whole road, from -1.48 to -1.32 in height.
        Assert.DoesNotContain(trees, new Rect(-9, -1.48f, 18, 0.16f).Contains);

        static List<Vector2> Trees() =>
        [
            .. Stage.FindAll<SpriteRenderer>()
                .Where(piece => piece.Sprite?.Address.StartsWith("environment/trees", StringComparison.Ordinal) == true)
                .Select(piece => piece.Position),
        ];
    }
}
