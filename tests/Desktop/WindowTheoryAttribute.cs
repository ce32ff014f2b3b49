namespace Verdigan.Tests;

/// <summary>Cases of the real window, which opens on a screen of its own; skipped where no such screen can be made.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public const string ScreenMaker = "/usr/bin/xvfb-run";

    public WindowTheoryAttribute()
    {
        if (!File.Exists(ScreenMaker))
            Skip = $"The real window needs {ScreenMaker} to open a screen without a monitor.";
    }
}
