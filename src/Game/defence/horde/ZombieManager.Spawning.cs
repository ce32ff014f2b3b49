/*
 * Runs the horde's nightly timetable, driven by the clock's hourly event. Each night hour takes
 * that hour's counts from the night's instructions and shares the zombies among the eligible
 * sides; the day hour drops the instructions and, after a cycle's last night, awards skill points.
 */
namespace Verdigan.Defence;

public sealed partial class ZombieManager
{
    /// <summary>On a horde night the zombies bound for a long wall bunch into this share of its length.</summary>
    private const float HordeWidth = 0.3f;

    public void HourlyZombieManagerFunction()
    {
        var clock = TimeController.Instance;
        if (clock.CurrentHour == GlobalVariables.DAY_HOUR)
            EndNight();
        if (clock.IsNight)
            SpawnPoolZombies(clock.PreviousNight.GetHoursUntil(clock.CurrentDayHour));
    }

    /// <summary>Deals out the sides endlessly: in each round a long wall comes up seven times and a small one five.</summary>
    private static IEnumerable<ZombieGroup> Deal(List<ZombieGroup> all)
    {
        var big = all.FindAll(group => !group.IsSmallWall);
        List<ZombieGroup>[] round = [all, all, big, all, all, all, big];
        // With no eligible side the loop must not start, as it would spin forever without
        // yielding.
        while (all.Count > 0)
        {
            foreach (var group in round.SelectMany(groups => ListTools.Shuffle(groups)))
                yield return group;
        }
    }

    private void EndNight()
    {
        CurrentNightInstructions = null;
        // Remainder 1 marks the morning after a cycle's last night: with five nights, day 6 gives
        // 6 % 5 = 1.
        if (CurrentCycleNight != 1)
            return;

        CurrentCycle++;
        var points = ResourceAccess.SKILL_BRANCHES_CONFIG.Asset.GetSkillsToAwardForHorde(AbsoluteCurrentCycle);
        SkillSystemManager.Instance.AwardSkillPoints(points);
        OnCompletedHordeNight?.Invoke();
    }

    private void SpawnPoolZombies(int hoursThroughNight)
    {
        // Generated in the first hour that needs them, then kept until EndNight, so all hours
        // share one plan.
        if ((CurrentNightInstructions ??= Config.GenerateNightInstructions(CurrentCycle, CurrentCycleNight)) is not { } night)
            return;

        var isHorde = TimeController.Instance.IsHordeNight;
        var isFocused = isHorde && ModifiersInOutpost.HasModifier(ModifierIds.FocusedHorde);
        // A side without a wall yields null, which fails the comparison just as level 0 does.
        var eligible = ZombieGroups.FindAll(group =>
            BuildingsManager.Instance.GetWall(group.WallLocation)?.Level > 0 && !(isFocused && group.IsSmallWall));
        var arrivals = night.Instructions.ZombieTypeCountOverHours
            .SelectMany(entry => Enumerable.Repeat(night.GetZombieConfig(entry.Key), entry.Value[hoursThroughNight]));

        // Zip stops when the arrivals run out, which is what ends the endless deal.
        foreach (var (type, group) in arrivals.Zip(Deal(eligible)))
            group.SpawnPoolZombie(type, night.ZombieSpawnInfo, isHorde && !group.IsSmallWall ? HordeWidth : 1);
    }
}
