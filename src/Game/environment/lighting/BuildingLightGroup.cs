namespace Verdigan.Environment;

/// <summary>Lamps that a building has only at some of its levels.</summary>
public sealed class BuildingLightGroup : LightGroup
{
    /// <summary>Empty for lamps that the building has at every level once it stands.</summary>
    public IReadOnlyList<int> AssociatedLevels { get; init; } = [];

    public void OnBuildingLevelUp(int previousLevel, int newLevel, BuildingLevel? properties) =>
        IsEnabled = AssociatedLevels.Count == 0 ? newLevel > 0 : AssociatedLevels.Contains(newLevel);

    protected override void OnFirstFrame()
    {
        if (Object.FindAbove<Building>() is { } building)
            building.AddOnBuildingLevelUpListener(OnBuildingLevelUp, executeNow: true);
        else
        {
            Log.Info("Could not find a building component in this light groups parent object - disabling this group.");
            IsEnabled = false;
        }
    }
}
