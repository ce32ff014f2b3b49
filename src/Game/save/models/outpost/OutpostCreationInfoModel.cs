/*
 * Turns the settings an outpost was created with into plain values, replacing the difficulty and
 * modifier objects by their ids. Both SetModifiers overloads end in the one that takes ids, which
 * stores them unchecked; ChosenModifiers_Validated does the filtering when it is read.
 */
namespace Verdigan.Save;

/// <summary>An <see cref="OutpostCreationInfo"/> as saved, with ids in place of the difficulty and the modifiers.</summary>
public sealed class OutpostCreationInfoModel()
{
    public OutpostCreationInfoModel(OutpostCreationInfo info) : this()
    {
        // A missing difficulty is only logged; the model is still completed, with the id of the
        // default mode.
        if (info.DifficultyMode is null)
            Log.Warning("No difficulty mode was specified! Using default difficulty mode.");

        OutpostName = info.OutpostName;
        IsTutorialActive = info.IsTutorialActive;
        IndexInMapColumn = info.IndexInMapColumn;
        DifficultyMode = (info.DifficultyMode ?? DifficultyModesConfigSO.GetDefaultDifficultyMode()).ID;
        SetModifiers(info.ChosenModifiers);
    }

    public string OutpostName { get; set; } = "";
    public bool IsTutorialActive { get; set; }
    public int IndexInMapColumn { get; set; }
    public string? DifficultyMode { get; set; }
    public List<string> ChosenModifiers { get; init; } = [];

    /// <summary>The chosen ids that name a modifier this build knows.</summary>
    public IEnumerable<string> ChosenModifiers_Validated => ChosenModifiers.Where(id => ModifierSO.TryGetModifier(id, out _));

    public void SetModifiers(IEnumerable<ModifierSO> modifiers) => SetModifiers(modifiers.Select(modifier => modifier.ID));

    /// <summary>
    /// An id this build does not know stays in the list, and is left out only by
    /// ChosenModifiers_Validated.
    /// </summary>
    public void SetModifiers(IEnumerable<string> modifierIDs) => ChosenModifiers.Refill(modifierIDs);
}
