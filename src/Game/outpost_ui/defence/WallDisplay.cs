/*
 * Polls the wall each frame and turns its state into one alarm level that colours both the bar and
 * the figure.
 */
namespace Verdigan.OutpostUI;

/// <summary>Flashes a wall's health bar and figure while the wall is critical, paused or not.</summary>
public sealed class WallDisplay : Component
{
    private static readonly Gradient FillGradient = new(
        (0, ColourScheme.Get(ColourInScheme.GREEN_BUTTON)), (0.2f, ColourScheme.Get(ColourInScheme.RED_BUTTON)), (1, Theme.Bad));
    private static readonly Gradient HealthTextGradient = new((0, Theme.Ink), (1, Theme.Bad));

    public required Wall.WallLocation WallToDisplay { get; init; }
    public required Graphic Fill { private get; init; }
    public required Text HealthText { private get; init; }

    /// <summary>
    /// A wall that has been found is kept; while GetWall gives null, the next frame asks again.
    /// </summary>
    private Wall? Wall => field ??= BuildingsManager.Instance.GetWall(WallToDisplay);

    protected override void OnFrame() => UpdateDisplay();

    private void UpdateDisplay()
    {
        // At 0 both gradients show their calm end. A critical wall starts at 0.2, where the bar is
        // already red, so it never swings back towards green between flashes.
        var alarm = Wall is { Level: > 0, IsCriticalHealth: true } ? Scalar.Lerp(0.2f, 1, OverlayConfig.Shared.AlarmNow) : 0;
        (Fill.Colour, HealthText.Colour) = (FillGradient.Evaluate(alarm), HealthTextGradient.Evaluate(alarm));
    }
}
