namespace Verdigan.Tips;

/// <summary>Points at the canvas element that is registered for the tip.</summary>
public abstract class UITipScript : TipScript
{
    public TipDatabase.TipTargetInfo TargetInfo { get; private set; }

    /// <summary>A target without a size only marks the place for a general remark.</summary>
    public override bool HasSomethingToPointAt => TargetInfo.Transform.Size != Vector2.Zero;

    public override bool Initialise(TipConfig config)
    {
        if (!TryGetTargetInfo(config, out var target) || !target.Transform.IsRunning)
            return Fail("Could not find target for this Static-UI-Tip. Completing tip prematurely.");

        TargetInfo = target;
        target.Transform.RebuildLayoutNow();
        target.Transform.Object.FindAbove<ScrollView>()?.Reveal(target.ViewRect ?? target.Transform);
        if (target.ViewRect is { } view)
            FocusOnRect = () => view.WorldBounds;
        return OnTargetInfoFound(config);
    }

    // Menus grow as they open and the window can be resized, so even a still target is measured afresh.
    public override void Follow()
    {
        if (!TargetInfo.Transform.IsRunning)
            return;

        var bounds = TargetInfo.Transform.BoundsIn(SceneMainCanvas.CanvasRect);
        CanvasPos = TargetCanvasPos = bounds.Centre + bounds.Size * TargetInfo.AnchoredOffset;
    }

    protected virtual bool TryGetTargetInfo(TipConfig config, out TipDatabase.TipTargetInfo target) =>
        Database.TryGetTipTarget(config.TipID, out target);

    protected virtual bool OnTargetInfoFound(TipConfig config) => true;
}

/// <summary>Points at an element and asks nothing of the player.</summary>
public class StaticUITipScript : UITipScript;

/// <summary>Opens the job menu, to point at something in it.</summary>
public sealed class OpenJobMenuStaticUITipScript : StaticUITipScript
{
    public override bool Initialise(TipConfig config)
    {
        if (MenuIndex.TryGetMenuFromID(MenuIds.Job, out var menu))
            Database.SearchAndAddTargets(menu.Object, maxDepth: 3, expectedNum: 2);

        // Sending the path that is already open would close it.
        if (MenuIndex.CurrentMenuPath != MenuIds.Job)
            MenuLink.TriggerMenuEvent(MenuIds.Job, MenuLinkBehaviour.AbsolutePath);
        return base.Initialise(config);
    }
}
