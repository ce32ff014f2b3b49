namespace Verdigan.Citizens;

/// <summary>A node of the skill tree, bought with skill points.</summary>
public sealed class Skill : SkillBase
{
    /// <summary>What saves know the skill by; it must never change.</summary>
    public required string UID { get; init; }

    public required string NameId { get; init; }
    public required string DescriptionId { get; init; }

    /// <summary>The text key of the branch's name.</summary>
    public required string BranchId { get; init; }

    /// <summary>The tier, counted from 1, which sets the cost.</summary>
    public required int Level { get; init; }

    public required Sprite Icon { get; init; }
    public IReadOnlyList<Skill> PrerequisiteSkills { get; init; } = [];
}
