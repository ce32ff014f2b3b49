/*
 * Takes citizens out of the outpost by death or emigration and reports each loss through
 * notifications, statistics and events. Starvation and heat stroke share one path: the victims'
 * roles are drawn first, then someone is killed for each role drawn. Citizens with jobs and
 * unassigned ones are kept in separate lists, so each way out exists in two forms with their own
 * events.
 */
namespace Verdigan.Citizens;

// Deaths and emigration, and who is chosen when hunger or heat strikes.
public sealed partial class CitizenManager
{
    /// <summary>Those who bring in the food are a little less likely to be the ones to die; everyone else weighs 1.</summary>
    private static readonly Dictionary<JobRole, float> STARVATION_CHOICE_WEIGHT = new()
    {
        [JobRole.FARMER] = 0.9f,
        [JobRole.HUNTER] = 0.8f,
    };

    /// <summary>Deaths of citizens who had a job.</summary>
    public int TotalDeaths { get; set; }

    public void StarveRandomCitizens(int killAmount) => KillRandomAwakeCitizens(killAmount, new StarvationInfo());

    public void KillRandomCitizensByHeatStroke(int killAmount) => KillRandomAwakeCitizens(killAmount, new HeatStrokeInfo());

    /// <summary>How many of each role are up now.</summary>
    public OrderedDictionary<JobRole, int> GetAwakeJobCountDistribution(bool filterOutZeros) => new(CitizenKind.All
        .Select(kind => KeyValuePair.Create(kind.Role, JobTypeAwake(kind.Type) ? CountOf(kind.Role) : 0))
        .Where(entry => entry.Value > 0 || !filterOutZeros));

    /// <summary>The roles of up to so many victims, drawn from those who are up by their weighted numbers.</summary>
    public List<JobRole> SelectRandomAwakeCitizenByDistribution(int killAmount)
    {
        // A working copy of the head counts, lowered with each draw so that no role is chosen more
        // often than it has people.
        var remaining = GetAwakeJobCountDistribution(filterOutZeros: true);
        List<JobRole> chosen = [];
        // Stops early when nobody awake is left, so the list can be shorter than killAmount; for
        // zero or less it is empty.
        while (chosen.Count < killAmount && remaining.Count > 0)
        {
            var role = DrawRole(remaining);
            chosen.Add(role);
            // A role at zero must go, or the loop would not end when the awake run out and
            // DrawRole could still return it.
            if (--remaining[role] == 0)
                remaining.Remove(role);
        }

        return chosen;
    }

    public void KillCitizen(Citizen? citizen, LethalEventInfo cause)
    {
        // Everything below depends on this succeeding, so a citizen who cannot be struck off is
        // neither killed nor counted.
        if (!TryStrikeOff(citizen))
            return;

        citizen.Kill(cause);
        RecordDeath(cause);
        TotalDeaths++;
        OnAnyCitizenDied?.Invoke(citizen, cause);
        OnCitizenChange?.Invoke();
    }

    public void KillUnassignedCitizen(UnassignedCitizen? citizen, LethalEventInfo cause)
    {
        // Remove is both test and removal: a second call for the same citizen ends here, with the
        // same warning as for null.
        if (citizen is null || !unassignedCitizens.Remove(citizen))
        {
            Log.Warning("Citizen was null!");
            return;
        }

        citizen.Kill(cause);
        citizen.DestroySafely();
        // TotalDeaths is left alone, as it counts job holders only; the Deaths statistic takes in
        // both kinds.
        RecordDeath(cause);
        OnAnyUnassignedCitizenDied?.Invoke(citizen, cause);
        OnCitizenChange?.Invoke();
        OnUnassignedCitizensPopChange?.Invoke();
    }

    public void KillAnyUnassignedCitizen(LethalEventInfo cause)
    {
        if (unassignedCitizens is [var first, ..])
            KillUnassignedCitizen(first, cause);
        else
            Log.Warning("No unassigned citizens to kill!");
    }

    public void EmigrateCitizen(Citizen? citizen)
    {
        if (!TryStrikeOff(citizen))
            return;

        citizen.Emigrate();
        RecordEmigration();
    }

    /// <summary>When the given citizen is already gone, the first unassigned one leaves instead.</summary>
    public void EmigrateCitizen(UnassignedCitizen? citizen)
    {
        if ((citizen.Exists() ? citizen : unassignedCitizens.FirstOrDefault()) is not { } emigrant)
            return;

        unassignedCitizens.Remove(emigrant);
        emigrant.Emigrate();
        emigrant.DestroySafely();
        RecordEmigration();
        OnUnassignedCitizensPopChange?.Invoke();
    }

    /// <summary>
    /// Needs at least one entry, because the Last() fallback is evaluated on every call. The
    /// predicate lowers draw as it goes, so the keys must be tested once each and in order. With 10
    /// farmers (weight 9) and 5 hunters (weight 4), a draw of 6.5 falls to -2.5 at the farmers and
    /// picks them; a draw of 10 leaves 1 and picks the hunters. The fallback covers a remainder
    /// left by rounding.
    /// </summary>
    private static JobRole DrawRole(OrderedDictionary<JobRole, int> counts)
    {
        var draw = Rng.Value * counts.Keys.Sum(WeightOf);
        return counts.Keys.FirstOrDefault(role => (draw -= WeightOf(role)) <= 0, counts.Keys.Last());

        float WeightOf(JobRole role) => counts[role] * STARVATION_CHOICE_WEIGHT.GetValueOrDefault(role, 1);
    }

    private static void Notify(NotificationManager.NotificationChannel channel, int amount) =>
        NotificationManager.Instance.AddPooledNotification(channel, amount);

    private static void RecordDeath(LethalEventInfo cause)
    {
        // A cause without a channel goes unannounced but still counts as a death.
        if (cause.NotificationChannel is { } channel)
            Notify(channel, 1);
        OutpostStats.IncrementCurrentValue(StatIds.Deaths);
    }

    private void RecordEmigration()
    {
        Notify(NotificationManager.NotificationChannel.CitizensEmigrated, 1);
        OutpostStats.IncrementCurrentValue(StatIds.Emigrants);
        OnCitizenChange?.Invoke();
    }

    private void KillRandomAwakeCitizens(int killAmount, LethalEventInfo cause)
    {
        foreach (var role in SelectRandomAwakeCitizenByDistribution(killAmount))
        {
            // Unassigned citizens are not looked up by role here; the first in their list goes,
            // while a job's victim is picked at random.
            if (role == JobRole.UNASSIGNED)
                KillAnyUnassignedCitizen(cause);
            else
                KillCitizen(citizensByRole[role][Rng.Range(0, CountOf(role))], cause);
        }
    }
}
