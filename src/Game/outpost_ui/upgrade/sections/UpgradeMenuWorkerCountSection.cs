namespace Verdigan.OutpostUI;

/// <summary>Who works at a building, and how many more could.</summary>
public sealed class UpgradeMenuWorkerCountSection : UpgradeMenu.ConditionalSection
{
    public required IconAndValueCell Count { private get; init; }

    public static UpgradeMenuWorkerCountSection Create() =>
        IconAndValueCell.Create().Bind(out var count).Add(new UpgradeMenuWorkerCountSection { Count = count });

    protected override bool TryShow(Building building)
    {
        if (building is not IDisplayJobRole workplace)
            return false;

        Count.Display(ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(workplace.JobRole).MiniIcon,
            workplace.MaxAssignedCount is { } most ? $"{workplace.CurrentAssignedCount} / {most}" : $"{workplace.CurrentAssignedCount}");
        return true;
    }
}
