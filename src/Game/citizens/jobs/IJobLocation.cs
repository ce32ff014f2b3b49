namespace Verdigan.Citizens;

/// <summary>A workplace: it makes jobs, hears of every step, pays the yield and decides when a job is over.</summary>
public interface IJobLocation
{
    IEnumerable<Citizen> AssignedCitizens { get; }

    int NumCitizenAssigned => AssignedCitizens.Count();

    /// <summary>The workplace is gone: with a cause its workers die, without one they look for another.</summary>
    void OnWorkplaceCompromised(LethalEventInfo? cause)
    {
        if (SceneController.IsUnloadingScene)
            return;

        foreach (var citizen in AssignedCitizens.ToList())
            citizen.OnJobLocationCompromised(cause);
    }

    bool HasJobVacancy(Citizen? citizen);

    /// <summary>Takes the citizen on; null when there is no room or no work for its class.</summary>
    Job? CreateJob(Citizen citizen);

    /// <summary>The citizen's job here has ended, whether finished or cut short.</summary>
    void OnKillJob(Citizen citizen);

    void OnStartStep(Citizen citizen, int step, int stepCount, int loop);

    void OnFinishStep(Citizen citizen, int step, int stepCount, int loop);

    /// <summary>Asked after the last step: true ends the job, false begins another pass.</summary>
    bool CitizenHasFinishedJob(Citizen citizen);
}
