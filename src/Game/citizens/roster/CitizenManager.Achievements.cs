namespace Verdigan.Citizens;

// The achievements earned by the population, by filling every job, and by a night held with snipers alone.
public sealed partial class CitizenManager
{
    private static readonly string[] ALL_ACHIEVEMENT_JOB_ROLES =
        [.. CitizenKind.All.Where(kind => kind.Role is not (JobRole.UNASSIGNED or JobRole.DIGGER)).Select(kind => kind.Name)];

    private static readonly (string ID, int Goal, int ReportEvery)[] PopulationAchievements =
        [(AchievementIds.Pop50, 50, 1), (AchievementIds.Pop100, 100, 10), (AchievementIds.Pop500, 500, 50)];

    /// <summary>The class name of every job anyone has been hired for in this outpost.</summary>
    public HashSet<string> JobRolesAssigned { get; set; } = [];

    /// <summary>Whether every attack tonight has been a sniper's; null until there has been one.</summary>
    public bool? OnlySnipersSoFarThisNight { get; set; }

    public void AlertSniperAttackUsedThisNight() => OnlySnipersSoFarThisNight ??= true;

    public void AlertNonSniperAttackUsedThisNight() => OnlySnipersSoFarThisNight = false;

    public void CheckJobRolesAchievement(string? jobRole)
    {
        if (jobRole is not null)
            JobRolesAssigned.Add(jobRole);
        if (!JobRolesAssigned.IsSupersetOf(ALL_ACHIEVEMENT_JOB_ROLES))
            return;

        AchievementsManager.UnlockAchievement(AchievementIds.AllJobs);
        OnJobRoleAssigned -= CheckJobRolesAchievement;
    }

    /// <summary>Unlocking twice does nothing, so the trackers run whether or not their achievements are already held.</summary>
    private void TrackAchievements()
    {
        TimeController.Instance.OnNightEvent += StartCheckOnlySnipersUsed;
        TimeController.Instance.OnDayAndSafeEvent += FinishCheckOnlySnipersUsed;
        OnJobRoleAssigned += CheckJobRolesAchievement;
    }

    private void StartCheckOnlySnipersUsed() => OnlySnipersSoFarThisNight = null;

    private void FinishCheckOnlySnipersUsed()
    {
        if (OnlySnipersSoFarThisNight is true)
            AchievementsManager.UnlockAchievement(AchievementIds.OnlySnipers);
        OnlySnipersSoFarThisNight = null;
    }

    private void ReportPopulationAchievements()
    {
        foreach (var (id, goal, reportEvery) in PopulationAchievements)
            if (CitizenCount % reportEvery == 0)
                AchievementsManager.IncrementAchievement(id, CitizenCount, goal);
    }
}
