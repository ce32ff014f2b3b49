namespace Verdigan.Tips;

/// <summary>The words with which screens and buildings give the tutorial its targets and triggers.</summary>
public static class TipPlacement
{
    public static readonly Vector2 Above = new(0, 0.5f);
    public static readonly Vector2 Below = new(0, -0.5f);
    public static readonly Vector2 LeftOf = new(-0.5f, 0);
    public static readonly Vector2 RightOf = new(0.5f, 0);

    /// <param name="view">What stays lit, when that is more than the element itself.</param>
    public static TipDatabase.TipTargetInfo AsTipTarget(
        this ISceneNode element, string group, int index, Vector2 side, ISceneNode? view = null) =>
        new(TipGroups.TipID(group, index), element.EnsureRect(), side, (view ?? element).EnsureRect());

    extension<T>(T node) where T : ISceneNode
    {
        /// <param name="view">What stays lit, when that is more than the element itself.</param>
        public T WithTip(string group, int index, Vector2 side, ISceneNode? view = null) =>
            node.With(new TipTarget(TipGroups.TipID(group, index), side, (view ?? node).EnsureRect()));

        /// <summary>Put on a thing in the world, it makes that thing what the group points at.</summary>
        public T WithTipTrigger(string group) =>
            node.With(new TipTrigger(group, AllTipsConfig.Asset.Triggers[group]) { Subject = node as Component });
    }
}
