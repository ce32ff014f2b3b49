namespace Verdigan.WorldMap;

/// <summary>Makes the button on its object open the outpost's statistics.</summary>
public sealed class OutpostInfoButton : Component
{
    protected override void OnFirstFrame() => Object.Get<TouchButton>()
        .SetExclusiveOnPressListener(() => MenuLink.TriggerMenuEvent(MenuIds.Stats, MenuLinkBehaviour.AbsolutePath));
}
