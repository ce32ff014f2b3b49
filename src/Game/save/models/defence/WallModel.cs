/*
 * Takes a wall's id, health and level in one tuple assignment; the parameterless constructor
 * leaves all three at 0.
 */
namespace Verdigan.Save;

/// <summary>One built segment of the wall.</summary>
public sealed class WallModel()
{
    public WallModel(Wall wall) : this() => (Id, CurrentHealth, Level) = (wall.ID, wall.CurrentHealth, wall.Level);

    [CamelCase] public int Id { get; set; }
    [CamelCase] public int CurrentHealth { get; set; }
    [CamelCase] public int Level { get; set; }
}
