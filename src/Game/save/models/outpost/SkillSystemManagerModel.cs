/*
 * Copies the unspent points and the ids of the attained skills from SkillSystemManager. Load sets
 * the points directly, then leaves the ids to LoadAttainedSkills.
 */
namespace Verdigan.Save;

/// <summary>The unspent skill points and the skills attained.</summary>
public sealed class SkillSystemManagerModel : IManagerModel
{
    [CamelCase] public int SkillPoints { get; set; }
    [CamelCase] public List<string> AttainedSkillsUIDs { get; init; } = [];

    public void Save()
    {
        SkillPoints = SkillSystemManager.Instance.SkillPoints;
        AttainedSkillsUIDs.Refill(SkillSystemManager.Instance.AttainedSkillsUIDs);
    }

    public void Load()
    {
        SkillSystemManager.Instance.SkillPoints = SkillPoints;
        SkillSystemManager.Instance.LoadAttainedSkills(AttainedSkillsUIDs);
    }
}
