namespace Verdigan.UI;

/// <summary>
/// A layer in front of every menu, for such things as an open dropdown, with a background that catches other presses.
/// </summary>
public sealed class FrontUIGroup : Singleton<FrontUIGroup>
{
    private readonly Dictionary<Component, CanvasRect> dummyRects = [];

    public required TouchButton Background { get; init; }
    public Insets ContentPadding { get; init; } = Theme.Gap;

    public CanvasRect Rect => Object.EnsureRect();

    public static FrontUIGroup Create() =>
        Ui.Node("Front group").Stretched()
            .Holding(new TouchButton().Named("Background").Stretched().Inactive().Bind(out var background))
            .Add(new FrontUIGroup { Background = background });

    /// <summary>Makes the hidden rectangle in which a component keeps what it shows in front.</summary>
    public CanvasRect CreateDummyRect(Component controllingComponent, string rectName)
    {
        var dummy = Ui.Node(rectName).Inactive();
        dummyRects.Add(controllingComponent, dummy);
        return Stage.Instantiate(dummy, Background);
    }

    public void DestroyDummyRect(Component controllingComponent)
    {
        if (dummyRects.Remove(controllingComponent, out var dummy))
            dummy.Object.Destroy();
    }

    public CanvasRect? ShowDummyRect(Component controllingComponent, Action onBackgroundPressed)
    {
        if (!dummyRects.TryGetValue(controllingComponent, out var dummy))
            return null;

        dummy.Object.SetActive(true);
        Background.Object.SetActive(true);
        Background.SetExclusiveOnPressListener(onBackgroundPressed);
        return dummy;
    }

    public void HideDummyRect(Component controllingComponent)
    {
        if (!dummyRects.TryGetValue(controllingComponent, out var dummy))
            return;

        dummy.Inactive().At(Vector2.Zero);
        Background.Object.SetActive(false);
    }

    /// <summary>
    /// Lays the component's rectangle over a target, then shifts it as far as it takes to keep its content on screen.
    /// </summary>
    public void UpdateDummyRectTransform(Component controllingComponent, CanvasRect targetRect, CanvasRect contentRectInFrontUI)
    {
        if (!dummyRects.TryGetValue(controllingComponent, out var dummy))
            return;

        var target = targetRect.BoundsIn(Rect);
        dummy.SizeDelta = target.Size;
        dummy.At(target.Centre).RebuildLayoutNow();

        var (room, content) = (ContentPadding.Shrink(Rect.Area), contentRectInFrontUI.BoundsIn(Rect));
        dummy.At(target.Centre + Vector2.Min(room.Max - content.Max, Vector2.Max(Vector2.Zero, room.Min - content.Min)));
    }
}
