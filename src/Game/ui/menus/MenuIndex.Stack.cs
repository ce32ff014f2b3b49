using static Verdigan.UI.MenuLink;
using static Verdigan.UI.MenuPanel;

namespace Verdigan.UI;

public partial class MenuIndex
{
    /// <summary>An open menu. Reopened with another context object, a panel makes a different entry.</summary>
    private readonly record struct Entry(MenuPanel Panel, MenuLinkContextData? ContextData);

    private static readonly Stack<Entry> CurrentMenuStack = [];

    public static event Action? OnMenuPathChanged;

    public static bool IsMenuOpen => CurrentMenuStack.Count > 0;

    public static MenuPanel? CurrentHeadMenu => IsMenuOpen ? CurrentMenuStack.Peek().Panel : null;

    public static MenuLinkContextData? CurrentHeadMenuContextData => IsMenuOpen ? CurrentMenuStack.Peek().ContextData : null;

    public static string CurrentHeadMenuPath => CurrentHeadMenu?.MenuID ?? "";

    public static string CurrentMenuPath => MenuIds.Path(CurrentMenuStack.Reverse().Select(entry => entry.Panel.MenuID));

    public static void OnMenuLinkTriggered(MenuEvent menuEvent)
    {
        var formerHead = CurrentHeadMenu;
        var formerEntries = CurrentMenuStack.ToArray();
        var accepted = menuEvent.Behaviour switch
        {
            MenuLinkBehaviour.NestedMenu => TryNest(menuEvent),
            MenuLinkBehaviour.AbsolutePath => TryReplacePath(menuEvent),
            _ => false,
        };
        if (!accepted)
            return;

        foreach (var entry in formerEntries.Except(CurrentMenuStack).ToArray())
            entry.Panel.LeavePath();

        formerHead?.RemoveLockStrengthOverride();
        formerHead?.StopBeingHead();

        foreach (var entry in CurrentMenuStack.Except(formerEntries).ToArray())
            entry.Panel.JoinPath();

        if (CurrentHeadMenu is { } head)
        {
            ConfigureBackdrop(head, menuEvent.PressOffMenuBehaviourOverride ?? head.PressOffMenuBehaviourWhenActive);
            if (menuEvent.OverridingLockStrength is { } strength)
                head.OverrideLockStrength(strength);
            head.BecomeHead();
        }

        OnMenuPathChanged?.Invoke();
    }

    /// <summary>
    /// The head's own id closes the head, unless the event brings something new to show in it: a notice given while a popup
    /// is open then goes on top of that popup, which comes back once the notice is closed.
    /// </summary>
    private static bool TryNest(MenuEvent menuEvent)
    {
        if (CurrentHeadMenu is { } head && head.MenuID == menuEvent.MenuPath
            && (menuEvent.ContextData is null || menuEvent.ContextData == CurrentHeadMenuContextData))
        {
            if (menuEvent.RemoveLockStrength < head.LockStrength)
                return false;
            CloseMenu(CurrentMenuStack.Pop().Panel);
        }
        else if (TryGetMenuFromID(menuEvent.MenuPath, out var panel))
            CurrentMenuStack.Push(new(panel, menuEvent.ContextData));
        else
            return false;

        Redraw(menuEvent);
        return true;
    }

    private static bool TryReplacePath(MenuEvent menuEvent)
    {
        if (CurrentMenuStack.Any(entry => entry.Panel.LockStrength > menuEvent.RemoveLockStrength))
            return false;

        List<MenuPanel> panels = [];
        foreach (var id in menuEvent.MenuPath == CurrentMenuPath ? [] : menuEvent.MenuPath.Split('/'))
        {
            if (!TryGetMenuFromID(id, out var panel))
                return false;
            panels.Add(panel);
        }

        while (CurrentMenuStack.TryPop(out var entry))
        {
            CloseMenu(entry.Panel);
            entry.Panel.StopBeingHead();
        }

        foreach (var panel in panels)
        {
            CurrentMenuStack.Push(new(panel, menuEvent.ContextData));
            panel.BecomeHead();
        }

        Redraw(menuEvent);
        return true;
    }

    /// <summary>Shows the head, and each menu below for as long as the one above it shows its parent.</summary>
    private static void Redraw(MenuEvent menuEvent)
    {
        var isShown = true;
        var ruleOverride = menuEvent.ParentMenuBehaviourOverride;

        // A panel that stands in the path twice is drawn by its upper entry alone.
        foreach (var panel in CurrentMenuStack.Select(entry => entry.Panel).Distinct().ToArray())
        {
            if (isShown)
                OpenMenu(panel);
            else
                CloseMenu(panel);

            isShown &= (ruleOverride ?? panel.ParentMenuBehaviourWhenActive) == ParentMenuBehaviour.ShowParent;
            ruleOverride = null;
        }
    }

    private static void ConfigureBackdrop(MenuPanel head, PressOffMenuBehaviour pressOff)
    {
        // The backdrop lies right behind the head, so that it covers any other menu still showing in the same layer.
        var link = LayerOf(head).Backdrop;
        link.Object.BringToFront();
        head.Object.BringToFront();

        link.SetListeners(head.ClickOff);
        switch (pressOff)
        {
            case PressOffMenuBehaviour.CloseWholeMenuPath:
                link.SetupLink(CurrentMenuPath, MenuLinkBehaviour.AbsolutePath);
                break;
            case PressOffMenuBehaviour.ReturnToParentMenu:
                link.SetupLink(head.MenuID, MenuLinkBehaviour.NestedMenu);
                break;
            default:
                link.SetupLink(link.MenuPath, MenuLinkBehaviour.Inactive);
                break;
        }
    }
}
