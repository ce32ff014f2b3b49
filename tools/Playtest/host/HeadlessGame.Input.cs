namespace Verdigan.Playtest;

public sealed partial class HeadlessGame
{
    /// <summary>Frames for the game to take in a release and lay out whatever it opened.</summary>
    private const int SettlingFrames = 3;

    /// <summary>
    /// Clicks the control with a visible text or an object name, scrolling to it and waiting for it to come within
    /// reach.
    /// </summary>
    /// <param name="within">Narrows the search to the smallest part of the screen that also shows this text or name.</param>
    public void Press(string label, string? within = null) => Click(Locate(label, within));

    /// <summary>Clicks the middle of a control on a canvas, or the place of a thing in the world.</summary>
    public void Press(ISceneNode target) => Click(Locate(target));

    /// <summary>Drags the view until a thing in the world is near its middle, clear of the interface, and clicks it.</summary>
    public void PressInView(ISceneNode thing)
    {
        // A new building pops up from nothing.
        Wait(1);
        var point = thing.Object.FindBelow<Collider>()?.Bounds.Centre ?? thing.Object.Position;
        var middle = Host.SafeArea.Centre;
        for (var tries = 0; tries < 4 && !Rect.Around(middle, Host.ScreenSize / 2).Contains(ToScreen(point)); tries++)
        {
            Drag(middle, middle + (middle - ToScreen(point)).Direction() * Host.ScreenSize.Y / 4);
            Wait(1);
        }

        PressWorld(point);
    }

    public void PressWorld(Vector2 point) => Click(ToScreen(point));

    /// <summary>Clicks a screen point, in pixels from the lower left corner.</summary>
    public void Click(Vector2 point) => Hold(point, seconds: 0);

    public void Hold(Vector2 point, float seconds)
    {
        MouseDown(point);
        Wait(seconds);
        MouseUp();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        MouseDown(from);
        for (var i = 1; i <= frames; i++)
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        MouseUp();
    }

    public void MouseDown(Vector2 point)
    {
        Devices.Feed.MoveMouse(point);
        Devices.Feed.SetKey(Key.MouseLeft, down: true);
        Step();
    }

    public void MoveMouse(Vector2 point)
    {
        Devices.Feed.MoveMouse(point);
        Step();
    }

    public void MouseUp()
    {
        Devices.Feed.SetKey(Key.MouseLeft, down: false);
        Step(SettlingFrames);
    }

    public void TurnWheel(Vector2 point, float notches)
    {
        Devices.Feed.MoveMouse(point);
        Devices.Feed.TurnWheel(notches);
        Step(SettlingFrames);
    }

    public void PressKey(Key key, float seconds = 0)
    {
        Devices.Feed.SetKey(key, down: true);
        Step();
        Wait(seconds);
        Devices.Feed.SetKey(key, down: false);
        Step(SettlingFrames);
    }

    public void Type(string text)
    {
        Devices.Feed.Type(text);
        Step(SettlingFrames);
    }

    public Vector2 ToScreen(Vector2 worldPoint) =>
        (Camera.Main ?? throw Failure("The scene has no camera.")).WorldToScreen(worldPoint);

    /// <summary>Where to click for the control with a visible text or an object name.</summary>
    public Vector2 Locate(string label, string? within = null) => Reach(() => VisibleScreen.Find(label, within), $"\"{label}\"");

    public Vector2 Locate(ISceneNode target) =>
        target.Object.CanvasRect is { } rect ? Reach(() => [rect], target.Object.ToString()) : ToScreen(target.Object.Position);

    /// <summary>Waits for one of the candidates to stand still with nothing over it, as a player's eye would.</summary>
    private Vector2 Reach(Func<IEnumerable<CanvasRect>> candidates, string what)
    {
        const int PatienceFrames = 5 * Time.FramesPerSecond;
        Vector2? before = null;
        for (var frame = 0; frame < PatienceFrames; frame++, Step())
        {
            var found = candidates().ToList();
            var reachable = found.Find(VisibleScreen.IsWithinReach);
            if (reachable is null && found.Find(rect => rect.Object.FindAbove<ScrollView>() is not null) is { } hidden)
                hidden.Object.FindAbove<ScrollView>()?.Reveal(hidden);

            var point = reachable?.ScreenBounds.Centre;
            if (point is { } now && before is { } then && now.DistanceTo(then) < 1)
                return now;
            before = point;
        }

        throw Failure($"{what} cannot be pressed. On screen: {string.Join(" | ", VisibleTexts)}");
    }
}
