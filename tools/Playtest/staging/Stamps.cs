namespace Verdigan.Playtest;

/// <summary>Stages modifiers, stamps and sites without a campaign having been played.</summary>
public static class Stamps
{
    public static ModifierSO Modifier(string id) =>
        ModifierSO.TryGetModifier(id, out var modifier) ? modifier : throw new ArgumentException($"There is no modifier '{id}'.");

    /// <summary>Records the modifiers as met and, given a difficulty, as earned at it.</summary>
    public static void Award(IReadOnlyList<string> ids, string? difficulty = null)
    {
        var records = SaveDatabaseManager.SaveInfoModel;
        records.AddModifierDiscoveryRecords(ids.Select(id => new ModifierDiscoveryRecord { ModifierID = id }));
        if (difficulty is not null)
            records.AddModifierCollectionRecords(
                ids.Select(id => new ModifierCollectionRecord { ModifierID = id, DifficultyID = difficulty }));
    }

    /// <summary>
    /// Opens the naming screen as the map does, for the third site of a column. Without an offer the site is still
    /// searching for one, until it is given.
    /// </summary>
    public static StagedSite PromptAtSite(
        string? disadvantage, IEnumerable<string>? offered, Action<OutpostCreationInfo> onContinue)
    {
        var site = new StagedSite(2, disadvantage is null ? null : Modifier(disadvantage));
        if (offered is not null)
            site.Offer(offered);
        SceneController.TryPromptForNewOutpostInfo(
            OutpostNamingMenu.OutpostNamingScreenContextData.CurrentProcessEnum.CreatingNewOutpost, onContinue,
            new(1, site), lockStrengthOverride: 1);
        return site;
    }

    public sealed class StagedSite(int indexInColumn, ModifierSO? associatedModifier) : IOutpostSite
    {
        public int IndexInColumn => indexInColumn;
        public ModifierSO? AssociatedModifier => associatedModifier;
        public IReadOnlyList<ModifierSO> ModifierSelection { get; private set; } = [];
        public bool IsModifierSelectionMade { get; private set; }

        public void Offer(IEnumerable<string> ids) => (ModifierSelection, IsModifierSelectionMade) = ([.. ids.Select(Modifier)], true);
    }
}
