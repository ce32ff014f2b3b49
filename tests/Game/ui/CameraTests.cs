/*
 * Checks how mouse, wheel, fingers and keys move the camera, and how presses on the world share
 * the same input. Each test feeds raw input to a fresh headless game, lets frames or seconds pass,
 * and compares the camera's position, zoom or view with values noted beforehand. Timing matters
 * throughout, since a rest before letting go, the game's speed or a flight under way changes what
 * the same input does.
 */
namespace Verdigan.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// A point on the screen, not in the world. It has to lie clear of the display, because the
    /// tests drag the ground and press world buttons there.
    /// </summary>
    private static readonly Vector2 Meadow = new(900, 200);
    private static readonly Rect Everywhere = new(-9, -9, 18, 18);

    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static Camera Cam => MovementController.Instance.Object.Get<Camera>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ground_stays_under_a_dragging_mouse_and_glides_on_only_after_a_flick()
    {
        var (ground, end) = (Cam.ScreenToWorld(Meadow), Meadow + new Vector2(-150, 60));
        game.MouseDown(Meadow);
        game.MoveMouse(end);
        // This rest before letting go keeps the drag from counting as a flick, so a second later
        // the same ground must still be under the pointer.
        game.Wait(0.2f);
        game.MouseUp();
        game.Wait(1);
        Assert.True(Cam.ScreenToWorld(end).DistanceTo(ground) < 0.001f);

        // Let go without a rest, this drag is a flick. It runs 150 to the right, the ground
        // follows the pointer, and so the camera glides on to the left and its X falls.
        game.Drag(end, Meadow);
        var released = Cam.Position;
        game.Wait(1);
        Assert.True(Cam.Position.X < released.X - 0.1f);
    }

    /// <summary>
    /// The cases sit on either side of the limit: at normal speed 7 still frames pass and 8 do not.
    /// At the fastest speed one frame is already too long, while in a pause no game time goes by,
    /// so even 60 frames leave the flick alive.
    /// </summary>
    [Theory]
    [InlineData(GameController.GameSpeed.NORMAL, 7, true)]
    [InlineData(GameController.GameSpeed.NORMAL, 8, false)]
    [InlineData(GameController.GameSpeed.ULTRA_FAST, 1, false)]
    [InlineData(GameController.GameSpeed.PAUSE, 60, true)]
    public void A_flick_still_glides_after_a_rest_shorter_than_a_moment_of_game_time(
        GameController.GameSpeed speed, int stillFrames, bool glides)
    {
        GameController.Instance.RequestSpeedChange(speed, MovementController.Instance);
        var start = Meadow + new Vector2(-150, 60);
        game.MouseDown(start);
        for (var i = 1; i <= 12; i++)
            game.MoveMouse(Vector2.Lerp(start, Meadow, i / 12f));
        game.Step(stillFrames);

        // Noted just before the release, so that the distance measured is the glide and not the
        // drag itself.
        var released = Cam.Position;
        game.MouseUp();
        game.Step(30);
        Assert.Equal(glides, Cam.Position.DistanceTo(released) > 0.05f);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_the_view_never_leaves_the_world()
    {
        var (ground, size) = (Cam.ScreenToWorld(Meadow), Cam.HalfHeight);
        game.TurnWheel(Meadow, 1);
        game.Wait(1);
        Assert.True(Cam.HalfHeight < size);
        Assert.True(Cam.ScreenToWorld(Meadow).DistanceTo(ground) < 0.001f);

        // Held for longer than the zoom needs, so that it runs into its limit. The exact
        // comparison shows that it stops there without overshooting.
        game.PressKey(Key.Q, 3);
        Assert.Equal(MovementController.MIN_ZOOM, Cam.HalfHeight);

        game.PressKey(Key.E, 4);
        game.PressKey(Key.W, 2);
        // Widening the window after zooming out and moving to the edge would push the view out of
        // the world if the limits were not applied again.
        game.Resize(2560, 1080);
        // Grown by a hair, so that rounding at the edge does not count as leaving the world.
        var world = GameBounds.Instance.GameViewBounds.Grown(0.001f);
        Assert.True(world.Contains(Cam.View.Min) && world.Contains(Cam.View.Max));
        Assert.Equal(world.Width, Cam.View.Width, 0.01f);
    }

    [Fact]
    public void Two_fingers_spreading_zoom_in()
    {
        var size = Cam.HalfHeight;
        Devices.Feed.PressFinger(1, Meadow - new Vector2(50, 0));
        Devices.Feed.PressFinger(2, Meadow + new Vector2(50, 0));
        // The fingers go from 100 apart to 200 apart, so the visible height should halve. The
        // first pass leaves them where they were pressed.
        for (var spread = 50; spread <= 100; spread += 2)
        {
            Devices.Feed.MoveFinger(1, Meadow - new Vector2(spread, 0));
            Devices.Feed.MoveFinger(2, Meadow + new Vector2(spread, 0));
            game.Step();
        }

        Assert.Equal(size / 2, Cam.HalfHeight, 0.05f);
    }

    [Fact]
    public void An_open_menu_holds_the_camera_still()
    {
        game.Press("T_Job tab");
        var view = Cam.View;

        game.TurnWheel(new Vector2(20, 360), 1);
        game.PressKey(Key.A, 0.5f);

        Assert.Equal(view, Cam.View);
    }

    [Fact]
    public void A_flight_runs_through_a_pause_and_takes_no_orders_until_it_ends()
    {
        List<string> events = [];
        var target = new Vector2(1, 0.5f);
        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.PAUSE, Cam);
        // This flight is replaced at once by the next. Its callback must not run, so "abandoned"
        // may not turn up in the list.
        MovementController.Instance.DoAutoPan(-target, 1, 2, 0, () => events.Add("abandoned"));
        MovementController.Instance.DoAutoPan(target, 0.5f, 2, 1, () => events.Add("arrived"), () => events.Add("done"));

        // The key is held for most of the flight. The camera ending exactly on the target shows
        // that it had no effect, and 2.5 seconds falls between the two callbacks.
        game.PressKey(Key.S, 2.5f);
        Assert.Equal(["arrived"], events);
        game.Wait(1);

        Assert.Equal(["arrived", "done"], events);
        Assert.Equal((target, 0.5f), (Cam.Position, Cam.HalfHeight));
    }

    [Fact]
    public void A_click_on_the_world_presses_the_highest_button_under_it_and_a_click_on_the_display_none()
    {
        List<int> pressed = [];
        // The highest priority is created neither first nor last, so the order of creation cannot
        // give the right answer by chance.
        foreach (var priority in new[] { 50, 99, 70 })
            Stage.Instantiate(Ui.WorldButton(Everywhere, priority).OnPressed(() => pressed.Add(priority)));

        game.Press("Top bar");
        // A move of 20 still counts as a click, whereas the test below goes to 60 and loses the
        // press. The press on the top bar before it must add nothing to the list.
        game.Drag(Meadow, Meadow + new Vector2(20, 0));

        Assert.Equal([99], pressed);
    }

    [Theory]
    [InlineData(GameController.GameSpeed.NORMAL)]
    [InlineData(GameController.GameSpeed.ULTRA_FAST)]
    public void A_press_that_turns_into_a_pan_lets_go_of_its_button(GameController.GameSpeed speed)
    {
        var presses = 0;
        var button = Stage.Instantiate(Ui.WorldButton(Everywhere, priority: 99).OnPressed(() => presses++));
        GameController.Instance.RequestSpeedChange(speed, button);

        game.MouseDown(Meadow);
        for (var moved = 10; moved <= 60; moved += 10)
        {
            game.MoveMouse(Meadow + new Vector2(moved, 0));
            game.Step();
        }

        game.MouseUp();
        Assert.Equal((0, TouchButton.ButtonVisualState.Normal), (presses, button.VisualState));

        // The button must have let go of the lost press completely, so that a fresh click counts
        // exactly once.
        game.Click(Meadow);
        Assert.Equal(1, presses);
    }
}
