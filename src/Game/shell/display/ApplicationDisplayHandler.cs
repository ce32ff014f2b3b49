using static Verdigan.Shell.GameUserSettings;

namespace Verdigan.Shell;

/// <summary>
/// The first service to start: it sets the frame rate and the quality, and keeps the interface fitting the window.
/// </summary>
public sealed class ApplicationDisplayHandler : Singleton<ApplicationDisplayHandler>, IService
{
    private Vector2 announcedResolution = CurrentRenderingResolution;

    public static event Action? OnResolutionUpdated;

    /// <summary>In pixels.</summary>
    public static Vector2 CurrentRenderingResolution => Host.ScreenSize;

    public static float CurrentAspect => CurrentRenderingResolution.X / CurrentRenderingResolution.Y;

    public int ServiceSetupOrder => -5;

    public static void UpdateQualityLevel() => Host.QualityLevel = QualityLevel;

    /// <summary>Keeps the player's scale unless it is too large for the screen, and then takes the largest that fits.</summary>
    public static void CheckUpdateUIScale()
    {
        if (CurrentUIScale.IsAvailable)
            return;

        var name = AvailableUIScales.Last(scale => scale.Value.IsAvailable).Key;
        Log.Warning($"Aspect ratio was too large for the largest UI scale, switching to '{name}' scale.");
        Write_String(Setting.UIScale, name);
    }

    public Routine InitialiseServiceAsync()
    {
        CheckUpdateUIScale();
        yield break;
    }

    protected override void OnFirstFrame()
    {
        UpdateQualityLevel();
        AddOnValueChangeListener(Setting.QualityTarget, UpdateQualityLevel);
        Host.TargetFrameRate = Time.FramesPerSecond;
    }

    protected override void OnFrame()
    {
        if (announcedResolution == CurrentRenderingResolution)
            return;

        announcedResolution = CurrentRenderingResolution;
        OnResolutionUpdated?.Invoke();
    }

    protected override void OnDestroyed() => RemoveOnValueChangeListener(Setting.QualityTarget, UpdateQualityLevel);
}
