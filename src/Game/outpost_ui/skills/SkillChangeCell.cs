namespace Verdigan.OutpostUI;

/// <summary>One line of what a skill changes: the variable's icon, its name and its new value.</summary>
public static class SkillChangeCell
{
    /// <param name="showChangeText">Adds how far the new value is from the present one.</param>
    public static Box DisplayChange(SkillBase.SkillChange change, bool showChangeText)
    {
        var icon = Ui.Icon(null, 22);
        if (ResourceAccess.SKILL_VARIABLE_DISPLAY_CONFIG.Asset.TryGetDisplayConfig(change.VariableToChange, out var display))
            icon.Tinted(display.DisplayIconColour).Sprite = display.DisplayIcon;
        else
            Log.Warning($"Could not find config for skill variable '{change.VariableToChange}'!");

        var value = showChangeText ? change.GetNewValueAndChangeText() : change.GetNewValueText();
        return Ui.Inset().Named("Skill change").Tall(40)
            .Row(Theme.Gap, icon, Ui.Label(change.DescriptionTextID).Grow(), Ui.Text(value, Theme.Strong).Aligned(Anchors.Right))
            .Padded(Theme.Gap, 0);
    }
}
