/*
 * Finds, by the name of a skill variable, the format, icon and colour to show it with; one entry
 * can serve several variables.
 */
namespace Verdigan.Citizens;

/// <summary>How the menus show each skill variable.</summary>
public sealed class SkillVariableDisplayConfigSO : ConfigAsset
{
    public required IReadOnlyList<SkillDisplayConfig> Configurations { get; init; }

    /// <summary>
    /// The first entry that lists the name wins, so order matters if a name stands in two. On
    /// false, config is null.
    /// </summary>
    public bool TryGetDisplayConfig(string skillVariable, [NotNullWhen(true)] out SkillDisplayConfig? config) =>
        (config = Configurations.FirstOrDefault(entry => entry.SkillVariables.Contains(skillVariable))) is not null;

    public sealed record SkillDisplayConfig
    {
        public required IReadOnlyList<string> SkillVariables { get; init; }
        public required DisplayStats.DisplayFormat DisplayFormat { get; init; }
        public required Sprite DisplayIcon { get; init; }
        public required ColourScheme.ColourInScheme DisplayIconColour { get; init; }
    }
}
