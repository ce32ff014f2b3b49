/*
 * Keeps citizens in two lists, one for those without a job and one for those with, and indexes the
 * second by role so that counting and alerting a role needs no search. Enrol and TryStrikeOff
 * change the list and the index together, and the counts of beds, sleepers and jobs are read from
 * them. The clock's hourly event drives births and then meals, while building changes refresh the
 * stored capacity that recruiting is checked against. Screens and other systems follow the roster
 * through its events, some of them static and therefore emptied when the manager is destroyed.
 */
namespace Verdigan.Citizens;

/// <summary>The outpost's roster: the only place where citizens come into being, change job or leave.</summary>
public sealed partial class CitizenManager : Singleton<CitizenManager>
{
    private readonly List<UnassignedCitizen> unassignedCitizens = [];
    private readonly List<Citizen> assignedCitizens = [];

    /// <summary>
    /// Each role gets its list at the start, so a lookup never meets a missing key. A citizen's
    /// JobRole must not change while enrolled, because TryStrikeOff looks in the list of the role
    /// held at that moment.
    /// </summary>
    private readonly Dictionary<JobRole, List<Citizen>> citizensByRole =
        Enum.GetValues<JobRole>().ToDictionary(role => role, _ => new List<Citizen>());

    /// <summary>
    /// Recruiting checks this stored number, whereas GetRemainingCitizenCapacity asks the buildings
    /// afresh, so the two can differ until the next refresh.
    /// </summary>
    private int citizenCapacity;

    public static event Action<Citizen, LethalEventInfo>? OnAnyCitizenDied;
    public static event Action<UnassignedCitizen, LethalEventInfo>? OnAnyUnassignedCitizenDied;

    /// <summary>The roster of a new or a loaded outpost is in place.</summary>
    public static event Action? OnFinishedLoading;

    public event Action? OnCitizenChange;
    public event Action? OnUnassignedCitizensPopChange;
    public event Action? OnNoOfCitizensOutsideChanged;

    public int CitizenCount => assignedCitizens.Count + unassignedCitizens.Count;
    public int NumberAwakeCitizens => CitizenCount - GetNumberOfSleepingCitizens();
    public int NoOfCitizensOutsideBase { get; private set; }

    /// <summary>Free beds; negative when there are more citizens than beds.</summary>
    public int GetRemainingCitizenCapacity => BuildingsManager.Instance.CalculateCitizenCapacity() - CitizenCount;

    private static CitizensConfigSO Config => ResourceAccess.CITIZENS_CONFIG.Asset;

    private SceneObject CitizenParent => field ??= Stage.Instantiate(new SceneObject("Citizens"), Object);

    /// <summary>Whether citizens of a class should be up at this time of day.</summary>
    public static bool JobTypeAwake(Type type) => Config.GetCitizenTemplate(type).Schedule.ShouldBeAwake;

    /// <summary>The workplace that would take the citizen on. Guards, snipers and knife fighters find their own posts.</summary>
    public static bool TryGetJobLocation(Citizen? citizen, [NotNullWhen(true)] out IJobLocation? location)
    {
        var buildings = BuildingsManager.Instance;
        // A null citizen matches none of the classes, so it ends at the last arm like the classes
        // not listed, and the method returns false.
        location = citizen switch
        {
            Lumberjack => buildings.GetLumberjackJobLocation(citizen),
            Hunter => buildings.GetHunterJobLocation(citizen),
            Scavenger => buildings.GetScavengerJobLocation(citizen),
            Miner => buildings.GetMinerJobLocation(),
            Farmer => buildings.GetFarmerJobLocation(),
            Blacksmith => buildings.GetBlacksmithJobLocation(),
            Digger => buildings.GetDiggerJobLocation(),
            Worker => buildings.GetMostDamagedWall(),
            _ => null,
        };
        return location is not null;
    }

    public Job? RequestJob(Citizen citizen) => TryGetJobLocation(citizen, out var location) ? location.CreateJob(citizen) : null;

    /// <summary>
    /// This is the live list and not a copy: hiring or striking anyone off while looping over it
    /// makes the loop throw.
    /// </summary>
    public IReadOnlyList<Citizen> GetCitizens() => assignedCitizens;

    public IReadOnlyList<UnassignedCitizen> GetUnassignedCitizens() => unassignedCitizens;

    /// <summary>A copy of the list of those who hold a job, in the order they were hired.</summary>
    public List<T> GetCitizensInJob<T>() where T : Citizen => [.. assignedCitizens.OfType<T>()];

    /// <summary>
    /// Looks the class up by its name and returns a copy, so the caller may change the roster while
    /// going through it. Those without a job are refused, since they are kept in a list of another
    /// type; the answer is then null, after an error in the log.
    /// </summary>
    public List<Citizen>? GetCitizensInJob(Type type)
    {
        if (type != typeof(UnassignedCitizen) && CitizenKind.Named(type.Name) is { } kind)
            return [.. citizensByRole[kind.Role]];

        Log.Error("Citizen type not recognised!");
        return null;
    }

