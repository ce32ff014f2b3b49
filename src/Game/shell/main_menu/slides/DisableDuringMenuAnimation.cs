/*
 * Turns the given component off and on with the menu controller's static events; deactivation
 * unsubscribes and then enables it, since no later event would reach it to do so.
 */
namespace Verdigan.Shell;

public sealed class DisableDuringMenuAnimation(Component component) : Component
{
    protected override void OnActivated()
    {
        MenuAnimationController.OnDisableComponents += Disable;
        MenuAnimationController.OnEnableComponents += Enable;
    }

    protected override void OnDeactivated()
    {
        MenuAnimationController.OnDisableComponents -= Disable;
        MenuAnimationController.OnEnableComponents -= Enable;
        Enable();
    }

    private void Disable() => component.Enabled = false;

    private void Enable() => component.Enabled = true;
}
