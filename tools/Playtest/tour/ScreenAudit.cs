using System.Text.RegularExpressions;

namespace Verdigan.Playtest;

/// <summary>
/// Finds the blemishes in a screen's texts that a machine can see: raw keys, words clipped, overlapping or too small,
/// popups over things in the world that run off the screen or under the display, a menu beside the display that covers
/// it, words drawn over a menu's buttons, and passing words and tips that are too small or that cover the display, a
/// price or a figure over the world.
/// </summary>
public static partial class ScreenAudit
{
    private const float SmallestFontSize = 9;
    private const float Slack = 2;

    public static IEnumerable<string> Blemishes()
    {
        var texts = VisibleScreen.Texts().Where(text => text.Object.FindAbove<CanvasRoot>() is { IsInWorld: false }).ToList();
        foreach (var text in texts)
        {
            if (BlemishOf(text) is { } blemish)
                yield return $"\"{text.PlainValue}\" {blemish}";
        }

        // A popup to press, over a thing in the world, must stay whole and clear of the parts that the display holds
        // however the view is moved.
        var hud = ReservedOnScreen.ScreenBounds(margin: -Slack).ToArray();
        foreach (var text in VisibleScreen.Texts().Where(IsOnPopupInTheWorld))
        {
            var ink = ScreenInk(text);
            if (OffScreen(ink))
                yield return $"\"{text.PlainValue}\" over a thing in the world runs off the screen";
            else if (hud.Any(ink.Overlaps))
                yield return $"\"{text.PlainValue}\" over a thing in the world lies under the display";
        }

        // A menu that opens beside the display, rather than over it, must leave it whole.
        foreach (var text in texts.Where(text => text.Object.FindAbove<ReservedOnScreen>() is { IsRead: false }))
        {
            if (MenuOver(Ink(text).Grown(-Slack)) is { } menu)
                yield return $"\"{text.PlainValue}\" of the display lies under the {menu.MenuID} menu";
        }

        // Words drawn over an open menu that let the pointer through, as an award's, must not stand over its buttons,
        // which the player would be reaching for through them. A tip's bubble may, since it says what to press.
        var drawn = VisibleScreen.Rects().Select((rect, order) => (rect.Object, order))
            .DistinctBy(rect => rect.Object).ToDictionary(rect => rect.Object, rect => rect.order);
        foreach (var text in texts.Where(text => text.Object.FindAbove<Tip>() is null))
        {
            if (PointerEvents.HitAt(Ink(text).Centre) is { } hit && !text.Object.IsWithin(hit)
                && hit.FindAbove<IPressTarget>() is not null && hit.FindAbove<MenuPanel>() is { } menu
                && !text.Object.IsWithin(menu.Object) && drawn.GetValueOrDefault(text.Object) > drawn.GetValueOrDefault(hit))
                yield return $"\"{text.PlainValue}\" stands over the buttons of the {menu.MenuID} menu";
        }

        // Words that pass over the world, and the tutorial's bubbles, must read and leave the display and the prices that
        // the player is reading clear. The figures over the world are read as the prices are, marked or not.
        var read = ReservedOnScreen.ScreenBounds(margin: -Slack, withWhatIsRead: true).ToArray();
        var figures = VisibleScreen.Texts().Where(text => text.Object.FindAbove<CanvasRoot>() is { IsInWorld: true })
            .Select(text => ScreenInk(text).Grown(-Slack)).ToArray();
        foreach (var popup in Stage.FindAll<TextPopup>().Where(popup => popup.IsRunning && popup.Value != ""))
        {
            var ink = popup.ScreenBounds;
            if (!Host.SafeArea.Contains(ink.Centre))
                continue;
            if (popup.SizeOnScreen < SmallestFontSize)
                yield return $"\"{popup.Value}\" over the world is only {popup.SizeOnScreen:0.#} units tall";
            else if (OffScreen(ink))
                yield return $"\"{popup.Value}\" over the world runs off the screen";
            else if (read.Any(ink.Overlaps))
                yield return $"\"{popup.Value}\" over the world lies under the display or a price";
            else if (figures.Any(ink.Overlaps))
                yield return $"\"{popup.Value}\" over the world lies over a figure there";
        }

        foreach (var tip in Stage.FindAll<Tip>().Where(tip => tip.Bubble.Object.IsActive))
        {
            if (read.Any(tip.Bubble.ScreenBounds.Overlaps))
                yield return $"the bubble of tip {tip.TipConfig.TipID} lies over the display or a price";
        }

        // Texts on different panels may well lie over each other, as under a popup.
        foreach (var panel in texts.Where(IsUpright)
            .GroupBy(text => PointerEvents.HitAt(Ink(text).Centre)).Where(panel => panel.Key is not null))
        {
            var own = panel.Where(text => panel.Key is { } top && text.Object.IsWithin(top) && top.Find<Graphic>() is not null)
                .ToList();
            foreach (var (a, b) in own.SelectMany((a, i) => own.Skip(i + 1).Select(b => (a, b))))
            {
                if (Ink(a).Grown(-Slack).Overlaps(Ink(b).Grown(-Slack)))
                    yield return $"\"{a.PlainValue}\" overlaps \"{b.PlainValue}\"";
            }
        }
    }

