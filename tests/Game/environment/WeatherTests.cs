/*
 * Forces spells of weather in headless outposts and checks what they change: the sun, particles,
 * sound, grass, citizens and achievements. Every test starts a game of its own and disposes of it
 * through a using declaration, then drives the weather by ForceWeatherEvent, ForceStormEvent or
 * Almanac.SetWeather. Effects take time to come and go, so hours are skipped, or seconds waited,
 * before most results are read.
 */
using WeatherType = Verdigan.Environment.WeatherController.WeatherType;

namespace Verdigan.Tests;

public sealed class WeatherTests
{
    /// <summary>
    /// Looked up at each use and not stored, because each test starts a new game and a kept
    /// reference could outlive it.
    /// </summary>
    private static WeatherController Weather => WeatherController.Instance;

    /// <summary>
    /// Zero is a case of its own: a rate of 1e-20 gives the upper bound of 48, yet 0 gives the
    /// lower bound of 5, as does the very high rate of 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1e-20f, 48)]
    [InlineData(1000, 5)]
    public void A_spell_lasts_within_its_bounds_whatever_its_rate_of_ending(float rate, int hours)
    {
        using var game = HeadlessGame.EngineOnly();
        Assert.Equal(hours, WeatherController.GenerateEventHourLength(rate, 5, 48));
    }

    [Fact]
    public void Rain_dims_the_sun_and_leaves_nothing_behind_when_its_hours_are_up()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.JumpTo(2, 14);
        Weather.ForceWeatherEvent(WeatherType.Raining, 10);

        // Nine of the ten hours leave the spell still running; the tenth, skipped below, must end
        // it and bring the sun back to exactly 1.
        game.SkipHours(9);
        game.Wait(1);
        Assert.True(LightController.Instance.Sun.Intensity < 1);
        Assert.True(Weather.Rain.Layers[0].Count > 0);

        game.SkipHours(1);
        game.Wait(1);
        Assert.Equal(WeatherType.Normal, Weather.CurrentWeatherType);
        Assert.Equal((1, 0), (LightController.Instance.Sun.Intensity, Weather.Rain.Layers[0].Count));

        // Forcing a spell can be refused without an exception: here snow leaves the weather
        // Normal.
        Weather.ForceWeatherEvent(WeatherType.Snowing);
        Assert.Equal(WeatherType.Normal, Weather.CurrentWeatherType);
    }

    [Fact]
    public void A_spell_that_is_replaced_falls_silent()
    {
        using var game = HeadlessGame.InNewOutpost();
        Almanac.SetWeather(WeatherType.Snowing);
        game.Step();
        var clip = AudioManager.Instance.SOUNDS.AMBIENT.SNOW_AMBIENCE;
        // The handle is taken while the snow lasts, since its end is checked after the drought has
        // replaced it.
        var wind = AudioManager.Instance.CurrentSounds.Single(sound => sound.Clip == clip);

        Almanac.SetWeather(WeatherType.Drought);
        game.Wait(WeatherController.AUDIO_FADETIME + 1);

        Assert.True(wind.SoundHasFinished);
        Assert.Equal(0, Weather.Snow.Layers[0].Count);
    }

    [Fact]
    public void A_storm_throws_bolts_and_the_first_two_buildings_struck_earn_achievements()
    {
        using var game = HeadlessGame.InNewOutpost();
        var roof = BuildingsManager.Instance.MainBase.Position + new Vector2(0, 0.1f);
        // BuildingIsAtPosition does more than answer: a hit counts as a strike and unlocks an
        // achievement. The miss comes first to show that it unlocks nothing, and two hits on the
        // same roof are enough for both.
        Assert.False(Weather.BuildingIsAtPosition(new Vector2(-2, 0)));
        Assert.True(Weather.BuildingIsAtPosition(roof));
        Assert.Equal((true, false), Unlocked());
        Assert.True(Weather.BuildingIsAtPosition(roof));
        Assert.Equal((true, true), Unlocked());

        Weather.ForceStormEvent();
        game.RunUntil(() => Weather.Object.FindBelow<LightningStrikeEffect>() is not null, hours: 3);
        game.Wait(0.4f);
        Assert.Null(Weather.Object.FindBelow<LightningStrikeEffect>());

        static (bool, bool) Unlocked() => (
            AchievementsManager.IsUnlocked(AchievementIds.Lightning),
            AchievementsManager.IsUnlocked(AchievementIds.LightningTwice));
    }

    [Fact]
    public void A_drought_in_the_turn_of_autumn_withers_the_land_while_the_leaves_go_on_turning()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.JumpTo(29, 19);
        game.SkipHours(1 + 6);
        Weather.ForceWeatherEvent(WeatherType.Drought, 12);
        game.SkipHours(2);

        // The grass must carry the very same amount as the season's progress, while the drought
        // lies over it as a separate overlay and so cannot disturb the blend from summer to
        // autumn.
        var (grass, turn) = (GrassRenderer.Look.Fade, SeasonsController.Instance.CurrentSeason.ProgressThroughTransition);
        Assert.InRange(turn, 0.55f, 0.95f);
        Assert.Equal(("summer", "autumn", turn), (grass.From, grass.To, grass.Amount));
        Assert.Equal(("drought", 1), (grass.Overlay, grass.OverlayAmount));
    }

    [Theory]
    [InlineData("", 5)]
    [InlineData(ModifierIds.HeatStroke, 4)]
    public void A_drought_withers_the_land_and_kills_only_by_heat_stroke(string modifier, int survivors)
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(modifier));
        Weather.ForceWeatherEvent(WeatherType.Drought, 12);
        game.SkipHours(2);
        Assert.Equal(("drought", 1), (GrassRenderer.Look.Fade.Overlay, GrassRenderer.Look.Fade.OverlayAmount));

        // With the 2 hours above this makes up the 12 of the spell, so the overlay must be back at
        // 0 and the drought count as survived.
        game.SkipHours(10);

        Assert.Equal(0, GrassRenderer.Look.Fade.OverlayAmount);
        Assert.Equal(survivors, CitizenManager.Instance.CitizenCount);
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.SurviveDrought));
    }
}
