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

    public CrossFade Fade { get; } = new() { Overlay = DroughtVariant };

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

    /// <summary>A drought withers the land over the change of season, which goes on beneath it at its own pace.</summary>
    private void Refresh() => (Fade.From, Fade.To, Fade.Amount, Fade.OverlayAmount) =
        (SeasonVariants[(int)season], SeasonVariants[(int)next], progress, drought);
}
