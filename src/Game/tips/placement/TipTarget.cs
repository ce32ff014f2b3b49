namespace Verdigan.Tips;

/// <summary>
/// Carries targets for tips. Those that are showing when the database loads can register themselves; those in menus are
/// found by a search.
/// </summary>
public abstract class TipTargetSource : Component
{
    public bool ShouldSubmitToDatabase { get; init; } = true;

    public abstract IReadOnlyList<TipDatabase.TipTargetInfo> TipTargets { get; }

    protected override void OnCreated()
    {
        if (ShouldSubmitToDatabase)
            TipDatabase.OnTipDatabaseFinishLoading += SubmitToDatabase;
    }

    protected override void OnDestroyed() => TipDatabase.OnTipDatabaseFinishLoading -= SubmitToDatabase;

    private void SubmitToDatabase()
    {
        TipDatabase.OnTipDatabaseFinishLoading -= SubmitToDatabase;
        foreach (var target in TipTargets)
            TipDatabase.Instance.SubmitTarget(target);
    }
}

/// <summary>Marks its own element as the target of one tip.</summary>
public sealed class TipTarget(string tipID, Vector2 anchoredOffset, CanvasRect? viewRect) : TipTargetSource
{
    public TipDatabase.TipTargetInfo TipTargetInfo => new(tipID, this.EnsureRect(), anchoredOffset, viewRect);

    public override IReadOnlyList<TipDatabase.TipTargetInfo> TipTargets => [TipTargetInfo];
}

/// <summary>Lists the targets of several tips, wherever they lie.</summary>
public sealed class TipTarget_Group(params TipDatabase.TipTargetInfo[] tipTargets) : TipTargetSource
{
    public override IReadOnlyList<TipDatabase.TipTargetInfo> TipTargets => tipTargets;
}