    /// <summary>
    /// UNASSIGNED has an entry in the index too, but the jobless are kept in their own list, so
    /// that one is counted.
    /// </summary>
    public int CountOf(JobRole role) => role == JobRole.UNASSIGNED ? unassignedCitizens.Count : citizensByRole[role].Count;

    public int GetUnassignedCitizenCount() => unassignedCitizens.Count;

    /// <summary>
    /// Sleep is judged by the schedule of the class and not by the person: with 4 miners off shift
    /// and 6 guards on shift the result is 4, even if one of the miners is still walking home.
    /// </summary>
    public int GetNumberOfSleepingCitizens() => CitizenKind.All.Sum(kind => JobTypeAwake(kind.Type) ? 0 : CountOf(kind.Role));

    public int GetCitizenCapacity() => citizenCapacity;

    public bool CanAddUnassigned() => CitizenCount < citizenCapacity;

    /// <summary>Adds newcomers without a job: all of them if there is room for all, otherwise none.</summary>
    public void RecruitNewCitizen(int numberOfCitizens = 1, bool dontPlaySound = false)
    {
        // With 8 of 10 places taken, a request for 3 would make 11 and adds nobody, without sound
        // or event; a request for 2 adds both.
        if (CitizenCount + numberOfCitizens > citizenCapacity)
            return;

        // The refresh is held back here because OnCitizenChange is raised below, and would
        // otherwise go out twice.
        AddUnassigned(numberOfCitizens, previousType: null, refreshUI: false);
        ReportPopulationAchievements();
        OnCitizenChange?.Invoke();
        if (!dontPlaySound)
            Config.Sounds.PopulationGain.Play();
    }

    public void BirthCitizen() => RecruitNewCitizen();

    /// <summary>
    /// Does not check the capacity, so a caller who must respect it has to do so first, as
    /// RecruitNewCitizen does. At least one depot must stand, because the newcomers appear at the
    /// first.
    /// </summary>
    public void AddUnassigned(int number, Type? previousType, bool refreshUI)
    {
        var spawnPosition = BuildingsManager.Instance.Depots[0].Position;
        for (var i = 0; i < number; i++)
        {
            var citizen = Stage.Instantiate(UnassignedCitizen.Create(), CitizenParent, spawnPosition);
            unassignedCitizens.Add(citizen);
            citizen.Initialise(previousType);
        }

        if (refreshUI)
            OnCitizenChange?.Invoke();
    }

    public void IncrementNoOfCitizensOutside() => ChangeCitizensOutside(+1);

    public void DecrementNoOfCitizensOutside() => ChangeCitizensOutside(-1);

    /// <summary>
    /// The listener runs on every change of the count, so also when someone outside is struck off,
    /// and not only when a gate is crossed.
    /// </summary>
    public void AddCitizenPassedThroughGateListener(Action listener) => OnNoOfCitizensOutsideChanged += listener;

    public void AlertWorkersOfWallDamage()
    {
        // The loop runs over the live list, so an alerted worker must not be hired, dismissed or
        // moved to another role during the call.
        foreach (var worker in citizensByRole[JobRole.WORKER])
            ((Worker)worker).AlertWorkerOfWallDamage();
    }

    protected override void OnFirstFrame()
    {
        TimeController.Instance.OnNewHour_BeforeTickOver += OnNewHour_BeforeTickOver;
        BuildingsManager.Instance.OnBuildingChangeEvent += RefreshCapacities;
        TrackAchievements();
    }

    /// <summary>
    /// Static events outlive the scene. Without this they would keep calling, and keep in memory,
    /// the listeners of the outpost that has gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        (OnAnyCitizenDied, OnAnyUnassignedCitizenDied, OnFinishedLoading) = (null, null, null);
        base.OnDestroyed();
    }

    private void OnNewHour_BeforeTickOver()
    {
        // Births come before the meal, so anyone added by the first step is already on the roster
        // when the second runs.
        UpdateBirthProgress();
        ConsumeFood();
    }

    private void ChangeCitizensOutside(int change)
    {
        NoOfCitizensOutsideBase += change;
        OnNoOfCitizensOutsideChanged?.Invoke();
    }

    /// <summary>Puts a new citizen into the scene and onto the lists, still to be initialised.</summary>
    private T Enrol<T>(T citizen, Vector2 position) where T : Citizen
    {
        // Raises no event and leaves the count of those outside alone; the caller sees to both, as
        // LoadCitizen does.
        Stage.Instantiate(citizen, CitizenParent, position);
        assignedCitizens.Add(citizen);
        citizensByRole[citizen.JobRole].Add(citizen);
        return citizen;
    }

    /// <summary>
    /// Takes a citizen off the list and the index, but raises no OnCitizenChange and leaves the
    /// scene object alone. Someone not on the list is refused like a null, so a second call for the
    /// same citizen cannot lower the outside count again.
    /// </summary>
    private bool TryStrikeOff([NotNullWhen(true)] Citizen? citizen)
    {
        if (citizen is null || !assignedCitizens.Remove(citizen))
        {
            Log.Warning("Citizen was null!");
            return false;
        }

        citizensByRole[citizen.JobRole].Remove(citizen);
        if (citizen.IsOutsideOutpost)
            DecrementNoOfCitizensOutside();
        return true;
    }
}
