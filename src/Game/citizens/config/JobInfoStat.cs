/*
 * Turns skill variables into an icon, a colour and a line of text for a job. A subclass only names
 * its variables, at least one; the base class finds the display config of the first and formats
 * every value with it. Values are read at each call, so the text follows changes in the skills.
 */
namespace Verdigan.Citizens;

/// <summary>A line of figures shown with a job, read live from the skill variables.</summary>
public abstract record JobInfoStat
{
    public required string NameLID { get; init; }

    /// <summary>The variables shown, joined by dashes. The first decides the icon and the format.</summary>
    protected abstract string[] Variables { get; }

    public bool TryGetDisplayIconAndText(
        [NotNullWhen(true)] out Sprite? icon, [NotNullWhen(true)] out string? text, out Colour iconColour)
    {
        if (!ResourceAccess.SKILL_VARIABLE_DISPLAY_CONFIG.Asset.TryGetDisplayConfig(Variables[0], out var display))
        {
            Log.Warning($"Could not find display config for skill variable '{Variables[0]}'!");
            (icon, text, iconColour) = (null, null, default);
            return false;
        }

        icon = display.DisplayIcon;
        iconColour = ColourScheme.Get(display.DisplayIconColour, ColourScheme.ColourVariation.MAIN);
        // A single variable gives its value alone; two that format as 2 and 5 give "2 - 5".
        text = string.Join(" - ", Variables.Select(name =>
            DisplayStats.ConvertFloatToDisplayFormat(SkillVariables.GetValue(name), display.DisplayFormat, removeUnit: false)));
        return true;
    }
}

public sealed record JobInfoStatSkillVar : JobInfoStat
{
    [SkillVariable] public required string SkillVariable { get; init; }

    protected override string[] Variables => [SkillVariable];
}

public sealed record JobInfoStatSkillVarRange : JobInfoStat
{
    [SkillVariable] public required string MinSkillVariable { get; init; }
    [SkillVariable] public required string MaxSkillVariable { get; init; }

    /// <summary>
    /// The minimum stands first, so its display config serves both ends.
    /// </summary>
    protected override string[] Variables => [MinSkillVariable, MaxSkillVariable];
}
