/*
 * Holds the keys for finding the map, choosing a site on it and the lost outpost.
 */
namespace Verdigan.UI;

// The world map.
public static partial class Texts
{
    public const string MapFound = "LID2950";
    public const string MapFoundExplanation = "LID2951";
    public const string ChooseASite = "LID2952";
    public const string DriveHere = "LID2953";
    public const string QuietSite = "LID2954";
    /// <summary>
    /// Within reach, further on and out of reach are three separate states of a site.
    /// </summary>
    public const string SiteWithinReach = "LID2955";
    public const string SiteFurtherOn = "LID2956";
    public const string SiteOutOfReach = "LID2957";
    public const string LostOutpostName = "LID2958";
    public const string LostOutpostExplanation = "LID2959";
}
