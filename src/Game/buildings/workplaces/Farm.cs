/*
 * Handles the labour side of a wheat field: each pass sends a farmer to till one random spot, and
 * finishing a step here only stops the sound, adding no wheat. The base class hires through
 * MakeJob, while the step callbacks maintain citizensWorking, which feeds FarmersWorking and its
 * event. An entry is made at a farmer's first step, outlives that step, and goes when the job is
 * killed or the farmer is found destroyed.
 */
namespace Verdigan.Buildings;

/// <summary>A field on which farmers grow wheat for the player to harvest every few days.</summary>
public sealed partial class Farm(FarmConfig config, RandomPointRect fields) : Workplace<Farmer>(JobRole.FARMER, Resource.WHEAT)
{
    private const int MAX_SOUNDS = 2;
    private const int TwoFieldsLevel = 4;

    /// <summary>Farmers from their first step until their job ends, each with the tilling sound it last made.</summary>
    private readonly Dictionary<Citizen, AudioManager.CurrentSound?> citizensWorking = [];

    public event Action<int>? OnCitizensWorkingChanged;

    public override string BuildingNameLID => Texts.FarmName;
    public int FarmersWorking => citizensWorking.Count;

    protected override (string Create, string Load, string Kill) WrongCitizenErrors => (
        "Cannot create farmer job for citizen that isn't a farmer.",
        "Cannot load farmer job for citizen that isn't a farmer.",
        "Cannot handle farmer-job death on citizen that isn't a farmer.");

    public override bool HasJobVacancy(Citizen? citizen)
    {
        // A destroyed farmer would still fill a place in Workers, so the list is pruned before the
        // base class compares its count with the capacity.
        ForgetDestroyedFarmers();
        return base.HasJobVacancy(citizen);
    }

    public override void OnStartStep(Citizen citizen, int step, int stepCount, int loop)
    {
        // TryAdd succeeds only at the first step of a job, so later steps do not raise the event
        // again.
        if (citizensWorking.TryAdd(citizen, null))
            OnCitizensWorkingChanged?.Invoke(FarmersWorking);
        // Null and finished sounds do not count; while two are still playing, a third farmer tills
        // in silence.
        if (citizensWorking.Values.Count(sound => sound is { SoundHasFinished: false }) < MAX_SOUNDS)
            citizensWorking[citizen] = config.TillingSound.PlayAt(citizen.Position);
    }

    public override void OnFinishStep(Citizen citizen, int step, int stepCount, int loop) => Silence(citizen);

    public override void OnKillJob(Citizen citizen)
    {
        // Must come before Remove, because Silence finds the sound through the farmer's entry.
        Silence(citizen);
        if (citizensWorking.Remove(citizen))
            OnCitizensWorkingChanged?.Invoke(FarmersWorking);
        base.OnKillJob(citizen);
    }

    protected override int? PlacesAt(int level) => TryGetLevelProperties(level, out FarmLevel? found) ? found.MaxFarmers : null;

    protected override void SetEmployed(Farmer worker, bool worksHere) => worker.Farm = worksHere ? this : null;

    protected override Job MakeJob(JobModel? saved) =>
        Work.StartOrResume(this, saved, CreateJobSteps, CreateJobSteps, Job.ProgressBarConfig.None);

    /// <summary>
    /// Below level 4 the point lies in field 0, and from level 4 in field 1 or 2. MakeJob passes
    /// this method for later passes too, so the spot changes from pass to pass.
    /// </summary>
    private JobStep[] CreateJobSteps() =>
        [Work.Step(fields.GetRandPointFromRandomRect(Level < TwoFieldsLevel ? [0] : [1, 2]), config.StepSeconds)];

    private void Silence(Citizen citizen)
    {
        if (citizensWorking.GetValueOrDefault(citizen) is { } sound)
            AudioManager.Instance.KillSound(sound, 0);
    }

    private void ForgetDestroyedFarmers()
    {
        if (Workers.TrueForAll(farmer => farmer.Exists()))
            return;

        Log.Warning("Found null farmer!");
        foreach (var farmer in Workers.FindAll(farmer => !farmer.Exists()))
        {
            Log.Warning("Removing null farmer.");
            Workers.Remove(farmer);
            citizensWorking.Remove(farmer);
        }
    }
}
