/*
 * Builds the row for one job and reads its state from the citizen, building and inventory
 * managers. Create lays out the parts and hands them to the component, which wires the buttons
 * once it is created. A press goes through RepeatAction to Citizens and does not itself redraw the
 * row: the owner has to call UpdateCount and UpdateButtons after a change. The locked and unlocked
 * sections both exist from the start, and UpdateButtons picks which one shows. The button colours
 * follow the static mode event instead.
 */
namespace Verdigan.OutpostUI;

/// <summary>One row of the job menu: who does the job, how many do, and the buttons that hire and dismiss them.</summary>
public sealed class JobInfoContainer : Component
{
    /// <summary>
    /// Ends a bulk press even if the check never turns false.
    /// </summary>
    private const int MostMovesPerPress = 10000;

    private static readonly Colour LockedCharacterColour = Colour.FromHex("#3a2c30");

    public required JobInfo JobInfo { get; init; }
    public required Image MugShotImage { private get; init; }
    public required Text JobNameLabel { private get; init; }
    public required Text CountLabel { get; init; }
    public required Text MeansLabel { private get; init; }
    public required TouchButton AssignButton { get; init; }
    public required TouchButton UnassignButton { get; init; }
    public required TouchButton InfoButton { get; init; }
    public required SceneObject UnlockedSection { get; init; }
    public required SceneObject LockedSection { get; init; }

    private static CitizenManager Citizens => CitizenManager.Instance;

    private JobRole Role => JobInfo.JobRole;

    /// <summary>
    /// Looked up at first use and then kept, because JobInfo comes from the object initialiser and
    /// is not yet set while fields are initialised.
    /// </summary>
    private JobRolesConfigSO.JobRoleInfo RoleInfo => field ??= RoleInfoOf(JobInfo);

    public static JobInfoContainer Create(JobInfo job)
    {
        var role = RoleInfoOf(job);
        return Ui.Inset().Named(job.CitizenClass).Tall(44).Row(gap: 6,
                Ui.Pressable().Named("About").Grow().Bind(out var info).Row(gap: 6,
                    Ui.Portrait(role.FullCharacterImage, 36, out var mugShot),
                    Ui.Column(gap: 0,
                        Ui.Row(Theme.Tight,
                            Ui.Label(job.SimpleJobTitleID, Theme.Strong).Bind(out var name),
                            Ui.InfoMark()),
                        Ui.Row(gap: 3,
                            Ui.Icon(role.RequiresTool?.Icon, 13).ShownIf(role.RequiresTool is not null),
                            Ui.Text(style: Theme.Caption).Bind(out var means))).Grow()),
                Ui.Row(gap: 0,
                    Ui.IconButton(Icons.Minus, size: 30).Named("Dismiss").Repeating().Bind(out var unassign),
                    Ui.Number(Theme.Heading).Wide(34).Bind(out var count),
                    Ui.IconButton(Icons.Plus, size: 30).Named("Hire").Repeating().Bind(out var assign)).Bind(out var unlocked),
                Ui.Row(gap: 0, Ui.Icon(Icons.Lock, 18).Tinted(Theme.FaintInk)).Padded(6, 0).Bind(out var locked))
            .Padded(new Insets(4, 0, 7, 0))
            .Add(new JobInfoContainer
            {
                JobInfo = job,
                MugShotImage = mugShot,
                JobNameLabel = name,
                CountLabel = count,
                MeansLabel = means,
                AssignButton = assign,
                UnassignButton = unassign,
                InfoButton = info,
                UnlockedSection = unlocked.Object,
                LockedSection = locked.Object,
            });
    }

    /// <summary>Acts once, or in the bulk mode for as long as <paramref name="check"/> holds.</summary>
    public static void RepeatAction(Func<bool> check, Action action)
    {
        // The check runs again before each move, since a move can change its answer. If it holds
        // for three more moves, a bulk press makes three and stops; a single press makes one, or
        // none when the check fails at once.
        var moves = JobAssignModeButton.Mode == JobAssignModeButton.AssignmentMode.MaxPerPress ? MostMovesPerPress : 1;
        while (moves-- > 0 && check())
            action();
    }

    public void ViewJobInfo() =>
        MenuLink.TriggerMenuEvent(MenuIds.JobInfo, MenuLinkBehaviour.NestedMenu, new JobInfoMenu.JobInfoMenuContextData(JobInfo));

    public void UpdateCount() => CountLabel.Value = $"{Citizens.CountOf(Role)}";

