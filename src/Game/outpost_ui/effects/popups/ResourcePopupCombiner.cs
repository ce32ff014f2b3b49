namespace Verdigan.OutpostUI;

/// <summary>Gathers the gains of one place and resource into one growing popup. Gains of nothing gather on their own.</summary>
public sealed class ResourcePopupCombiner : Singleton<ResourcePopupCombiner>
{
    /// <summary>Game seconds from a popup's first gain in which it takes further ones.</summary>
    public const float PopupLifetime = 2;

    private readonly Dictionary<Group, ResourcePopup?> currentActivePopups = [];

    private readonly record struct Group(string ID, Resource Resource, bool IsZero);

    public void AddPopup(string groupID, Resource resource, Vector2 pos, int amount, bool notAllWasAdded, bool useRandomXPos)
    {
        var group = new Group(groupID, resource, amount == 0);
        if (currentActivePopups.TryGetValue(group, out var popup))
        {
            popup?.AddToValue(amount);
            return;
        }

        currentActivePopups[group] =
            EffectsAndPopupsManager.Instance.DrawResourcePopup(pos, amount, notAllWasAdded, resource, useRandomXPos);
        StartRoutine(Close(group));
    }

    protected override void OnDeactivated()
    {
        currentActivePopups.Clear();
        StopRoutines();
    }

    private Routine Close(Group group)
    {
        yield return Wait.Seconds(PopupLifetime);
        currentActivePopups.Remove(group);
    }
}
