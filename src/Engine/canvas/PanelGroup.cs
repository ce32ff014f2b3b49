namespace Verdigan.Engine.Canvas;

/// <summary>Fades everything under its object as one, and can take it all out of the pointer's reach.</summary>
public sealed class PanelGroup : CanvasComponent
{
    public float Opacity { get; set; } = 1;

    /// <summary>When off, the pointer passes through to whatever is behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When off, sliders and text fields under it ignore the pointer, though they still stop it.</summary>
    public bool Interactable { get; set; } = true;

    public static bool AllowsInteraction(SceneObject? node) =>
        node is null
            || (node.Find<PanelGroup>() is not { IsRunning: true, Interactable: false } && AllowsInteraction(node.Parent));
}
