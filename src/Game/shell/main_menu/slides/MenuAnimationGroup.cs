namespace Verdigan.Shell;

/// <summary>A part of the main menu that the slides move as one, on the canvas or in the world.</summary>
public sealed class MenuAnimationGroup(string id) : Component
{
    public string ID => id;

    /// <summary>What is active only while the menu is at, or on its way from, a side screen.</summary>
    public Dictionary<ScreenPosition, SceneObject> Culls { get; } = [];

    public void UpdateCull(ScreenPosition position)
    {
        foreach (var (side, content) in Culls)
            content.SetActive(side == position);
    }
}
