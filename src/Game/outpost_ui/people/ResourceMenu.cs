/*
 * Fills the population menu from CitizenManager and keeps no figures of its own. OnActivated draws
 * everything and then subscribes, since events are missed while the menu is closed. From then on
 * the handlers and OnAfterFrame work together through the dirty flags, one for each part, and the
 * order in which OnAfterFrame checks them matters. The birth ring animates itself and is only told
 * when to take up new progress or a new forecast.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// The state of the population: who is up and who asleep, who will eat this hour, and how near the next birth is.
/// Events only mark a part as stale, and it is redrawn once at the end of the frame.
/// </summary>
public sealed class ResourceMenu : Component
{
    private bool isJobGroupsDirty;
    private bool isStarvingInfoDirty;
    /// <summary>
    /// Kept apart from the text flag because ShowProgress(animate: true) adds the last hour's
    /// births to the ring's goal each time it runs. From a goal of 0.8, one birth and a progress of
    /// 0.1 give 1.1; a second run would give 2.1. Set this only when progress has really changed.
    /// </summary>
    private bool isBirthProgressDirty;
    private bool isBirthProgressTextDirty;

    public required JobRolesDisplayGroup AwakeJobGroup { get; init; }
    public required JobRolesDisplayGroup AsleepJobGroup { get; init; }
    public required Text AwakeCount { get; init; }
    public required Text AsleepCount { get; init; }
    public required Text FedValue { get; init; }
    public required Text StarvingValue { get; init; }
    public required BirthProgressRing Births { get; init; }

    public static ResourceMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Resource }, Texts.Population, width: 560,
                Ui.Row(Theme.Gap,
                        Ui.Column(Theme.Gap,
                                Group(Texts.Awake, "icons/weather/summer", out var awakeCount, out var awakeJobs),
                                Group(Texts.Asleep, "people/asleep", out var asleepCount, out var asleepJobs),
                                Meal(out var fed, out var starving))
                            .Grow(),
                        BirthProgressRing.Create().Wide(180).Bind(out var births))
                    .Aligned(Anchors.Left, stretch: true))
            .Add(new ResourceMenu
            {
                AwakeJobGroup = awakeJobs,
                AsleepJobGroup = asleepJobs,
                AwakeCount = awakeCount,
                AsleepCount = asleepCount,
                FedValue = fed,
                StarvingValue = starving,
                Births = births,
            });

    protected override void OnActivated()
    {
        UpdateJobGroups();
        UpdateStarvingInfo();
        // Without animation the ring jumps to the last hour's progress and does not replay births
        // that took place while the menu was closed.
        Births.ShowProgress(animate: false);

        TimeController.Instance.OnNewHour += OnHourOrRosterChange;
        CitizenManager.Instance.OnCitizenChange += OnHourOrRosterChange;
        CitizenManager.Instance.OnBirthProgressChange += OnBirthProgressChange;
        InventoryManager.Instance.OnInventoryChangeEvent += OnStockOrHousingChange;
        BuildingsManager.Instance.OnBuildingChangeEvent += OnStockOrHousingChange;
        TimeController.Instance.OnDayAndSafeEvent += OnHourOrRosterChange;
        TimeController.Instance.OnDayAndNotSafeEvent += OnHourOrRosterChange;
    }

    protected override void OnDeactivated()
    {
        TimeController.Instance.OnNewHour -= OnHourOrRosterChange;
        CitizenManager.Instance.OnCitizenChange -= OnHourOrRosterChange;
        CitizenManager.Instance.OnBirthProgressChange -= OnBirthProgressChange;
        InventoryManager.Instance.OnInventoryChangeEvent -= OnStockOrHousingChange;
        BuildingsManager.Instance.OnBuildingChangeEvent -= OnStockOrHousingChange;
        TimeController.Instance.OnDayAndSafeEvent -= OnHourOrRosterChange;
        TimeController.Instance.OnDayAndNotSafeEvent -= OnHourOrRosterChange;
    }

    protected override void OnAfterFrame()
    {
        // This goes first: UpdateJobGroups sets isBirthProgressTextDirty, which is then handled
        // below before the flags are cleared. Run after that check, its mark would be wiped
        // unseen.
        if (isJobGroupsDirty)
            UpdateJobGroups();
        if (isStarvingInfoDirty)
            UpdateStarvingInfo();
        if (isBirthProgressDirty)
            Births.ShowProgress(animate: true);
        if (isBirthProgressTextDirty)
            Births.ShowOutlook();

        isJobGroupsDirty = isStarvingInfoDirty = isBirthProgressDirty = isBirthProgressTextDirty = false;
    }

    private static Box Group(string captionKey, string icon, out Text count, out JobRolesDisplayGroup jobs) =>
        Ui.Inset().Column(Theme.Tight,
                Ui.Row(Theme.Gap,
                    Ui.Icon(Sprite.Load(icon)),
                    Ui.Label(captionKey, Theme.Strong).Grow(),
                    Ui.Number(Theme.Heading).Bind(out count)),
                JobRolesDisplayGroup.Create().Bind(out jobs))
            .Padded(Theme.Gap);

    private static Box Meal(out Text fed, out Text starving)
    {
        // The caption starts without a text because it is made of two, in the same order as the
        // figures beside it.
        var caption = Ui.Label(null, Theme.Strong).Grow();
        LocalisedTextUpdating.LocaliseWithConfiguration(
            caption, new LocalisedTextUpdating.Formatting("{0} / {1}"), Texts.Fed, Texts.Starving);
        return Ui.Inset().Row(Theme.Gap,
                Ui.Icon(Icons.Of(Resource.MEAT)),
                caption,
                Ui.Number(Theme.Heading).Tinted(Theme.Good).Bind(out fed),
                Ui.Text("/", Theme.Heading).Tinted(Theme.FaintInk),
                Ui.Number(Theme.Heading).Bind(out starving))
            .Padded(Theme.Gap);
    }

    private static void ShowGroup(IEnumerable<CitizenKind> kinds, Text count, JobRolesDisplayGroup jobs)
    {
        // Roles that nobody holds are left out. Counts of 3, 0 and 2 give two roles and a total of
        // 5.
        var roles = kinds.Select(kind => kind.Role).Where(role => CitizenManager.Instance.CountOf(role) > 0).ToList();
        count.Value = $"{roles.Sum(CitizenManager.Instance.CountOf)}";
        jobs.DisplayRoles(roles);
    }

    /// <summary>
    /// The birth text needs no mark here, because UpdateJobGroups makes it.
    /// </summary>
    private void OnHourOrRosterChange() => isJobGroupsDirty = isStarvingInfoDirty = true;

    /// <summary>
    /// The argument is not needed: ShowProgress reads the number of births from the last hour's
    /// summary.
    /// </summary>
    private void OnBirthProgressChange(bool wasAnyoneBorn) => isBirthProgressDirty = true;

    /// <summary>
    /// Food and free beds decide whether births are halted, so the forecast is stale, but the
    /// progress made so far is not.
    /// </summary>
    private void OnStockOrHousingChange() => isStarvingInfoDirty = isBirthProgressTextDirty = true;

    private void UpdateJobGroups()
    {
        // A lookup gives an empty group for a missing key, so when everyone is awake the asleep
        // side still shows 0 and loses its old icons.
        var kinds = CitizenKind.All.ToLookup(kind => CitizenManager.JobTypeAwake(kind.Type));
        ShowGroup(kinds[true], AwakeCount, AwakeJobGroup);
        ShowGroup(kinds[false], AsleepCount, AsleepJobGroup);

        // The birth rate follows the number asleep.
        isBirthProgressTextDirty = true;
    }

    private void UpdateStarvingInfo()
    {
        var meal = CitizenManager.Instance.CalculateCitizensToFeed();
        FedValue.Value = $"{meal.TotalFed}";
        StarvingValue.Value = $"{meal.TotalUnfed}";
        StarvingValue.Colour = meal.TotalUnfed > 0 ? Theme.Bad : Theme.FaintInk;
    }
}
