namespace Verdigan.Tips;

// What tips point at: the canvas elements registered for each tip, and the thing in the world that raised each group.
public sealed partial class TipDatabase
{
    /// <param name="AnchoredOffset">From the element's centre, in units of its size.</param>
    /// <param name="ViewRect">What the focus overlay leaves clear.</param>
    public readonly record struct TipTargetInfo(string TipID, CanvasRect Transform, Vector2 AnchoredOffset, CanvasRect? ViewRect);

    private readonly Dictionary<string, TipTargetInfo> tipTargetDict = [];
    private readonly Dictionary<string, TipArgument> tipGroupCustomArgs = [];

    /// <summary>Walks depth first, and goes into no further child once it has found as many targets as expected.</summary>
    public static List<TipTargetInfo> SearchForTargets(SceneObject searchRoot, int maxDepth, int expectedNum, bool allowInactive)
    {
        List<TipTargetInfo> found = [];
        Visit(searchRoot, maxDepth);
        return found;

        void Visit(SceneObject node, int depthLeft)
        {
            if (!allowInactive && !node.IsActive)
                return;

            found.AddRange((node.Find<TipTarget_Group>() ?? node.Find<TipTargetSource>())?.TipTargets ?? []);
            for (var i = 0; depthLeft > 0 && i < node.Children.Count && found.Count < expectedNum; i++)
                Visit(node.Children[i], depthLeft - 1);
        }
    }

    public void SearchAndAddTargets(SceneObject searchRoot, int maxDepth, int expectedNum) =>
        SearchForTargets(searchRoot, maxDepth, expectedNum, allowInactive: true).ForEach(SubmitTarget);

    public void SubmitTarget(TipTargetInfo target) => tipTargetDict[target.TipID] = target;

    public bool TryGetTipTarget(string tipID, out TipTargetInfo target) => tipTargetDict.TryGetValue(tipID, out target);

    public void AddCustomArgs(string triggerID, TipArgument customArgs) => tipGroupCustomArgs[triggerID] = customArgs;

    /// <summary>A thing that has been destroyed since it raised the group counts as missing.</summary>
    public bool TryGetCustomArgProperty<T>(string triggerID, string argVariableName, [NotNullWhen(true)] out T? value)
        where T : Component
    {
        if (!tipGroupCustomArgs.TryGetValue(triggerID, out var argument))
            Log.Warning("Could not find args for this tip group. Completing tip prematurely.");

        value = argument.Name == argVariableName && argument.Value.Exists() ? argument.Value as T : null;
        return value is not null;
    }
}
