namespace Verdigan.Tips;

/// <summary>Knows which groups of tips the player has seen in this run.</summary>
public sealed class TipDatabase : Singleton<TipDatabase>
{
    private readonly HashSet<string> tipsViewed = [];

    public int NumberOfTipsViewed => tipsViewed.Count;

    public void WipeTipsViewed()
    {
        tipsViewed.Clear();
        GameSaveInterface.CurrentSaveSlot.WipeTutorialTipsViewed();
    }
}
