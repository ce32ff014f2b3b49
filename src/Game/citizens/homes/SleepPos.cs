namespace Verdigan.Citizens;

/// <summary>Marks a spot, under a building with beds, where residents stand while at home.</summary>
public sealed class SleepPos : Component
{
    public bool AssociateWithAllLevels { get; init; }
    public IReadOnlyList<int> AssociatedLevels { get; init; } = [];

    public bool ShouldBeUsedAtLevel(int level) => AssociateWithAllLevels || AssociatedLevels.Contains(level);
}