    private static string? BlemishOf(Text text) =>
        RawKey().IsMatch(text.PlainValue) ? "holds a raw key or an unfilled slot"
        : text.DrawnFontSize < SmallestFontSize ? $"is only {text.DrawnFontSize} units tall"
        : text.DrawnSize.X > text.Rect.Size.X + Slack
        || text.DrawnSize.Y > text.Rect.Size.Y + text.DrawnFontSize / 2 ? "spills out of its place"
        : text.Object.FindAbove<Mask>() is null && OffScreen(Ink(text)) ? "runs off the screen"
        : null;

    private static bool OffScreen(Rect ink) => Host.SafeArea.Grown(Slack) is var screen
        && screen.Union(ink).Size.DistanceTo(screen.Size) > 1;

    private static bool IsOnPopupInTheWorld(Text text)
    {
        var popup = text.Object;
        while (popup.Parent is { } parent && parent.Find<CanvasRoot>() is null)
            popup = parent;
        return popup.Parent?.Find<CanvasRoot>() is { IsInWorld: true } && popup.FindBelow<IPressTarget>() is not null;
    }

    private static bool IsUpright(Text text) => text.Object.Rotation == 0;

    /// <summary>The menu, opened beside the display, that covers any corner of a rectangle, if one does.</summary>
    private static MenuPanel? MenuOver(Rect area)
    {
        Vector2[] corners = [area.Min, area.Max, new(area.Left, area.Top), new(area.Right, area.Bottom)];
        foreach (var corner in corners)
        {
            if (PointerEvents.HitAt(corner) is { } hit && hit.FindAbove<MenuLayer>() is { KeepsClearOfTheDisplay: true } layer
                && hit != layer.Backdrop.Object && hit.FindAbove<MenuPanel>() is { } menu)
                return menu;
        }

        return null;
    }

    /// <summary>Where a text is drawn in screen pixels, on a canvas in the world or on the screen.</summary>
    private static Rect ScreenInk(Text text) => Ink(text) is var ink && Camera.Main is { } camera
        && text.Object.FindAbove<CanvasRoot>() is { IsInWorld: true }
        ? Rect.Between(camera.WorldToScreen(ink.Min), camera.WorldToScreen(ink.Max))
        : ink;

    private static Rect Ink(Text text) =>
        new Rect(text.Rect.Area.Min + (text.Rect.Size - text.DrawnSize) * text.Alignment, text.DrawnSize)
            .Transformed(text.Object.ToWorld);

    [GeneratedRegex(@"LID\d{4}|\{(value|num)?\d")]
    private static partial Regex RawKey();
}
