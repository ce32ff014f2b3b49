namespace Verdigan.UI;

/// <summary>The start-up slot of the keyboard's shortcuts. Each scene handles its own keys, so it is ready at once.</summary>
public sealed class DesktopUserShortcuts : Component, IService
{
    public int ServiceSetupOrder => 0;

    public Routine InitialiseServiceAsync()
    {
        yield break;
    }
}
