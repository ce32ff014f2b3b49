/*
 * Passes the season, its transition and drought on to the one look shared by all pieces with grass
 * cover.
 */
using Season = Verdigan.Environment.SeasonsController.Season;

namespace Verdigan.Environment;

/// <summary>The season that the ground and the meadow show.</summary>
public sealed class GrassRenderer : Singleton<GrassRenderer>
{
    public static SeasonalLook Look { get; } = new();

    public void SetGrassSeason(Season season, Season next) => Look.SetSeason(season, next);

    public void SetGrassTransitionProgress(float progress) => Look.SetTransitionProgress(progress);

    public void SetGrassDroughtSeverity(float severity) => Look.SetDrought(severity);

    protected override void OnCreated()
    {
        // The look is static and keeps its last state, so a newly registered instance returns it
        // to summer without drought.
        if (RegisterInstance())
            Look.Reset();
    }
}
