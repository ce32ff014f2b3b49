namespace Verdigan.Playtest;

/// <summary>What a player can see and reach on the canvases.</summary>
public static class VisibleScreen
{
    /// <summary>Every rectangle that is being drawn, scrolled out of view or not, in drawing order.</summary>
    public static IEnumerable<CanvasRect> Rects() =>
        Stage.FindAll<CanvasRoot>().Where(root => root.IsRunning)
            .OrderBy(root => (!root.IsInWorld, root.Order)).SelectMany(root => Shown(root.Object));

    public static IEnumerable<Text> Texts() => Rects().Select(TextOf).OfType<Text>().Where(text => IsOnScreen(text.Rect));

    /// <summary>The rectangles with a text or an object name, those that can be pressed and the topmost first.</summary>
    public static IEnumerable<CanvasRect> Find(string label, string? within = null)
    {
        var rects = Rects().Reverse().ToList();
        var found = rects.Where(rect => IsCalled(rect, label))
            .OrderBy(rect => rect.Object.FindAbove<IPressTarget>() is null).ToList();
        if (within is null)
            return found;

        var landmarks = rects.FindAll(rect => IsCalled(rect, within));
        return landmarks.Count == 0 ? []
            : found.GroupBy(rect => landmarks.Min(landmark => StepsUpToMeet(landmark.Object, rect.Object)))
                .MinBy(group => group.Key) ?? found.AsEnumerable();
    }

    /// <summary>Whether a click on the middle of a rectangle would reach the control that it is part of.</summary>
    public static bool IsWithinReach(CanvasRect rect)
    {
        if (!IsOnScreen(rect) || PointerEvents.HitAt(rect.ScreenBounds.Centre) is not { } hit)
            return false;

        return hit.IsWithin(rect.Object)
            || (rect.Object.FindAbove<IPressTarget>() is { } control && control == hit.FindAbove<IPressTarget>());
    }

    /// <summary>Whether the middle of a rectangle is inside the screen and every mask above it.</summary>
    public static bool IsOnScreen(CanvasRect rect)
    {
        var middle = rect.ScreenBounds.Centre;
        for (var mask = rect.Object.FindAbove<Mask>(); mask is not null; mask = mask.Object.Parent?.FindAbove<Mask>())
        {
            if (!mask.Rect.ScreenBounds.Contains(middle))
                return false;
        }

        return Host.SafeArea.Contains(middle);
    }

    private static bool IsCalled(CanvasRect rect, string label) => rect.Object.Name == label || TextOf(rect)?.PlainValue == label;

    private static Text? TextOf(CanvasRect rect) =>
        rect.Object.Find<Text>() is { IsRunning: true, Opacity: > 0.05f, Value.Length: > 0 } text ? text : null;

    private static int StepsUpToMeet(SceneObject from, SceneObject other) =>
        other.IsWithin(from) ? 0 : from.Parent is { } parent ? 1 + StepsUpToMeet(parent, other) : 1000;

    private static IEnumerable<CanvasRect> Shown(SceneObject node)
    {
        if (!node.IsActive || node.Find<PanelGroup>() is { IsRunning: true, Opacity: < 0.05f })
            return [];

        var below = node.Children.SelectMany(Shown);
        return node.CanvasRect is { } rect ? below.Prepend(rect) : below;
    }
}