    public void UpdateButtons(bool unassignButtonGlobalDisabled, bool assignButtonGlobalDisabled = false)
    {
        // A job that still has citizens stays open, so that they can be taken off it.
        var missing = Citizens.CountOf(Role) > 0 ? null : MissingBuilding();
        var isUnlocked = missing is null;
        UnlockedSection.SetActive(isUnlocked);
        LockedSection.SetActive(!isUnlocked);
        MugShotImage.Colour = isUnlocked ? Colour.White : LockedCharacterColour;
        JobNameLabel.Colour = isUnlocked ? Theme.Ink : Theme.SoftInk;
        // The pattern matches only when a building is missing, so a locked row names that building
        // and an open one tells of tools and places.
        MeansLabel.Value = missing is var (buildingId, level) ? DescribeNeed(buildingId, level) : DescribeMeans();

        // Both buttons are set even while their section is hidden, so they are right as soon as it
        // shows. Each global flag holds back its own button alone.
        AssignButton.SetInteractable(!assignButtonGlobalDisabled && Citizens.CanAdd(Role), this);
        UnassignButton.SetInteractable(!unassignButtonGlobalDisabled && Citizens.CanRemove(Role), this);
    }

    protected override void OnCreated()
    {
        InfoButton.SetExclusiveOnPressListener(ViewJobInfo);
        AssignButton.SetExclusiveOnPressListener(() => RepeatAction(() => Citizens.CanAdd(Role), () => Citizens.Add(Role)));
        UnassignButton.SetExclusiveOnPressListener(() =>
            RepeatAction(() => Citizens.CanRemove(Role), () => Citizens.RemoveLast(Role)));
        // The event is static and would keep a destroyed row referenced and called, so OnDestroyed
        // has to take this handler off again.
        JobAssignModeButton.OnAssigmentModeChanged += UpdateButtonColour;
    }

    /// <summary>
    /// Loading the mode raises no event, so the first colour is read here.
    /// </summary>
    protected override void OnFirstFrame() => UpdateButtonColour();

    protected override void OnDestroyed() => JobAssignModeButton.OnAssigmentModeChanged -= UpdateButtonColour;

    private static JobRolesConfigSO.JobRoleInfo RoleInfoOf(JobInfo job) =>
        ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(job.JobRole);

    private static string DescribeNeed(string buildingId, int level)
    {
        // An id without a template is shown as it stands.
        var name = ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.TryGetBuildingConfig(buildingId, out var config)
            ? LocalisationManager.RetrieveString(config.BuildingTemplate.BuildingNameLID)
            : buildingId;
        // Both texts are given the level; from 2 upwards the one that asks for a level is chosen.
        return LocalisationManager.RetrieveString(level > 1 ? Texts.NeedsBuildingAtLevel : Texts.NeedsBuilding, name, $"{level}");
    }

    private (string BuildingId, int Level)? MissingBuilding()
    {
        // The job's own building is checked before the tool's workshop, so when both are lacking
        // the row names the building first and turns to the workshop once that stands. An empty id
        // means that no building is needed.
        var buildings = BuildingsManager.Instance;
        if (RoleInfo is { RequiresBuilding: not "" and var id, RequiresBuildingAtLevel: var level }
            && !buildings.HasRequiredLevelOfBuilding(id, level))
            return (id, level);
        if (JobInfo.IsToolUnlockRequiredForJobUnlock && RoleInfo.RequiresTool is { } tool
            && !buildings.EnoughWorkshopLevel(tool.WorkshopLevelRequired))
            return (BuildingIds.Workshop, tool.WorkshopLevelRequired);
        return null;
    }

    /// <summary>The spare tools and the places, which are why a hire may be refused.</summary>
    private string DescribeMeans()
    {
        List<string> parts = [];
        if (RoleInfo.RequiresTool is { ProducedTool: var tool })
            parts.Add(LocalisationManager.RetrieveString(Texts.SpareTools, $"{InventoryManager.Instance.GetToolStock(tool)}"));
        // A null capacity adds no part, so the row then says nothing of places.
        if (Citizens.CapacityOf(Role) is { } places)
        {
            // If capacity is below the number at work, say 3 places for 5 workers, the row shows 0
            // rather than -2.
            var free = Math.Max(0, places - Citizens.CountOf(Role));
            parts.Add(LocalisationManager.RetrieveString(Texts.RoomForWorkers, $"{free}"));
        }
        return parts.Count > 0 ? string.Join("  ·  ", parts) : LocalisationManager.RetrieveString(Texts.NoToolNeeded);
    }

    private void UpdateButtonColour()
    {
        AssignButton.SetColour(JobAssignModeButton.ModeColour);
        UnassignButton.SetColour(JobAssignModeButton.ModeColour);
    }
}
