/*
 * Follows the menu path: each change of it sets a target height and a tint, and the frame step
 * then moves the real height towards that target. The same height is copied to the dummy, so
 * whatever rides on the twin moves in step. Setup supplies the link, the icon and the dummy; until
 * it has run, a path change can only drop the tab.
 */
namespace Verdigan.UI;

/// <summary>A tab of the bottom bar, which opens its menu and stands taller for as long as that menu is open.</summary>
public sealed class BottomBarTab : CanvasComponent
{
    /// <summary>How much of a tab lies below the screen, to hide its lower corners.</summary>
    public const float Overhang = 8;

    private const float Width = 108;
    /// <summary>
    /// The overhang is part of the height, so a resting tab is 42 tall with 34 of it showing, and a
    /// raised one is 49.
    /// </summary>
    private const float DefaultHeight = 34 + Overhang;
    private const float RaiseByPixels = 7;
    private const float LERP_SPEED = 60;

    private CanvasRect? dummyEquivalent;
    private float currentHeight = DefaultHeight;
    private float targetHeight = DefaultHeight;

    public required Image Icon { private get; init; }
    public required ImageUsingColourScheme Tint { private get; init; }

    public MenuLink? MenuLink { get; private set; }

    public static BottomBarTab Create(string? titleKey) =>
        new Box { CornerRadius = 7, Outline = Theme.Edge, OutlineWidth = 1.5f, Bevel = 3, Shadow = 3 }
            .Sized(Width, DefaultHeight)
            .Row(gap: 5, Ui.Icon(null, 22).Bind(out var icon), Ui.Label(titleKey, Theme.Strong))
            .Padded(new Insets(4, 2, 6, Overhang)).Aligned(Anchors.Centre)
            .With(new TouchButton(), new ImageUsingColourScheme(ColourInScheme.STONE, ColourVariation.PRESSED).Bind(out var tint))
            .Holding(HoverGlow.Create(radius: 7))
            .Add(new BottomBarTab { Icon = icon, Tint = tint });

    /// <summary>An unseen twin of a tab, on which badges ride up and down with it.</summary>
    public static CanvasRect CreateDummy() => Ui.Node("Tab dummy").Sized(Width, DefaultHeight);

    public void Setup(string menuID, Sprite? icon, CanvasRect dummy)
    {
        MenuLink = Object.Add(new MenuLink(menuID));
        (Icon.Sprite, dummyEquivalent) = (icon, dummy);
    }

    public void RaiseTab()
    {
        targetHeight = DefaultHeight + RaiseByPixels;
        Tint.ChangeColour(ColourInScheme.GOLDEN_BUTTON, ColourVariation.MAIN);
    }

    public void DropTab()
    {
        targetHeight = DefaultHeight;
        Tint.ChangeColour(ColourInScheme.STONE, ColourVariation.PRESSED);
    }

    protected override void OnActivated() => MenuIndex.OnMenuPathChanged += FollowMenuPath;

    protected override void OnDeactivated()
    {
        // Once the listener is gone no path change can lower the tab, so it is dropped here. That
        // resets the target and the tint; the height itself only moves in OnFrame.
        MenuIndex.OnMenuPathChanged -= FollowMenuPath;
        DropTab();
    }

    protected override void OnFrame()
    {
        if (currentHeight == targetHeight)
            return;

        // The speed is in units per second of real time, so the raise of 7 takes about 0.12
        // seconds.
        currentHeight = Scalar.MoveTowards(currentHeight, targetHeight, LERP_SPEED * Time.RealDelta);
        Rect.Tall(currentHeight);
        dummyEquivalent?.Tall(currentHeight);
    }

    private void FollowMenuPath()
    {
        // It is enough that the current path contains this tab's path; the two need not be equal.
        if (MenuLink is not null && MenuIndex.CurrentMenuPath.Contains(MenuLink.MenuPath))
            RaiseTab();
        else
            DropTab();
    }
}
