/*
 * Runs a construction site from the moment it is placed until a building replaces it. Create
 * assembles the object, and Initialise must follow to set the times and start the routine that
 * does the work. The routine hides the plot, counts time while building is allowed, then has
 * BuildingsManager put up the building and shrinks the site away.
 */
namespace Verdigan.Buildings;

/// <summary>A construction site. It covers its plot until the building is finished.</summary>
public sealed class BuildingInConstruction : Component
{
    /// <summary>Real seconds in which the site shrinks away, and in which the building then grows in its place.</summary>
    public const float SwapSeconds = 0.25f;

    private const float BarDivisionsPerSecond = 0.5f;

    /// <summary>
    /// Starts at 0 to match SiteSprites[0], which Create puts on the renderer.
    /// </summary>
    private int pictureShown;

    public required PlotConfig Config { get; init; }
    public required WinterRenderer Picture { get; init; }
    public required Building BuildingTemplate { get; init; }
    public required Plot PlotToDestroy { get; init; }
    public float ConstructionTime { get; private set; }
    public float TimeThroughConstruction { get; private set; }

    public static BuildingInConstruction Create(PlotConfig config, Building template, Plot plot) =>
        new SceneObject("Construction site")
            .With(new SpriteRenderer { Sprite = config.SiteSprites[0], Layer = SortingLayer.GroundBuildings })
            .With(new WinterRenderer().Bind(out var picture))
            .With(new NavigationObstacle { Footprint = config.SiteFootprint })
            .Add(new BuildingInConstruction
            {
                Config = config, Picture = picture, BuildingTemplate = template, PlotToDestroy = plot,
            });

    public void Initialise(float constructionTime, float timeThroughConstruction)
    {
        ConstructionTime = constructionTime;
        TimeThroughConstruction = timeThroughConstruction;
        StartRoutine(Construct());
    }

    private Routine Construct()
    {
        // The plot is hidden, not destroyed: PlaceBuilding still reads its parent, position and ID
        // at the end, and inactive plots drop out of OpenPlots.
        PlotToDestroy.Object.SetActive(false);
        var sound = Config.SiteSound.PlayAt(Position);
        // The casts bind before the multiplication, so 12.7 seconds become 12000, with (int)6.35 =
        // 6 divisions.
        var bar = EffectsAndPopupsManager.Instance.DrawBuildProgressBar(
            Position, (int)ConstructionTime * 1000, (int)(ConstructionTime * BarDivisionsPerSecond),
            (int)TimeThroughConstruction * 1000);

        // Even a site that is loaded finished waits a frame, so that the rest of the save is in place when its building appears.
        do
        {
            var paused = !Building.IsBuildingTime;
            bar?.Paused = paused;
            sound?.SetPause(paused, this);
            if (!paused)
                TimeThroughConstruction += Time.Delta;
            ShowProgress();
            yield return Wait.Frame;
        }
        while (TimeThroughConstruction < ConstructionTime);

        // The building waits SwapSeconds before it grows, which is just the time this site takes
        // to shrink from 1 to 0 below.
        BuildingsManager.Instance.OnConstructedBuilding(BuildingTemplate, PlotToDestroy, out _, this);
        AudioManager.Instance.KillSound(sound);
        Config.FinishedSound.Play();
        StartRoutine(AnimationTools.ScaleAnimation(
            Object, Curve.Linear((0, 1), (SwapSeconds, 0)), executeOnFinish: () => Object.Destroy(), ignoreTimeScale: true));
    }

    private void ShowProgress()
    {
        // With 4 pictures and 10 seconds, 5 seconds give (int)(0.5 * 4) = picture 2. Once the time
        // is up the last picture is taken without dividing, which also covers a construction time
        // of zero.
        var pictures = Config.SiteSprites;
        var due = TimeThroughConstruction < ConstructionTime
            ? (int)(MathF.Max(TimeThroughConstruction, 0) / ConstructionTime * pictures.Count)
            : pictures.Count - 1;
        if (due != pictureShown)
            Picture.ChangeSprites(pictures[pictureShown = Math.Clamp(due, 0, pictures.Count - 1)]);
    }
}
