namespace Verdigan.UI;

/// <summary>Makes the button on its object close the head menu, or with <c>AbsolutePath</c> every open menu.</summary>
public sealed class CloseMenuButton(MenuLinkBehaviour behaviour = MenuLinkBehaviour.NestedMenu) : Component
{
    public void OnPress()
    {
        if (behaviour == MenuLinkBehaviour.AbsolutePath)
            MenuLink.CloseCurrentMenuPath();
        else if (behaviour == MenuLinkBehaviour.NestedMenu)
            MenuLink.CloseCurrentHeadMenu();
    }

    protected override void OnCreated() => Object.Get<TouchButton>().SetExclusiveOnPressListener(OnPress);
}
