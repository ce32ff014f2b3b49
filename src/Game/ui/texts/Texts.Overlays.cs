/*
 * Holds the keys for posting defenders to walls, for their firing orders and for clearing rubble.
 */
namespace Verdigan.UI;

// The defence menu, and the overlays that stand in the world.
public static partial class Texts
{
    /// <summary>
    /// Turrets and snipers each have three firing orders and differ in the middle one: turrets fire
    /// at the alerted, snipers at the strong.
    /// </summary>
    public const string TurretsHalted = "LID0590";
    public const string TurretsFireAtAlerted = "LID0591";
    public const string TurretsFireFreely = "LID0592";
    public const string SnipersHalted = "LID0594";
    public const string SnipersFireAtStrong = "LID0595";
    public const string SnipersFireFreely = "LID0596";
    public const string DefenceTitle = "LID2440";
    public const string InReserve = "LID2441";
    public const string SpreadEvenly = "LID2442";
    public const string WestWall = "LID2443";
    public const string EastWall = "LID2444";
    public const string NorthWestWall = "LID2445";
    public const string NorthEastWall = "LID2446";
    public const string SouthWestWall = "LID2447";
    public const string SouthEastWall = "LID2448";
    public const string ClearRubbleToRaise = "LID2449";
    public const string Turrets = "LID2450";
    public const string Snipers = "LID2451";
    public const string TurretsLocked = "LID2452";
    public const string SnipersLocked = "LID2453";
    /// <summary>
    /// Four short labels serve both sets of orders: HoldFire and FreeFire fit either, AttackersOnly
    /// matches TurretsFireAtAlerted and StrongOnly matches SnipersFireAtStrong.
    /// </summary>
    public const string HoldFire = "LID2454";
    public const string AttackersOnly = "LID2455";
    public const string StrongOnly = "LID2456";
    public const string FreeFire = "LID2457";
    public const string ClearRubble = "LID2458";
    /// <summary>
    /// This and the next two are reasons why rubble cannot be cleared.
    /// </summary>
    public const string NeedsAShovel = "LID2459";
    public const string NeedsAnIdleCitizen = "LID2460";
    public const string RubbleOutOfReach = "LID2461";
}
