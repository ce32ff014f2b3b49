namespace Verdigan.Buildings;

/// <summary>A free place for a building. Pressing it opens the construction menu.</summary>
public sealed class Plot : Component
{
    public event Action? OnPlotTapped;

    public required WinterRenderer Picture { get; init; }
    public required Sprite BurntSprite { get; init; }
    public int PlotID { get; set; }
    public bool IsBurnt { get; private set; }

    public static Plot Create(PlotConfig config, int plotID)
    {
        var plot = new SceneObject("Plot")
            .With(new SpriteRenderer { Sprite = config.Sprite, Layer = SortingLayer.Default })
            .With(new WinterRenderer().Bind(out var picture))
            .Add(new Plot { Picture = picture, BurntSprite = config.BurntSprite, PlotID = plotID });
        plot.Object.Pressable(config.Outline, plot.ToggleBuildMenu);
        return plot;
    }

    public void Initialise(int plotID, bool isBurnt)
    {
        PlotID = plotID;
        if (isBurnt)
            SetBurnt();
    }

    public void SetBurnt()
    {
        Picture.ChangeSprites(BurntSprite);
        IsBurnt = true;
    }

    public void ToggleBuildMenu()
    {
        OnPlotTapped?.Invoke();
        MenuLink.TriggerMenuEvent(
            MenuIds.Construction, MenuLink.MenuLinkBehaviour.AbsolutePath,
            new ConstructionMenu.ConstructionMenuContextData { Plot = this });
    }
}

/// <summary>How a plot looks while it is free, burnt or being built on.</summary>
public sealed record PlotConfig
{
    public required Sprite Sprite { get; init; }
    public required Sprite BurntSprite { get; init; }
    public required Rect Outline { get; init; }

    /// <summary>The construction site's pictures, from the first day's work to the last.</summary>
    public required IReadOnlyList<Sprite> SiteSprites { get; init; }

    public required Rect SiteFootprint { get; init; }
    public required SoundCue SiteSound { get; init; }
    public required SoundCue FinishedSound { get; init; }
}
