namespace Verdigan.Tips;

/// <summary>Switches a component off while a tip waits for the player, but for the tips that need it.</summary>
public sealed class DisabledDuringTips(Component component) : Component
{
    private readonly List<TipConfig> excludeTips = [];

    public void AddTipExclusion(string tipID)
    {
        if (TipDatabase.Instance.TryGetTipConfig(tipID, out var config))
            excludeTips.Add(config);
        else
            Log.Warning($"Could not find tip config '{tipID}'!");
    }

    // A press too soon to answer the tip is the game's, and finds the component as it was before the tip came, up to its
    // release. Set after the frame, for the presses of the next.
    protected override void OnAfterFrame()
    {
        var touch = InputManager.ReadTouchFrameInfo().Touch0;
        component.Enabled = TipDatabase.Current?.ActiveTip is not { } tip || excludeTips.Contains(tip.TipConfig)
            || !tip.IsAnsweredBy(touch.IsInProgress ? touch : default);
    }
}
