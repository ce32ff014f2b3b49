/*
 * Keeps a jobless citizen standing at its bed. It has no navigation, so it moves only by having
 * Position set when ResidentBehaviour reports a new spot. When no bed is left, or a cause comes
 * with the loss, CitizenManager is asked to emigrate or kill it.
 */
namespace Verdigan.Citizens;

/// <summary>A citizen without a job, who waits at home until hired.</summary>
public sealed class UnassignedCitizen : Component
{
    private const string NoPreviousType = "null";

    public JobRole JobRole => JobRole.UNASSIGNED;

    /// <summary>The job class last held. Hiring for that job takes this citizen back first.</summary>
    public Type? PreviousType { get; private set; }

    public ResidentBehaviour ResidentBehaviour => field ??= Object.Get<ResidentBehaviour>();

    public static UnassignedCitizen Create() => CitizenTemplate.Build(JobRole.UNASSIGNED).Add(new UnassignedCitizen());

    public void Initialise(Type? previousType)
    {
        PreviousType = previousType;
        // The callbacks must be in place first: ResidentBehaviour.Initialise claims a bed and
        // calls OnNoSleepPos at once if there is none.
        ResidentBehaviour.SetOnNoSleepPosAction(OnNoSleepPos);
        ResidentBehaviour.SetOnSleepPosUpdateAction(MoveToNewSleepPos);
        ResidentBehaviour.Initialise(navigation: null);
        // The first claim raises no position update, so the citizen is moved here.
        if (ResidentBehaviour.SleepToken is { } token)
            MoveToNewSleepPos(token);
    }

    public void Kill(LethalEventInfo cause) => DepartureEffects.ShowDeath(ResidentBehaviour, cause, body: null);

    public void Emigrate() => DepartureEffects.ShowEmigration(ResidentBehaviour);

    public void DestroySafely()
    {
        // Frees the bed, which the building would otherwise go on counting as taken.
        ResidentBehaviour.DisableSafely();
        Object.Destroy();
    }

    public UnassignedCitizenModel CreateDatabaseModel() => new() { PrevCitizenType = PreviousType?.Name ?? NoPreviousType };

    private void MoveToNewSleepPos(SleepToken token) => Position = token.SleepPos;

    private void OnNoSleepPos(LethalEventInfo? cause)
    {
        if (cause is null)
            CitizenManager.Instance.EmigrateCitizen(this);
        else
            CitizenManager.Instance.KillUnassignedCitizen(this, cause);
    }
}
