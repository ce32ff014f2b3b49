/*
 * Holds the keys for naming defences and for a miss.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string TowerName = "LID0076";
    public const string WallName = "LID0081";
    public const string Miss = "LID0327";
    public const string TurretName = "LID0509";
}
