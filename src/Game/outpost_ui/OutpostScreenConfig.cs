namespace Verdigan.OutpostUI;

/// <summary>The outpost's opening view, its menus and the art of its heads-up display.</summary>
public sealed class OutpostScreenConfig : ConfigAsset
{
    public required Vector2 CameraPosition { get; init; }
    public required float CameraZoom { get; init; }
    public required Rect CameraBounds { get; init; }
    public required OverlayMenuConfigSO OverlayMenus { get; init; }
    public required ScreenMenuConfigSO ScreenMenus { get; init; }
    public required Clock.Art Clock { get; init; }
    public required EventCountdownConfig Countdowns { get; init; }
}
