using Season = Verdigan.Environment.SeasonsController.Season;

namespace Verdigan.Environment;

/// <summary>Drives one fade, shared by many pieces of scenery, through their variants for the seasons and for drought.</summary>
public sealed class SeasonalLook
{
    private const string DroughtVariant = "drought";

    private static readonly string[] SeasonVariants = ["summer", "autumn", "winter"];

    private Season season;
    private Season next;
    private float progress;
    private float drought;

    public CrossFade Fade { get; } = new();

    public void Reset()
    {
        (progress, drought) = (0, 0);
        SetSeason(Season.SUMMER, Season.SUMMER);
    }

    public void SetSeason(Season current, Season following)
    {
        (season, next) = (current, following);
        Refresh();
    }

    public void SetTransitionProgress(float value)
    {
        progress = value;
        Refresh();
    }

    public void SetDrought(float value)
    {
        drought = value;
        Refresh();
    }

    /// <summary>A fade has only two ends, so a drought withers whichever season is the nearer.</summary>
    private void Refresh() => (Fade.From, Fade.To, Fade.Amount) = drought > 0
        ? (SeasonVariants[(int)(progress < 0.5f ? season : next)], DroughtVariant, drought)
        : (SeasonVariants[(int)season], SeasonVariants[(int)next], progress);
}
