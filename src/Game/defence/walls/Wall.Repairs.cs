/*
 * Lets workers mend the wall as a job of one timed step. CreateJob and LoadJob enlist the worker
 * in currentWorkers, OnFinishStep pays for the repair out of stock and adds the health, and
 * OnKillJob strikes the worker off again. ProjectedCurrentHealth counts that list, so an
 * enlistment without its matching OnKillJob would leave the wall promising health that nobody
 * restores.
 */
namespace Verdigan.Defence;

// To the displays a wall is the knife fighters' post, but the jobs that it hands out are the workers' repairs.
public partial class Wall : IJobLocation
{
    private const float RepairSeconds = 15;

    /// <summary>The price of a repair shows this long after the health, so that the two do not overlap.</summary>
    private const float CostPopupDelay = 2;

    private readonly List<Worker> currentWorkers = [];

    public IEnumerable<Citizen> AssignedCitizens => currentKnifeFighters;

    public Resource RepairMaterial => Properties.WallRepairMaterial;
    public int RepairAmountPerUnitResource => Properties.RepairAmountPerUnitResource;

    /// <summary>The health once every worker already on the job has finished.</summary>
    public int ProjectedCurrentHealth => Math.Min(MaxHealth, CurrentHealth + currentWorkers.Count * HealthPerRepair);

    /// <summary>The health that the whole stock of the repair material could restore.</summary>
    public int RepairCapabilityOfCurrentResourceStock
    {
        get
        {
            // Only whole units count: a stock of 3.7 at 10 health per unit gives 30.
            float health = (int)InventoryManager.Instance.GetResourceStock(RepairMaterial) * RepairAmountPerUnitResource;
            // The modifier changes the price in RepairFromStock, so here, going from units to
            // health, it is applied the opposite way.
            ModifiersInOutpost.ApplyPercentageChangeIfHasModifier_OppositeOperation(ModifierIds.ImprovedRepair, ref health);
            return Scalar.Floor(health);
        }
    }

    private static int HealthPerRepair => (int)SkillVariables.WorkerRepairAmount.Value;

    public bool HasJobVacancy(Citizen? citizen) => true;

    public Job? CreateJob(Citizen citizen) =>
        TryEmploy(citizen, "Cannot create worker-job for citizen that isn't a worker.") ? CreateWorkerJob() : null;

    public Job? LoadJob(Citizen citizen, JobModel saved) =>
        TryEmploy(citizen, "Cannot load worker-job for citizen that isn't a worker.")
            ? new Job(this, saved, refreshSteps: null, Job.ProgressBarConfig.PerStep)
            : null;

    public void OnKillJob(Citizen citizen)
    {
        if (citizen is not Worker worker)
        {
            Log.Error("Cannot handle worker-job death on citizen that isn't a worker.");
            return;
        }

        currentWorkers.Remove(worker);
        worker.AssignedWall = null;
    }

    public void OnStartStep(Citizen citizen, int step, int stepCount, int loop) =>
        citizen.Figure.Face(citizen.Position + Location.Outward);

    public void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        if (citizen is Worker)
            RepairFromStock(citizen.Position);
    }

    public bool CitizenHasFinishedJob(Citizen citizen) => citizen is not Sniper;

    /// <summary>
    /// Sets both ends of the link, currentWorkers and AssignedWall; the Contains check keeps a
    /// worker from being counted twice in ProjectedCurrentHealth.
    /// </summary>
    private bool TryEmploy(Citizen citizen, string refusal)
    {
        if (citizen is not Worker worker)
        {
            Log.Error(refusal);
            return false;
        }

        if (!currentWorkers.Contains(worker))
            currentWorkers.Add(worker);
        worker.AssignedWall = this;
        return true;
    }

    private Job CreateWorkerJob()
    {
        // Rounds to whole seconds before converting: a multiplier of 0.75 gives 11.25 seconds, so
        // 11000 milliseconds.
        var milliseconds = Scalar.Round(RepairSeconds * Citizen.JobWorkDurationMultiplier) * 1000;
        var step = new JobStep(GetRandomInnerPositionAlongWall(Citizen.CHARACTER_RADIUS), milliseconds);
        return new Job(this, [step], refreshSteps: null, Job.ProgressBarConfig.PerStep);
    }

    private void RepairFromStock(Vector2 worker)
    {
        var popups = EffectsAndPopupsManager.Instance;
        var wanted = Math.Min(HealthPerRepair, MaxHealth - CurrentHealth);
        // A short stock gives a partial repair: with 25 wanted and stock for 20, 20 is restored,
        // and the price popup is told that it fell short.
        var gain = Math.Min(wanted, RepairCapabilityOfCurrentResourceStock);
        if (gain <= 0)
        {
            popups.DrawNoResourcePopup(worker);
            return;
        }

        var exactUnits = (float)gain / RepairAmountPerUnitResource;
        ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.ImprovedRepair, ref exactUnits);
        // At 10 health per unit and without the modifier, a gain of 24 costs 2 units; a gain of 3
        // rounds to 0 and is raised to 1, so that no repair is free.
        var (material, units) = (RepairMaterial, Math.Max(1, Scalar.Round(exactUnits)));
        InventoryManager.Instance.UseResources(material, units);
        RepairWall(gain);

        popups.DrawIconPopup(worker, gain, ResourceAccess.MISC_ICONS.Asset.SmallHeartIcon, useRandomXPos: true);
        // The delayed popup appears where the worker stood on finishing, since it holds that
        // position and not the worker.
        popups.DelayedEffect(() => popups.DrawResourcePopup(worker, -units, gain < wanted, material), CostPopupDelay);
    }
}
