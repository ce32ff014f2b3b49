/*
 * Finds the TouchButton at or below the tip's target and adds CompleteTip to its press listeners,
 * so the player's own press ends the tip; the listener goes when the script is destroyed. The
 * workshop variant skips and completes on one shared condition.
 */
namespace Verdigan.Tips;

/// <summary>Points at a button, and ends the tip when it is pressed.</summary>
public class StaticButtonCompleteTipScript : UITipScript
{
    /// <summary>
    /// The hit test at the button's centre must lead back to this same button, so one covered by
    /// another element does not count.
    /// </summary>
    public override bool CanBeCompleted =>
        Button is { IsRunning: true, IsInteractable: true }
        && PointerEvents.HitAt(Button.Rect.ScreenBounds.Centre)?.FindAbove<TouchButton>() == Button;

    protected TouchButton? Button { get; private set; }

    protected override bool OnTargetInfoFound(TipConfig config)
    {
        if (TargetInfo.Transform.Object.FindBelow<TouchButton>() is not { } button)
            return Fail("Could not find button on target for this tip. Completing tip prematurely.");

        Button = button;
        button.AddOnPressListener(CompleteTip);
        // A view rectangle already set by Initialise takes precedence.
        FocusOnRect ??= () => button.Rect.WorldBounds;
        return true;
    }

    protected override void OnDestroyed() => Button?.RemoveOnPressListeners(CompleteTip);
}

/// <summary>Asks for the workshop, unless one is on its way already.</summary>
public sealed class ConstructWorkshopTipScript : StaticButtonCompleteTipScript
{
    public override SubscribableVar<bool> SkipTipCondition => BuildingsManager.Instance.WorkshopBeingOrIsConstructed;
    public override SubscribableVar<bool> CompleteTipCondition => SkipTipCondition;
}
