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

    /// <summary>Opens the naming screen as the map does, for the third site of a column.</summary>
    public static void PromptAtSite(string? disadvantage, IEnumerable<string> offered, Action<OutpostCreationInfo> onContinue) =>
        SceneController.TryPromptForNewOutpostInfo(
            OutpostNamingMenu.OutpostNamingScreenContextData.CurrentProcessEnum.CreatingNewOutpost,
            onContinue,
            new(1, new Site(2, disadvantage is null ? null : Modifier(disadvantage), [.. offered.Select(Modifier)])),
            lockStrengthOverride: 1);

    private sealed record Site(int IndexInColumn, ModifierSO? AssociatedModifier,
        IReadOnlyList<ModifierSO> ModifierSelection) : IOutpostSite;
}
