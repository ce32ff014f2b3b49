namespace Verdigan.Buildings;

public sealed partial class Rubble
{
    private const int MAX_SOUNDS = 5;
    private const float SoundChance = 0.5f;
    private const float DiggingMargin = 0.2f;

    private readonly List<Citizen> currentWorkers = [];
    private readonly Dictionary<Citizen, CitizenData> citizensWorking = [];
    private int jobCapacity;
    private int soundCount;

    public event Action<int>? OnDiggerCountChanged;

    public IEnumerable<Citizen> AssignedCitizens => currentWorkers;

    public int GetDiggerCount() => currentWorkers.Count;

    /// <summary>
    /// Those at the pile, and those hired for it who are asleep at home or on their way; only one pile is cleared at a
    /// time, so every digger of the roster is this pile's up to its places.
    /// </summary>
    public int HiredDiggerCount => Math.Max(currentWorkers.Count, Math.Min(jobCapacity, CitizenManager.Instance.DiggerCount));

    /// <summary>Makes room for the digger whom the player is about to hire for this pile.</summary>
    public void IncreaseJobCapacity() => jobCapacity++;

    public void DecreaseJobCapacity() => jobCapacity--;

    /// <summary>Takes the latest digger off the pile, for the caller to unassign; none while they are all at home.</summary>
    public Citizen? RemoveDigger()
    {
        if (currentWorkers.Count == 0)
            return null;

        var digger = currentWorkers.PopFromList();
        OnDiggerCountChanged?.Invoke(currentWorkers.Count);
        return digger;
    }

    public bool HasJobVacancy(Citizen? citizen) => ClearingStarted && !FinishedClearing && currentWorkers.Count < jobCapacity;

    public Job? CreateJob(Citizen citizen) => HasJobVacancy(citizen) ? AddDigger(citizen, null) : null;

    /// <summary>The number of places is not saved: each digger who is restored at work brings its own.</summary>
    public Job? LoadJob(Citizen citizen, JobModel saved)
    {
        if (FinishedClearing)
            return null;

        IncreaseJobCapacity();
        return AddDigger(citizen, saved);
    }

    public void OnStartStep(Citizen citizen, int step, int stepCount, int loop)
    {
        var spot = RandomTools.GetRandomAbsolutePositionInRect(Position, Config.Outline, DiggingMargin);
        var sound = soundCount < MAX_SOUNDS && Rng.Value < SoundChance ? Config.DiggingSound.PlayAt(spot) : null;
        if (sound is not null)
            soundCount++;
        citizensWorking[citizen] = new CitizenData(spot, sound);
    }

    public void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        SetAmountCleared(AmountOfClearingDone + 1);
        if (CitizenNoLongerWorking(citizen) is { } dug)
            EffectsAndPopupsManager.Instance.DrawValuePopup(dug.VirtualPosition, 1, 1);
        TryFinishClearing(isLoading: false);
    }

    public void OnKillJob(Citizen citizen)
    {
        currentWorkers.Remove(citizen);
        CitizenNoLongerWorking(citizen);
        OnDiggerCountChanged?.Invoke(currentWorkers.Count);
    }

    public bool CitizenHasFinishedJob(Citizen citizen) => false;

    private Job AddDigger(Citizen citizen, JobModel? saved)
    {
        currentWorkers.Add(citizen);
        (citizen as Digger)?.RubbleID = ID;
        OnDiggerCountChanged?.Invoke(currentWorkers.Count);
        return Work.StartOrResume(this, saved, CreateJobSteps, null, Job.ProgressBarConfig.None);
    }

    // Uneven steps keep diggers who were hired together from all finishing at once.
    private JobStep[] CreateJobSteps() =>
        [new(DiggingAreas.GetRandPointFromRandomRect(), Rng.Value switch { < 0.3333f => 14000, < 0.6666f => 15000, _ => 16000 })];

    private CitizenData? CitizenNoLongerWorking(Citizen citizen)
    {
        if (!citizensWorking.Remove(citizen, out var data))
            return null;

        if (data.Sound is not null)
        {
            AudioManager.Instance.KillSound(data.Sound, 0);
            soundCount--;
        }

        return data;
    }

    /// <summary>Where an unseen digger is imagined to be, and the sound it makes there.</summary>
    private readonly record struct CitizenData(Vector2 VirtualPosition, AudioManager.CurrentSound? Sound);
}
