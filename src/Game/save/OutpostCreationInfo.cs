namespace Verdigan.Save;

/// <summary>
/// What the player chose for an outpost, on its way from the menus to the save file. The default value is empty.
/// </summary>
public readonly struct OutpostCreationInfo
{
    public OutpostCreationInfo(
        string outpostName, bool isTutorialActive, string? difficultyModeID, int indexInMapColumn,
        IEnumerable<ModifierSO>? chosenModifiers)
    {
        OutpostName = outpostName;
        IsTutorialActive = isTutorialActive;
        DifficultyMode = DifficultyModesConfigSO.GetDifficultyModeOrDefault(difficultyModeID);
        IndexInMapColumn = indexInMapColumn;
        ChosenModifiers = [.. chosenModifiers ?? []];
    }

    /// <summary>Modifiers that this build does not know are left out.</summary>
    public OutpostCreationInfo(OutpostCreationInfoModel saved)
        : this(saved.OutpostName, saved.IsTutorialActive, saved.DifficultyMode, saved.IndexInMapColumn,
            Known(saved.ChosenModifiers))
    {
    }

    public string OutpostName { get => field ?? ""; init; }
    public bool IsTutorialActive { get; init; }
    public int IndexInMapColumn { get; init; }
    public IReadOnlyList<ModifierSO> ChosenModifiers { get => field ?? []; init; }
    public DifficultyModesConfigSO.DifficultyMode? DifficultyMode { get; init; }

    private static IEnumerable<ModifierSO> Known(IEnumerable<string> ids)
    {
        foreach (var id in ids)
            if (ModifierSO.TryGetModifier(id, out var modifier))
                yield return modifier;
    }
}
