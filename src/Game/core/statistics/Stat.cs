namespace Verdigan.Core;

/// <summary>One statistic of the outpost. However often it changes in a frame, its listeners hear of it once.</summary>
public sealed class Stat(string id, float val)
{
    // The large goals report in steps, to spare the achievements service a message for every kill.
    private static readonly (string StatID, string Achievement, int Goal, int Step)[] ProgressAchievements =
    [
        (StatIds.ZombiesKilled, AchievementIds.Zombies100, 100, 1),
        (StatIds.ZombiesKilled, AchievementIds.Zombies1000, 1000, 10),
        (StatIds.ZombiesKilled, AchievementIds.Zombies10000, 10000, 100),
        (StatIds.ToolsCrafted, AchievementIds.Tools25, 25, 1),
        (StatIds.ToolsCrafted, AchievementIds.Tools100, 100, 1),
        (StatIds.ToolsCrafted, AchievementIds.Tools1000, 1000, 10),
        (StatIds.BuildingsUpgraded, AchievementIds.Upgrades10, 10, 1),
        (StatIds.BuildingsUpgraded, AchievementIds.Upgrades50, 50, 1),
        (StatIds.BuildingsUpgraded, AchievementIds.Upgrades100, 100, 1),
        (StatIds.DaysSurvived, AchievementIds.Days10, 10, 1),
        (StatIds.DaysSurvived, AchievementIds.Days50, 50, 1),
        (StatIds.DaysSurvived, AchievementIds.Days100, 100, 1),
        (StatIds.DaysSurvived, AchievementIds.Days200, 200, 1),
        (StatIds.DaysSurvived, AchievementIds.Days365, 365, 1),
    ];

    private bool hasValueChanged;

    /// <summary>Gives the value and the best value over all outposts, if one is known.</summary>
    public event Action<float, float?>? OnStatChanged;

    public string StatID { get; } = id;
    public float Value { get; private set; } = val;

    public void IncrementCurrentValue() => AddToCurrentValue(1);

    public void AddToCurrentValue(int amount) => SetCurrentValue(Value + amount);

    public void SetCurrentValue(float val) => (Value, hasValueChanged) = (val, true);

    /// <summary>The best value to show. Beating the recorded best reports progress towards achievements.</summary>
    public float? CheckBestValue()
    {
        if (!OutpostStats.TryGetBestStatValue(StatID, out var best))
            return null;

        if (Value > best)
            CheckAchievementsFromCurrentValue();
        return Math.Max(Value, best);
    }

    public void CheckAchievementsFromCurrentValue()
    {
        foreach (var (statID, achievement, goal, step) in ProgressAchievements)
        {
            if (statID == StatID && Value % step == 0 && !GameSaveInterface.IsSaveVersionInvalidForAchievements)
                AchievementsManager.IncrementAchievement(achievement, Value, goal);
        }
    }

    public void PropagateChanges()
    {
        if (!hasValueChanged)
            return;

        hasValueChanged = false;
        var best = CheckBestValue();
        OnStatChanged?.Invoke(Value, best);
    }
}
