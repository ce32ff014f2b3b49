/*
 * Moves people between the unassigned list and the jobs. Hiring does not convert a citizen: the
 * unassigned one is destroyed and a new one of the job's kind is enrolled at the same position,
 * with the same sleeping place. Unassigning goes the other way through AddUnassigned.
 * RefreshCapacities brings the job limits into line with the buildings and removes the surplus by
 * the same route as any other removal.
 */
namespace Verdigan.Citizens;

// Giving citizens jobs and taking them away again.
public sealed partial class CitizenManager
{
    public const float MIN_ASSIGN_SOUND_INTERVAL = 0.1f;

    /// <summary>The jobs whose places are limited by what has been built.</summary>
    private readonly OrderedDictionary<JobRole, int> jobCapacities = new()
    {
        [JobRole.FARMER] = 0,
        [JobRole.BLACKSMITH] = 0,
        [JobRole.MINER] = 0,
        [JobRole.SNIPER] = 0,
        [JobRole.GUARD] = 0,
    };

    private float timeLastPlayedAssignJobSoundEffect;

    /// <summary>Someone was hired; the argument is the job's class name.</summary>
    public event Action<string>? OnJobRoleAssigned;

    /// <summary>How many can hold the job, or null when there is no limit.</summary>
    public int? CapacityOf(JobRole role) => jobCapacities.TryGetValue(role, out var capacity) ? capacity : null;

    /// <summary>
    /// A job without a capacity is compared with int.MaxValue, so it is never full. The limited
    /// jobs start at 0 and stay closed until RefreshCapacities has given them places.
    /// </summary>
    public bool CanAdd(JobRole role) =>
        (CitizenKind.Of(role).Tool is not { } tool || InventoryManager.Instance.EnoughToolStock(tool, 1))
        && unassignedCitizens.Count > 0
        && CountOf(role) < (CapacityOf(role) ?? int.MaxValue);

    /// <summary>Gives the job and its tool to an unassigned citizen, by preference one who has held it before.</summary>
    public void Add(JobRole role, bool dontPlaySound = false)
    {
        var kind = CitizenKind.Of(role);
        if (!CanAdd(role))
        {
            if (role == JobRole.LUMBERJACK)
                Log.Info($"UnassignedCitizens: {unassignedCitizens.Count}");
            Log.Warning($"Couldn't add {kind.Noun} as there weren't enough tools or people");
            return;
        }

        // Falling back to the first entry relies on CanAdd having found the list non-empty.
        var candidate = unassignedCitizens.Find(citizen => citizen.PreviousType == kind.Type) ?? unassignedCitizens[0];
        // Both values must be read before the next line destroys the candidate.
        var (position, sleepIndex) = (candidate.Position, candidate.ResidentBehaviour.GetSleepLocationIndex());
        RemoveForAssigning(candidate, dontPlaySound);

        var hired = Enrol((Citizen)kind.Create(), position);
        StartFirstDay(hired, sleepIndex);
        if (kind.Tool is { } tool)
            InventoryManager.Instance.UseTools(new ToolStruct(tool, 1));
        // By now the wall posting has failed and the fighter has been unassigned. Returning skips
        // OnJobRoleAssigned, so the undone hire does not count towards the achievement for filling
        // every job.
        if (hired is KnifeFighter && !TryPostToWall(hired))
            return;

        OnCitizenChange?.Invoke();
        OnJobRoleAssigned?.Invoke(kind.Name);
    }

    public bool CanRemove(JobRole role) => citizensByRole[role].Count > 0;

    /// <summary>Unassigns whoever was hired last for the job; knife fighters leave by their own rule.</summary>
    public void RemoveLast(JobRole role)
    {
        if (role == JobRole.KNIFE_FIGHTER)
            RemoveLastKnifeFighter();
        else if (citizensByRole[role] is [.., var last])
            UnassignCitizen(last);
        else
            Log.Error("Could not pop from empty list!");
    }

    public void UnassignCitizen(Citizen? citizen)
    {
        // Stops a citizen who cannot be struck off from being added to the unassigned as well.
        if (!TryStrikeOff(citizen))
            return;

        citizen.Unassign();
        // The type of the job just left is passed on; Add looks for a matching PreviousType when
        // it next hires.
        AddUnassigned(1, citizen.GetType(), refreshUI: true);
        OnUnassignedCitizensPopChange?.Invoke();
        PlayAssignJobSoundEffect();
    }

    /// <summary>Follows the buildings, unassigning those whose places have gone. Nobody is evicted here.</summary>
    public void RefreshCapacities()
    {
        var buildings = BuildingsManager.Instance;
        citizenCapacity = buildings.CalculateCitizenCapacity();
        jobCapacities[JobRole.FARMER] = buildings.CalculateGlobalFarmerJobsCapacity();
        jobCapacities[JobRole.BLACKSMITH] = buildings.CalculateGlobalBlacksmithCapacity();
        jobCapacities[JobRole.MINER] = buildings.CalculateGlobalMinerCapacity();
        jobCapacities[JobRole.SNIPER] = buildings.CalculateGlobalSniperCapacity();
        jobCapacities[JobRole.GUARD] = buildings.CalculateGlobalGuardCapacity();

        // The loop walks a copy, so handlers run by a removal may write to jobCapacities. It ends
        // because each removal lowers the count: with 5 farmers and room for 3, the two hired last
        // go. Knife fighters have no entry, so their removal, which can find nobody, cannot stall
        // it.
        foreach (var (role, capacity) in jobCapacities.ToArray())
            while (CountOf(role) > capacity)
                RemoveLast(role);
    }

    private static void StartFirstDay(Citizen hired, int sleepIndex)
    {
        // Guards and knife fighters take different starting arguments, so the concrete type must
        // be tested before the general call.
        if (hired is Guard guard)
            guard.Initialisation(0, null, sleepIndex, false);
        else if (hired is KnifeFighter fighter)
            fighter.Initialisation(null, KnifeFighter.KnifeFighterState.IDLE_AT_HOME, sleepIndex, false, false);
        else
            hired.Initialisation(null, sleepIndex, isAtSleepingPosition: false, isOutsideOutpost: false);
    }

    private void RemoveForAssigning(UnassignedCitizen citizen, bool dontPlaySound)
    {
        unassignedCitizens.Remove(citizen);
        citizen.DestroySafely();
        OnUnassignedCitizensPopChange?.Invoke();
        if (!dontPlaySound)
            PlayAssignJobSoundEffect();
    }

    private void PlayAssignJobSoundEffect()
    {
        // Hires in quick succession share one sound. After one at 5.00, a call at 5.08 is silent
        // and leaves the time unchanged, so a call at 5.12 plays.
        if (Time.RealNow <= timeLastPlayedAssignJobSoundEffect + MIN_ASSIGN_SOUND_INTERVAL)
            return;

        timeLastPlayedAssignJobSoundEffect = Time.RealNow;
        Config.Sounds.AssignJob.Play();
    }
}
