/*
 * Lists a row for each configured job, with the population figures in the header. While active it
 * listens to inventory, time, buildings, citizens and saves, and each event leads to a fresh
 * reading from the managers, so no counts are held here. A press in a row only changes the citizen
 * manager; the rows are redrawn when OnCitizenChange reaches Refresh, all of them, because one
 * hire can alter what the others may do. The handlers added on activation have to match those
 * taken off on deactivation.
 */
namespace Verdigan.OutpostUI;

/// <summary>The menu that shares the citizens out among the jobs. It follows every change for as long as it is open.</summary>
public sealed class JobMenu : Component
{
    /// <summary>
    /// This hour is counted in: on the day after a horde night, hour 11 still allows dismissals
    /// under the modifier and hour 12 does not.
    /// </summary>
    private const int LastUnassigningHour = 11;

    public required Text UnassignedValueText { get; init; }
    public required Text PopulationCurrentValueText { get; init; }
    public required Text PopulationMaxValueText { private get; init; }
    public required LerpedSlider PopulationSlider { private get; init; }
    public required IReadOnlyList<JobInfoContainer> JobRoleContainers { get; init; }

    /// <summary>Under the modifier, jobs can be left only during a horde night and the morning after it.</summary>
    public static bool IsUnassigningDisabled =>
        ModifiersInOutpost.HasModifier(ModifierIds.NoUnassigning)
        && !TimeController.Instance.IsHordeNight
        && TimeController.Instance is not { IsDayAfterHordeNight: true, CurrentHour: <= LastUnassigningHour };

    public static JobMenu Create()
    {
        // The same row objects go into the grid and into JobRoleContainers, so refreshing that
        // list updates what is on screen.
        JobInfoContainer[] rows = [.. ConfigFiles.Jobs.All.Select(JobInfoContainer.Create)];

        // Single throws unless exactly one row has this role, so the job list has to keep it for
        // the tip below to point at.
        var lumberjacks = rows.Single(row => row.JobInfo.JobRole == JobRole.LUMBERJACK);
        return Ui.Menu(new MenuPanel { MenuID = MenuIds.Job }, Texts.JobsTab, width: 620, Ui.Grid(columns: 2, Theme.Tight, rows))
            .WithHeader(
                Ui.Icon(Icons.Citizen, 18),
                Ui.Bar(ColourInScheme.GREEN_BUTTON).Wide(70).Bind(out var population),
                Ui.Row(Theme.Tight,
                    Ui.Text(style: Theme.Strong).Bind(out var current),
                    Ui.Text().Tinted(Theme.SoftInk).Bind(out var max)),
                Ui.Space(Theme.Gap),
                Ui.Label(Texts.WithoutAJob).Tinted(Theme.SoftInk),
                Ui.Text(style: Theme.Heading).Tinted(Theme.Accent).Bind(out var unassigned),
                Ui.Space(Theme.Gap),
                Ui.Label(Texts.PerClick).Tinted(Theme.SoftInk),
                JobAssignModeButton.Create())
            .With(new TipTarget_Group(
                unassigned.AsTipTarget(TipGroups.ToolsAndJobs, 1, TipPlacement.Above),
                lumberjacks.AssignButton.AsTipTarget(TipGroups.ToolsAndJobs, 2, TipPlacement.Below)))
            .Add(new JobMenu
            {
                UnassignedValueText = unassigned,
                PopulationCurrentValueText = current,
                PopulationMaxValueText = max,
                PopulationSlider = population,
                JobRoleContainers = rows,
            });
    }

    protected override void OnActivated()
    {
        // Stock and the hour bear on the buttons and the notes in the rows, so these two events
        // skip the population and the counts.
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshCitizenButtons;
        TimeController.Instance.OnNewHour += RefreshCitizenButtons;
        BuildingsManager.Instance.OnBuildingChangeEvent += Refresh;
        CitizenManager.Instance.OnCitizenChange += Refresh;
        GameSaveInterface.Instance.OnGameSaveInitialised += Refresh;
        // Changes made while the menu was closed were not heard, so everything is read anew. The
        // slider is forced to its value only afterwards, once Refresh has set its maximum.
        Refresh();
        PopulationSlider.ForceSetValue(CitizenManager.Instance.CitizenCount);
    }

    protected override void OnDeactivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent -= RefreshCitizenButtons;
        TimeController.Instance.OnNewHour -= RefreshCitizenButtons;
        BuildingsManager.Instance.OnBuildingChangeEvent -= Refresh;
        CitizenManager.Instance.OnCitizenChange -= Refresh;
        GameSaveInterface.Instance.OnGameSaveInitialised -= Refresh;
    }

    private void Refresh()
    {
        UpdatePopulation();
        RefreshCitizenButtons();
        RefreshCountLabels();
    }

    private void UpdatePopulation()
    {
        var (count, capacity) = (CitizenManager.Instance.CitizenCount, CitizenManager.Instance.GetCitizenCapacity());
        PopulationCurrentValueText.Value = $"{count}";
        PopulationMaxValueText.Value = $"/ {capacity}";
        // The maximum goes first so that the count is not set against an old capacity, as when 25
        // citizens follow a rise from 20 to 30.
        PopulationSlider.ForceSetMaxValue(capacity);
        PopulationSlider.SetValue(count);
    }

    private void RefreshCitizenButtons()
    {
        foreach (var row in JobRoleContainers)
            row.UpdateButtons(IsUnassigningDisabled);
    }

    private void RefreshCountLabels()
    {
        UnassignedValueText.Value = $"{CitizenManager.Instance.GetUnassignedCitizenCount()}";
        foreach (var row in JobRoleContainers)
            row.UpdateCount();
    }
}
