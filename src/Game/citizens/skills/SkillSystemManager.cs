/*
 * Keeps the balance of skill points and the ids of the skills attained, and writes the values of
 * each attained skill into the static SkillVariables. On creation those variables are set back to
 * their starting values, so saved skills must be loaded after that. Buying and restoring both go
 * through AttainSkill, which differs only in whether it checks and charges.
 */
namespace Verdigan.Citizens;

/// <summary>Holds the outpost's unspent skill points and the skills bought with them.</summary>
public sealed class SkillSystemManager : Singleton<SkillSystemManager>
{
    private readonly HashSet<string> attainedSkillsUIDs = [];

    public event Action? OnSkillSystemChange;
    public event Action? OnAttainSkillEvent;
    public event Action<int>? OnSkillPointsAwarded;

    public int SkillPoints
    {
        get;
        // A balance below zero becomes zero: spending 5 out of 3 leaves 0 without complaint, so a
        // purchase has to be checked beforehand.
        set => field = Math.Max(value, 0);
    }

    /// <summary>Every skill, lowest tier first, so that a restored later skill overwrites the values of an earlier one.</summary>
    public IReadOnlyList<Skill> Skills { get; } = [.. ConfigFiles.Skills.All.OrderBy(skill => skill.Level)];

    public IReadOnlySet<string> AttainedSkillsUIDs => attainedSkillsUIDs;
    public int AttainedSkillsNum => attainedSkillsUIDs.Count;
    public int SkillsNum => Skills.Count;

    public static int CostOf(Skill skill) => ResourceAccess.SKILL_BRANCHES_CONFIG.Asset.GetSkillCostAtTier(skill.Level);

    public static void InitialiseSkillBase(SkillBase startingValues) => startingValues.EnactChanges();

    public void AwardSkillPoints(int amount)
    {
        SkillPoints += amount;
        OnSkillSystemChange?.Invoke();
        OnSkillPointsAwarded?.Invoke(amount);
    }

    public void SpendSkillPoints(int amount)
    {
        SkillPoints -= amount;
        OnSkillSystemChange?.Invoke();
    }

    public bool SkillAttained(Skill skill) => attainedSkillsUIDs.Contains(skill.UID);

    public bool HasPrerequisites(Skill skill) => skill.PrerequisiteSkills.All(SkillAttained);

    /// <summary>Whether the skill is within reach; one already attained may still be.</summary>
    public bool CanAttain(Skill skill) => (SkillPoints >= CostOf(skill) || GlobalVariables.GOD_MODE) && HasPrerequisites(skill);

    /// <summary>
    /// With subtractSkillPoints false, or in god mode, neither points nor prerequisites are
    /// checked, which lets a saved skill come back without being paid for again.
    /// </summary>
    public void AttainSkill(Skill skill, bool subtractSkillPoints, bool playSound)
    {
        if (SkillAttained(skill))
        {
            Log.Warning("Trying to attain a skill which has already been attained");
            return;
        }

        if (subtractSkillPoints && !GlobalVariables.GOD_MODE)
        {
            if (!CanAttain(skill))
            {
                Log.Warning("Tried to attain skill that shouldn't be able to be attained.");
                return;
            }

            SpendSkillPoints(CostOf(skill));
        }

        // The values and the id are in place before any event goes out, so listeners read the new
        // state, and the achievements below count this skill too.
        skill.EnactChanges();
        attainedSkillsUIDs.Add(skill.UID);
        if (playSound)
            ResourceAccess.CITIZENS_CONFIG.Asset.Sounds.SkillAttained.Play();

        OnAttainSkillEvent?.Invoke();
        OnSkillSystemChange?.Invoke();
        CheckSkillAchievements();
    }

    public void LoadAttainedSkills(IEnumerable<string> uids)
    {
        // IntersectBy keeps the order of Skills, whatever order the ids were saved in, so the
        // tiers are applied from the lowest up. Ids that match no skill are dropped.
        foreach (var skill in Skills.IntersectBy(uids, skill => skill.UID))
            AttainSkill(skill, subtractSkillPoints: false, playSound: false);
        // AttainSkill has already raised this for each restored skill; raising it here also tells
        // listeners when there were none.
        OnSkillSystemChange?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // The variables outlive the scene, so the last outpost's skills have to be undone.
        foreach (var startingValues in ConfigFiles.BaseSkills.All)
            InitialiseSkillBase(startingValues);
    }

    /// <summary>
    /// Runs after each attained skill, restored ones included, so the same achievement may be
    /// reported many times.
    /// </summary>
    private void CheckSkillAchievements()
    {
        AchievementsManager.UnlockAchievement(AchievementIds.FirstSkill);
        AchievementsManager.IncrementAchievement(AchievementIds.Skills5, AttainedSkillsNum, 5);
        AchievementsManager.IncrementAchievement(AchievementIds.Skills15, AttainedSkillsNum, 15);
        if (AttainedSkillsNum == SkillsNum)
            AchievementsManager.UnlockAchievement(AchievementIds.AllSkills);
    }
}
