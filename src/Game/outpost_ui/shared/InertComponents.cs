namespace Verdigan.OutpostUI;

// Components that a screen may carry, but that do nothing in this edition.

/// <summary>The pictures of a single button for both speeds. The outpost has a <see cref="FastForwardSelector"/>.</summary>
public sealed class FastForwardButton : Component
{
    public Sprite? NormalSpeedIcon { get; init; }
    public Sprite? FastSpeedIcon { get; init; }
    public Image? Icon { get; init; }
}

/// <summary>Marks the object that holds the <see cref="FoodCells"/>.</summary>
public sealed class MaterialCell_Food : Component;

/// <summary>Where a menu would hold back the keyboard's shortcuts. None does.</summary>
public sealed class DesktopShortcutsBlocker : Component
{
    public static void BlockAllShortcuts() { }

    public static void BlockAllButCloseMenuShortcut() { }

    public static void BlockAllShortcutsButCloseMenuAndContextMenu() { }

    public static void BlockAllShortcutsButMapMenu() { }

    public static void UnblockShortcuts() { }
}
