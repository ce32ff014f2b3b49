/*
 * Checks how the clock, speed requests, statistics and the end of a run behave in a whole game
 * played without a window. The constructor phase opens a new outpost, a test sets the clock or
 * calls the controllers directly, and the harness then steps the game until a condition holds. The
 * state under test sits in static members and singletons, such as the clock, the controller, the
 * statistics and the menu index, so the game must be disposed of after each test.
 */
using static Verdigan.Core.GameController;

namespace Verdigan.Tests;

public sealed class GameControlTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initialiser gives each one
    /// an outpost of its own and nothing carries over from the test before.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test that relaunches the game reads the
    /// instance that exists afterwards.
    /// </summary>
    private static TimeController Clock => TimeController.Instance;
    private static GameController Controller => GameController.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The listeners are added in the reverse of the expected order, so the list can come out right
    /// only if the events themselves are raised in that order. The failing listener stands before
    /// "hour" on the same event, which shows that an exception does not cut off the listeners
    /// behind it.
    /// </summary>
    [Fact]
    public void Dawn_raises_its_events_in_order_even_when_a_listener_fails()
    {
        List<string> heard = [];
        Action Hear(string name) => () => heard.Add($"{name} {Clock.CurrentDayHour}");
        Clock.SetDateTime(day: 5, hour: 6, timePassedThisHour: 14.9f, executeListeners: false);
        Clock.OnNewHour_AfterTickOver += Hear("after");
        Clock.OnDayAndSafeEvent += Hear("safe");
        Clock.OnDayEvent += Hear("day");
        Clock.OnNewHour += () => throw new InvalidOperationException("A clumsy listener");
        Clock.OnNewHour += Hear("hour");
        Clock.OnNewHour_BeforeTickOver += Hear("before");

        // The wait ends at the first entry, yet five are expected straight after it, so the whole
        // dawn has to run before the condition is next looked at. "before" still reads D5 H6, and
        // the later ones read D6 H7.
        game.WaitUntil(() => heard.Count > 0);

        Assert.Equal(["before D5 H6", "hour D6 H7", "day D6 H7", "safe D6 H7", "after D6 H7"], heard);
        // The dawn of day 6 completes five days, and the night just ended was the blood moon of
        // day 5, hence 5 and 1.
        Assert.Equal((5, 1), (OutpostStats.Stats[StatIds.DaysSurvived].Value, OutpostStats.Stats[StatIds.HordesSurvived].Value));
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.HordeNight));
        game.ExpectError("A clumsy listener");
    }

    /// <summary>
    /// The day number changes at seven, so hour 3 of day 5 comes after hour 22 of day 5. The moon
    /// that rose at hour 20 is past by then and the answer is day 10, while hour 10 of day 5 still
    /// lies ahead of it.
    /// </summary>
    [Fact]
    public void The_next_blood_moon_is_the_first_that_has_not_risen()
    {
        foreach (var (day, hour, expected) in new[] { (1, 10, 5), (5, 10, 5), (5, 22, 10), (5, 3, 10), (6, 7, 10) })
        {
            Clock.SetDateTime(day, hour, 0, executeListeners: false);
            Assert.Equal(new DayHour(expected, 20), Clock.NextBloodMoon);
        }
    }

    /// <summary>
    /// Requests are kept by the object that makes them, and the two cameras serve merely as two
    /// different owners. A second request by the same owner replaces its first: once the menu lets
    /// go, the selector's ULTRA_FAST gives scale 10, and with no request left the scale is 1.
    /// </summary>
    [Fact]
    public void The_slowest_request_sets_the_speed()
    {
        var (menu, selector) = (new Camera(), new Camera());
        Controller.RequestSpeedChange(GameSpeed.FAST, selector);
        Controller.RequestSpeedChange(GameSpeed.PAUSE, menu);
        // The selector's new wish is stored but changes nothing while the menu holds the pause, so
        // "changed" is false and the clock's seconds stand still through the wait.
        Controller.RequestSpeedChange(GameSpeed.ULTRA_FAST, selector, out var changed);
        var seconds = Clock.SecondsPassedThisHour;
        game.Wait(1);
        Assert.Equal((false, seconds), (changed, Clock.SecondsPassedThisHour));

        Controller.ReleaseSpeedChangeRequest(menu);
        Assert.Equal(10, Time.Scale);
        Controller.ReleaseSpeedChangeRequest(selector);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// 99 and 1 make 100 within one frame, and the listener hears that sum once, never the 99. The
    /// later set to 5 does not lower the value: 100 is announced, and 100 counts towards the
    /// thousand.
    /// </summary>
    [Fact]
    public void A_statistic_is_announced_once_a_frame_and_earns_its_achievement()
    {
        List<float> heard = [];
        OutpostStats.Stats[StatIds.ZombiesKilled].OnStatChanged += (value, _) => heard.Add(value);
        OutpostStats.AddToCurrentValue(StatIds.ZombiesKilled, 99);
        OutpostStats.IncrementCurrentValue(StatIds.ZombiesKilled);
        OutpostStats.SetCurrentValue(StatIds.ZombiesKilled, 5);
        game.Step(3);

        Assert.Equal([100], heard);
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.Zombies100));
        Assert.Equal(100, AchievementsManager.GetProgress(AchievementIds.Zombies1000));
    }

    [Fact]
    public void The_days_survived_earn_their_achievement_although_the_dawn_is_saved_in_the_same_frame()
    {
        // Two hours from hour 6 pass the dawn of day 11, which brings the days survived to 10.
        TimeController.Instance.SetDateTime(day: 10, hour: 6, 0, executeListeners: false);
        game.RunHours(2);

        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.Days10));
    }

    /// <summary>
    /// The pause is checked straight after the blow, while the menu may take up to six seconds to
    /// open.
    /// </summary>
    [Fact]
    public void A_fallen_wall_ends_the_run_and_loading_it_again_goes_straight_to_the_darkened_summary()
    {
        BuildingsManager.Instance.BuiltWalls[0].DamageWall(100_000);
        Assert.True(Controller.IsGamePaused);
        game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.GameOver, seconds: 6);
        // Once the run is lost a prestige is refused, so the game does not count as complete.
        Controller.Prestige();
        Assert.False(Controller.IsGameComplete);

        game.Relaunch();
        game.ContinueOutpost();
        // Checked without a wait: a lost run that is loaded opens on its summary, already paused,
        // and does not play the sequence again. The vignette gets a second to reach 0.4.
        Assert.Equal((MenuIds.GameOver, true), (MenuIndex.CurrentMenuPath, Controller.IsGamePaused));
        game.Wait(1);
        Assert.Equal(0.4f, Stage.FindAll<Vignette>().Single().Intensity);
    }

    /// <summary>
    /// Both failures are thrown inside GameOver, and the menu must be open by the time that call
    /// returns, so neither exception may escape or skip the steps after it.
    /// </summary>
    [Fact]
    public void The_game_over_menu_opens_even_when_the_save_and_the_sequence_both_fail()
    {
        GameSaveInterface.OnSaveGame_Static += () => throw new IOException("The disk is full");
        Controller.OnGameOverAnimation += () => throw new InvalidOperationException("The view cannot be moved");
        Controller.GameOver(new StarvationGameOver());

        Assert.Equal((MenuIds.GameOver, true), (MenuIndex.CurrentMenuPath, Controller.IsGamePaused));
        game.ExpectError("The disk is full");
        game.ExpectError("The view cannot be moved");
    }

    [Fact]
    public void An_outpost_that_dies_out_while_strangers_wait_ends_on_the_base_once_they_have_gone()
    {
        var area = OutsiderGatherArea.Instance;
        // The strangers must have arrived before the citizens die, since the run is expected to
        // end after they have left and not at the last death.
        area.SpawnOutsiders(2, shouldLeave: true);
        game.RunUntil(() => area.Outsiders.All(outsider => outsider.CurrentState == Outsider.State.Arrived), hours: 2);
        var roster = CitizenManager.Instance;
        foreach (var citizen in Stage.FindAll<Citizen>())
            roster.KillCitizen(citizen, new StarvationInfo());
        // Citizens without a job are taken from the roster's own count, until it reaches zero; the
        // assertion below then proves that nobody was missed by the two loops.
        while (roster.GetUnassignedCitizenCount() > 0)
            roster.KillAnyUnassignedCitizen(new StarvationInfo());
        Assert.Equal(0, roster.CitizenCount);

        game.RunUntil(() => Controller.IsGameOver, hours: 12);
        // No death effect may still be playing at the moment the game counts as over.
        Assert.Empty(CitizenDeathEffect.AllCitizenDeathEffects);
        game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.GameOver, seconds: 6);

        var camera = Assert.IsType<Camera>(Camera.Main);
        // The view need not hit the base exactly: within 0.05 units is near enough, and the
        // message gives the resting place if it fails.
        Assert.True(Vector2.Distance(BuildingsManager.Instance.MainBase.Position, camera.Position) < 0.05f, $"The view rests at {camera.Position}.");
        Assert.True(Stage.FindAll<Vignette>().Single().Intensity > 0.3f);
    }

    [Fact]
    public void Prestige_drives_on_to_the_map()
    {
        // Prestige only begins the change of scene, so the level and the achievement are read
        // after the map has arrived.
        Controller.Prestige();
        game.WaitForScene(SceneField.Map);
        Assert.Equal(1, GameSaveInterface.CurrentSaveSlot.PrestigeLevel);
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.RepairMotorhome));
    }
}
