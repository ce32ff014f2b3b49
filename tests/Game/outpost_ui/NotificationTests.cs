/*
 * Checks how the notification list pools, orders and drops its lines, and how an icon warning
 * follows its target. The constructor pauses the game and lets the opening lines run out, so that
 * Lines, which reads the list newest first, starts out empty. Lines and warnings are then aged
 * with game.Wait, which still moves them while the game is paused.
 */
using static Verdigan.OutpostUI.NotificationManager.NotificationChannel;

namespace Verdigan.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    public NotificationTests()
    {
        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.PAUSE, News);
        game.WaitUntil(() => News.Notifications.Count == 0);
    }

    private static NotificationManager News => NotificationManager.Instance;
    private static IEnumerable<string> Lines => News.Notifications.Select(line => line.Label.Value);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lost_tools_are_counted_on_one_line_for_four_seconds()
    {
        // The calls come at 0, 1, 3 and 5 seconds. The first three fall within four seconds of the
        // first and add up to 3; the one at 5 opens a new line, though it comes only two seconds
        // after the one before it.
        foreach (var pause in (float[])[1, 2, 2, 0])
        {
            News.AddPooledNotification(ToolsLost, 1);
            game.Wait(pause);
        }

        Assert.Equal(["Tools lost: 1", "Tools lost: 3"], Lines);
    }

    [Fact]
    public void A_later_burst_of_deaths_replaces_the_line_of_the_last()
    {
        News.AddPooledNotification(CitizensDiedOfStarvation, 1);
        News.AddPooledNotification(CitizensDiedOfStarvation, 1);
        game.Wait(1);
        Assert.True(game.Shows("2 citizens starved to death"));

        News.AddPooledNotification(CitizensDiedOfStarvation, 1);
        game.Wait(1);
        Assert.Equal(["1 citizen starved to death"], Lines);
    }

    [Fact]
    public void A_sixth_line_pushes_the_oldest_out_and_all_go_in_time()
    {
        foreach (var letter in "abcdef")
            News.AddNotification($"{letter}");
        game.Wait(1);
        Assert.Equal(["f", "e", "d", "c", "b"], Lines);
        game.WaitUntil(() => !Stage.FindAll<Notification>().Any(), 7);
    }

    [Fact]
    public void A_warning_clings_to_the_screen_points_at_its_target_and_goes_with_its_object()
    {
        var subject = Stage.Instantiate(new SceneObject("Far to the east"));
        // The target lies off the screen to the east, so the icon has to stop inside the edge and
        // turn by 90 degrees.
        IconWarningsManager.Instance.StartWarning(subject, new Vector2(500, 0));
        game.Wait(1);
        var warning = Assert.Single(Stage.FindAll<FloatingIconWarning>());
        Assert.True(new Rect(Vector2.Zero, Host.ScreenSize).Contains(warning.Position));
        Assert.Equal(90, warning.Object.LocalRotation, tolerance: 1f);

        subject.Destroy();
        game.Wait(1.2f);
        Assert.False(IconWarningsManager.Instance.HasWarningActive(subject));
        Assert.True(warning.IsDestroyed);
    }
}
