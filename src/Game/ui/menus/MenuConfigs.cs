namespace Verdigan.UI;

/// <summary>The menus that a scene lays over its world.</summary>
public sealed class OverlayMenuConfigSO : ConfigAsset
{
    public required IReadOnlyList<TemplateAssetAddress<MenuPanel>> Menus { get; init; }
}

/// <summary>A scene's full-screen menus, from back to front.</summary>
public sealed class ScreenMenuConfigSO : ConfigAsset
{
    public required IReadOnlyList<TemplateAssetAddress<MenuPanel>> Menus { get; init; }
}

/// <summary>The outpost's tabbed menus, in the order of the bottom bar.</summary>
public sealed class TabbedMenuConfigSO : ConfigAsset
{
    public sealed class TabbedMenu
    {
        public required TemplateAssetAddress<MenuPanel> MenuReference { get; init; }
        public bool LinkedOnBottomBar { get; init; }
        public Sprite? BottomBarIcon { get; init; }
        public string? BottomBarTitleLID { get; init; }

        /// <summary>Addresses of templates, such as badges, that ride on the tab.</summary>
        public IReadOnlyList<string> Additions { get; init; } = [];
    }

    public required IReadOnlyList<TabbedMenu> TabbedMenus { get; init; }
}
