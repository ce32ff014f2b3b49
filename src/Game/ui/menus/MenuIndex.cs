namespace Verdigan.UI;

/// <summary>
/// Creates a scene's menus once, hidden, and shows them as <see cref="MenuLink"/> events ask. One is alive at a time.
/// </summary>
public partial class MenuIndex : Component
{
    private static readonly Dictionary<string, MenuPanel> AvailableMenus = [];

    public static event Action? OnInitialisedInScene;

    public OverlayMenuConfigSO? OverlayMenuConfig { get; init; }
    public required ScreenMenuConfigSO ScreenMenuConfig { get; init; }
    public MenuLayer OverlayMenuParent { get; } = MenuLayer.Create("Overlay menus", shade: 0.3f);
    public MenuLayer ScreenMenuParent { get; } = MenuLayer.Create("Screen menus", shade: 0.6f);

    public static bool IsInitialised { get; private set; }

    public static CanvasRoot Canvas => SceneMainCanvas.Canvas;

    public static bool TryGetMenuFromID(string menuID, [NotNullWhen(true)] out MenuPanel? panel)
    {
        if (AvailableMenus.TryGetValue(menuID, out panel))
            return true;

        Log.Warning($"Menu with the ID '{menuID}' was not found!");
        return false;
    }

    public static void OpenMenu(MenuPanel panel)
    {
        panel.Object.SetActive(true);
        LayerOf(panel).Object.SetActive(true);
    }

    /// <summary>Hides the panel, and its parent too once only the backdrop is left showing.</summary>
    public static void CloseMenu(MenuPanel panel)
    {
        panel.Object.SetActive(false);
        var parent = LayerOf(panel).Object;
        parent.SetActive(parent.Children.Count(child => child.IsActiveSelf) > 1);
    }

    public static MenuLayer LayerOf(MenuPanel panel) =>
        panel.Object.FindAbove<MenuLayer>() ?? throw new InvalidOperationException($"The menu '{panel.MenuID}' is in no layer.");

    protected override void OnCreated()
    {
        CreateMenus();
        MenuLink.OnTriggeredMenuEvent += OnMenuLinkTriggered;
        OnInitialisedInScene?.Invoke();
    }

    protected override void OnDestroyed()
    {
        MenuLink.OnTriggeredMenuEvent -= OnMenuLinkTriggered;
        AvailableMenus.Clear();
        CurrentMenuStack.Clear();
        IsInitialised = false;
    }

    protected virtual void CreateMenus()
    {
        IsInitialised = true;
        foreach (var address in OverlayMenuConfig?.Menus ?? [])
            CreateMenu(address, OverlayMenuParent);
        foreach (var address in ScreenMenuConfig.Menus)
            CreateMenu(address, ScreenMenuParent);
    }

    /// <summary>Adds a hidden menu to the index, unless its template is not part of the build.</summary>
    protected static MenuPanel? CreateMenu(TemplateAssetAddress<MenuPanel> address, MenuLayer parent)
    {
        if (!address.TryLoadTemplate(out var panel))
            return null;

        // A menu that entered the scene showing would go looking for a context it has not been given.
        panel.Object.SetActive(false);
        Stage.Instantiate(panel, parent);
        AvailableMenus.Add(panel.MenuID, panel);
        CloseMenu(panel);
        return panel;
    }
}

/// <summary>The world map's menu index.</summary>
public sealed class MapMenuIndex : MenuIndex;
