/*
 * Assembles the tip overlay, database, camera and trigger under one stretched node.
 */
namespace Verdigan.Tips;

/// <summary>The tutorial's layer of the outpost's canvas.</summary>
public static class TipsRoot
{
    /// <summary>
    /// Welcome tip 0 and TimeAndView tip 2 share a zero-sized target, so both get a bare point near
    /// the centre.
    /// </summary>
    public static CanvasRect Create() =>
        Ui.Node("Tutorial").Stretched().Holding(
            Ui.Node("General remarks").Sized(0).Anchored(Anchors.Centre, y: -60)
                .WithTip(TipGroups.Welcome, 0, Vector2.Zero).WithTip(TipGroups.TimeAndView, 2, Vector2.Zero),
            TipFocusDrawer.Create(),
            Ui.Node("Tips").Stretched().With(new TipDatabase(), new TipCamera()).WithTipTrigger(TipGroups.TimeAndView));
}
