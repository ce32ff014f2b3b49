namespace Verdigan.Citizens;

/// <summary>A set of new values for skill variables. The assets labelled "base-skills" hold the starting values.</summary>
public class SkillBase : ConfigAsset
{
    public required IReadOnlyList<SkillChange> SkillChanges { get; init; }

    public void EnactChanges()
    {
        foreach (var change in SkillChanges)
            change.EnactChange();
    }

    public sealed record SkillChange
    {
        [SkillVariable] public required string VariableToChange { get; init; }
        public required float NewValue { get; init; }
        public string DescriptionTextID { get; init; } = "";
        public DisplayStats.DisplayFormat DisplayFormat { get; init; }

        private float ModifiedValue =>
            SkillVariables.TryGetModifierModificationMethod(VariableToChange, out var modify) ? modify(NewValue) : NewValue;

        public void EnactChange() => SkillVariables.SetValue(VariableToChange, ModifiedValue);

        public string GetNewValueText() =>
            DisplayStats.ConvertFloatToDisplayFormat(ModifiedValue, DisplayFormat, removeUnit: false);

        /// <summary>The new value and, on a second line, how far it is from the present one.</summary>
        public string GetNewValueAndChangeText()
        {
            var change = ModifiedValue - SkillVariables.GetValue(VariableToChange);
            var changeText = DisplayStats.ConvertFloatToDisplayFormat(change, DisplayFormat, removeUnit: true);
            return $"{GetNewValueText()}\n({(change >= 0 ? "+" : "")}{changeText})";
        }
    }
}
