/*
 * Clones an icon onto a circle round a target. The clones become children of the target, and one
 * bounding box grows over the target and its clones. The last step sizes this component to that
 * box and shifts the target, clones included, so that the box is centred.
 */
namespace Verdigan.WorldMap;

/// <summary>Fans icons out round one of its children, from the top to either side, and keeps the whole centred.</summary>
public sealed class CircularIconPlacer : CanvasComponent
{
    private const float Top = 90;
    private const float FullTurn = 360;

    public static Vector2 CalculateLocalPosition(float angle, float radius) =>
        new Vector2(MathF.Cos(angle * Scalar.ToRadians), MathF.Sin(angle * Scalar.ToRadians)) * radius;

    public void PlaceIconsInCircle(
        Sprite iconTemplate, CanvasRect aroundTarget, int count, float radius, float defaultAngleSeparation,
        bool useWholeCircleAlways = false)
    {
        // At 45 degrees apart, eight icons need exactly 360 and still fan out; nine would need
        // 405, so they are spread 40 apart instead.
        var isWholeCircle = useWholeCircleAlways || count * defaultAngleSeparation > FullTurn;
        var bounds = aroundTarget.Area;
        for (var k = count - 1; k >= 0; k--)
        {
            // Three icons land at 0, -1 and 1 steps from the top, four at 0.5, -0.5, 1.5 and -1.5.
            var angle = isWholeCircle ? FullTurn / count * k : PlaceInFan(k, count) * defaultAngleSeparation;
            var icon = InstantiateIcon(iconTemplate, CalculateLocalPosition(Top + angle, radius), aroundTarget);
            bounds = bounds.Union(icon.Area.Moved(icon.AnchoredPosition));
        }

        Rect.Size = bounds.Size;
        aroundTarget.AnchoredPosition = -bounds.Centre;
    }

    /// <summary>In steps from the top. An even number of icons straddles it.</summary>
    private static float PlaceInFan(int k, int count) => (k % 2 == 0 ? k / 2 : -(k + 1) / 2) + (count % 2 == 0 ? 0.5f : 0);

    private static CanvasRect InstantiateIcon(Sprite icon, Vector2 localPosition, CanvasRect parent)
    {
        var rect = Stage.Instantiate(new Image().Showing(icon), parent).Rect;
        rect.AnchoredPosition = localPosition;
        return rect;
    }
}
