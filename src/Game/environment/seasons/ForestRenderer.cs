/*
 * Passes the season, its transition and drought on to the one look shared by all pieces with
 * forest cover.
 */
using Season = Verdigan.Environment.SeasonsController.Season;

namespace Verdigan.Environment;

/// <summary>The season that the trees and the undergrowth show.</summary>
public sealed class ForestRenderer : Singleton<ForestRenderer>
{
    public static SeasonalLook Look { get; } = new();

    public void SetTreeSeason(Season season, Season next) => Look.SetSeason(season, next);

    public void SetTreeTransitionProgress(float progress) => Look.SetTransitionProgress(progress);

    public void SetTreeDroughtSeverity(float severity) => Look.SetDrought(severity);

    protected override void OnCreated()
    {
        // The look is static and outlives this object, so a newly registered instance returns it
        // to summer without drought.
        if (RegisterInstance())
            Look.Reset();
    }
}
