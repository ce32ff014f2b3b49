/*
 * Answers with fixed or settable values, ignores cursor and text entry calls, and records links
 * and a quit request for the caller to read back.
 */
namespace Verdigan.Playtest;

/// <summary>A machine with no window, whose wall clock moves only with the frames.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public DateTime StartTime { get; set; } = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The division is done in doubles to keep part seconds: frame 90 at 60 frames a second gives
    /// StartTime plus 1.5 seconds. Setting StartTime midway shifts this at once.
    /// </summary>
    public DateTime UtcNow => StartTime.AddSeconds((double)Time.Frame / Time.FramesPerSecond);

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public float PixelsPerInch => 96;

    public string GraphicsDevice => "None";

    public bool HasNetwork => true;

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    public bool WasAskedToQuit { get; private set; }

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void SetCursor(Sprite? sprite, Vector2 hotspot) { }

    public void SetCursorState(bool visible, bool locked) { }

    public void SetTextEntry(bool active) { }

    /// <summary>
    /// Only raises the flag, which stays up for the life of this object.
    /// </summary>
    public void Quit() => WasAskedToQuit = true;
}
