using static Verdigan.UI.MenuPanel;

namespace Verdigan.UI;

/// <summary>
/// The one way to open and close menus. As a component, it makes the button on its object send a fixed request.
/// </summary>
public sealed class MenuLink : Component
{
    public enum MenuLinkBehaviour
    {
        /// <summary>The path replaces whatever is open; sending the open path closes it.</summary>
        AbsolutePath,

        /// <summary>The menu opens on top of the others; sending the head's own id closes the head.</summary>
        NestedMenu,

        Inactive,
    }

    /// <summary>The base of whatever a menu needs to be told when it is opened.</summary>
    public class MenuLinkContextData;

    public readonly record struct MenuEvent(
        string MenuPath,
        MenuLinkBehaviour Behaviour,
        MenuLinkContextData? ContextData,
        ParentMenuBehaviour? ParentMenuBehaviourOverride,
        PressOffMenuBehaviour? PressOffMenuBehaviourOverride,
        int RemoveLockStrength,
        int? OverridingLockStrength);

    private Action? onThisMenuLinkTriggered;

    public static event Action<MenuEvent>? OnTriggeredMenuEvent;

    public string MenuPath { get; private set; }
    public MenuLinkBehaviour Behaviour { get; private set; }
    public int RemoveLockStrength { get; init; }
    public bool AutoLinkToButtonOnThisObject { get; init; } = true;

    public MenuLink(string menuPath = "", MenuLinkBehaviour behaviour = MenuLinkBehaviour.AbsolutePath) =>
        (MenuPath, Behaviour) = (menuPath, behaviour);

    public static void TriggerMenuEvent(
        string menuPath,
        MenuLinkBehaviour behaviour,
        MenuLinkContextData? contextData = null,
        ParentMenuBehaviour? parentMenuBehaviourOverride = null,
        PressOffMenuBehaviour? pressOffMenuBehaviourOverride = null,
        int removeLockStrength = 0,
        int? overridingLockStrength = null) =>
        OnTriggeredMenuEvent?.Invoke(new(menuPath, behaviour, contextData, parentMenuBehaviourOverride,
            pressOffMenuBehaviourOverride, removeLockStrength, overridingLockStrength));

    public static void CloseCurrentMenuPath(int removeLockStrength = 0) =>
        TriggerMenuEvent(MenuIndex.CurrentMenuPath, MenuLinkBehaviour.AbsolutePath, removeLockStrength: removeLockStrength);

    public static void CloseCurrentHeadMenu(int removeLockStrength = 0)
    {
        if (MenuIndex.IsMenuOpen)
            TriggerMenuEvent(MenuIndex.CurrentHeadMenuPath, MenuLinkBehaviour.NestedMenu, removeLockStrength: removeLockStrength);
    }

    /// <summary>Reads the head menu's context, logging an error on behalf of <paramref name="asker"/> if it is not a T.</summary>
    public static bool AssertContextDataIsNotNullAndOfType<T>(Component asker, [NotNullWhen(true)] out T? contextData)
        where T : MenuLinkContextData
    {
        contextData = CastContextDataNoFail<T>();
        if (contextData is not null)
            return true;

        Log.Error(MenuIndex.IsMenuOpen
            ? $"Menu link context data was null or not the right class for {asker.Object.Name}! Expected {typeof(T).Name}"
            : $"No menu was open for {asker.Object.Name}!");
        return false;
    }

    public static T? CastContextDataNoFail<T>() where T : MenuLinkContextData => MenuIndex.CurrentHeadMenuContextData as T;

    public void SetupLink(string menuPath, MenuLinkBehaviour behaviour, bool autoLink = false)
    {
        (MenuPath, Behaviour) = (menuPath, behaviour);
        if (autoLink)
            AutoLinkToButton();
    }

    public void AutoLinkToButton() => TouchButton.Link(this, TriggerMenuLink);

    /// <summary>Sets what runs just before the request is sent, until the link is next deactivated.</summary>
    public void SetListeners(Action? listeners) => onThisMenuLinkTriggered = listeners;

    public void TriggerMenuLink()
    {
        onThisMenuLinkTriggered?.Invoke();
        if (Behaviour != MenuLinkBehaviour.Inactive)
            TriggerMenuEvent(MenuPath, Behaviour, removeLockStrength: RemoveLockStrength);
    }

    protected override void OnCreated()
    {
        if (AutoLinkToButtonOnThisObject)
            AutoLinkToButton();
    }

    protected override void OnDeactivated() => onThisMenuLinkTriggered = null;
}
