/*
 * Shows the job's icon and the number assigned for any building that implements IDisplayJobRole,
 * read once per TryShow.
 */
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

        var assigned = workplace.CurrentAssignedCount;
        // A null maximum means no limit is shown: 3 assigned reads "3 / 5" with a maximum of 5,
        // and "3" without one.
        Count.Display(Icons.Of(workplace.JobRole),
            workplace.MaxAssignedCount is { } most ? $"{assigned} / {most}" : $"{assigned}");
        return true;
    }
}
