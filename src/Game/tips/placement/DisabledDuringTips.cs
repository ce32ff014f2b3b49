namespace Verdigan.Tips;

/// <summary>Switches a component off while tips are shown, but for the tips that need it.</summary>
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

    protected override void OnActivated()
    {
        if (TipDatabase.Current is not { } database)
            return;

        database.OnTipStarted += UpdateState;
        database.OnTipGroupComplete += UpdateState;
        UpdateState(this, null);
    }

    protected override void OnDeactivated()
    {
        TipDatabase.Current?.OnTipStarted -= UpdateState;
        TipDatabase.Current?.OnTipGroupComplete -= UpdateState;
    }

    private void UpdateState(object _, Tip? lastTip) =>
        component.Enabled = TipDatabase.Instance.ActiveTip is not { } tip || excludeTips.Contains(tip.TipConfig);
}
