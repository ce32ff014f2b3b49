namespace Verdigan.Tips;

/// <summary>Asks for the defence tab, and registers the targets in its menu for the tips that follow.</summary>
public sealed class DefenceMenuTabTipScript : StaticButtonCompleteTipScript
{
    public static readonly string TipID = TipGroups.TipID(TipGroups.FirstNight, 0);

    protected override bool TryGetTargetInfo(TipConfig config, out TipDatabase.TipTargetInfo target)
    {
        if (MenuIndex.TryGetMenuFromID(MenuIds.Defence, out var menu))
            Database.SearchAndAddTargets(menu.Object, maxDepth: 5, expectedNum: 3);

        var tab = GameMenuIndex.Tabs[MenuIds.Defence].Rect;
        target = new(TipID, tab, TipPlacement.Above, tab);
        return true;
    }

    protected override bool OnTargetInfoFound(TipConfig config)
    {
        var isFound = base.OnTargetInfoFound(config);
        Button?.OnTouchCompleteEvent += DisableButton;
        return isFound;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Button?.OnTouchCompleteEvent -= DisableButton;
        Button?.SetInteractable(true, this);
    }

    /// <summary>A second press would close the menu under the next tip.</summary>
    private void DisableButton() => Button?.SetInteractable(false, this);
}
