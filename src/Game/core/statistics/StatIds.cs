/*
 * Names the outpost's statistics with constant strings, so that callers can share one spelling.
 * Stat looks for its achievement goals by exact, case-sensitive comparison with these ids, and of
 * them ZombiesKilled, ToolsCrafted, BuildingsUpgraded and DaysSurvived have goals there. Being
 * constants, the values are copied at compile time into the assemblies that use them, so those
 * must be rebuilt when a value changes.
 */
namespace Verdigan.Core;

/// <summary>The ids of the outpost's statistics. Only those that "Data/StatsConfig" lists are counted.</summary>
public static class StatIds
{
    public const string AmmoBoxesConsumed = "AmmoBoxesConsumed";
    public const string AmmoBoxesMade = "AmmoBoxesMade";
    public const string AnimalsHunted = "AnimalsHunted";
    public const string AreasScavenged = "AreasScavenged";
    public const string Births = "Births";
    public const string BuildingsConstructed = "BuildingsConstructed";
    public const string BuildingsDemolished = "BuildingsDemolished";
    public const string BuildingsDestroyed = "BuildingsDestroyed";
    public const string BuildingsUpgraded = "BuildingsUpgraded";
    public const string CrossbowBoltsFired = "CrossbowBoltsFired";
    public const string DaysSurvived = "DaysSurvived";
    public const string Deaths = "Deaths";
    public const string Emigrants = "Emigrants";
    public const string FarmsHarvested = "FarmsHarvested";
    public const string HordesSurvived = "HordesSurvived";
    public const string Immigrants = "Immigrants";
    public const string KnifeHits = "KnifeHits";
    public const string MetalSheetsMade = "MetalSheetsMade";
    public const string RifleBulletsFired = "RifleBulletsFired";
    public const string RifleBulletsMade = "RifleBulletsMade";
    public const string StoneChunksMined = "StoneChunksMined";
    public const string ToolsCrafted = "ToolsCrafted";
    public const string ToolsLost = "ToolsLost";
    public const string ToolsRecovered = "ToolsRecovered";
    public const string TreesChopped = "TreesChopped";
    public const string WallDamage = "WallDamage";
    public const string WallRepair = "WallRepair";
    /// <summary>
    /// Three goals in Stat share this id but report in different steps: a report made at 250 kills
    /// covers the goals of 100 and 1000, while that of 10000 needs a multiple of 100.
    /// </summary>
    public const string ZombiesKilled = "ZombiesKilled";
}
