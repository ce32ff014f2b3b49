namespace Verdigan.UI;

/// <summary>Is picked out by the mouse resting on it as well as by a press, and answers every press.</summary>
public sealed class MouseHoverable : TouchHoverable
{
    public override void OnMouseOver(bool isOver)
    {
        TryExitHover();
        if (!isOver)
            return;

        ForceCurrentHoveringElementExitHover();
        TryEnterHover();
    }

    protected override void OnPress()
    {
        TryExitHover();
        base.OnPress();
    }
}
