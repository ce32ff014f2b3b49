/*
 * Holds the text keys for building names, two building descriptions and the words for capacity and
 * production; the tower, wall and turret have theirs among the defence texts.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string HouseName = "LID0073";
    public const string GranaryName = "LID0074";
    public const string FarmName = "LID0075";
    /// <summary>
    /// The run skips LID0076 and LID0081, which are TowerName and WallName.
    /// </summary>
    public const string WoodStoreName = "LID0077";
    public const string WorkshopName = "LID0078";
    public const string ScrapPileName = "LID0079";
    public const string ForgeName = "LID0080";
    public const string AmmoStoreName = "LID0082";
    public const string BaseName = "LID0083";
    public const string MineName = "LID0258";
    public const string StoneStoreName = "LID0269";
    public const string MeatStoreName = "LID0498";
    public const string Capacity = "LID0609";
    public const string Production = "LID0610";
    public const string WorkshopDescription = "LID0611";
    public const string RadioTowerName = "LID0668";
    public const string RadioTowerDescription = "LID0669";
}
