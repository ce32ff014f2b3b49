namespace Verdigan.OutpostUI;

/// <summary>Over a farm: how fast its wheat grows and how much there is. It also decides what a press on the farm does.</summary>
public sealed class FarmOverlay : BuildingOverlay
{
    private const float LERP_COLOUR_TIME = 2;
    private const int DecayArrows = 2;

    private readonly Farm farm;
    private readonly GraphicalCounter arrowCounter = GraphicalCounter.Create(Config.GrowthArrow, size: 8, maxIconOnlyCount: 3);
    private readonly WeatherModifierIcon weatherIcon = WeatherModifierIcon.Create();
    private readonly Text accumulationText = Ui.Text(style: Theme.Strong with { Size = 11 });
    private readonly Box growingContent;
    private readonly FarmHarvestButton harvestContent;
    private (Colour From, Colour To, float Progress) tint;

    public FarmOverlay(Farm farm) : base(farm)
    {
        this.farm = farm;
        growingContent = OverlayConfig.Pill(Ui.Icon(Icons.Of(Resource.WHEAT), 13), accumulationText, arrowCounter, weatherIcon);
        harvestContent = FarmHarvestButton.Create(farm);
        Ui.WorldCanvas("Farm overlay", growingContent.Scaled(0.85f).Anchored(Anchors.Centre, y: -4), harvestContent.Scaled(0.85f).Anchored(Anchors.Bottom, y: 10).Inactive()).Add(this);
    }

    public int ArrowCount => arrowCounter.Count;

    private static OverlayConfig Config => OverlayConfig.Shared;

    private bool IsReady => farm.FarmState == Farm.State.ReadyToHarvest;

    /// <summary>The colour of the arrows, and how many the season or the weather adds to the farmers' own.</summary>
    private static (Colour Colour, int Step) Conditions => SeasonsController.Instance.IsWinter ? (Config.WinterColour, -1)
        : WeatherController.Instance.CurrentWeatherType switch
        {
            WeatherController.WeatherType.Raining => (Config.RainColour, +1),
            WeatherController.WeatherType.Drought => (Config.DroughtColour, -1),
            _ => (Config.NormalColour, 0),
        };

    private Colour DesiredColour => IsReady ? Config.DecayingColour : Conditions.Colour;

    protected override void OnLoaded()
    {
        SeasonsController.OnNewSeason += UpdateArrows;
        WeatherController.OnWeatherChange += UpdateOnWeatherChange;
        farm.OnCitizensWorkingChanged += _ => UpdateArrows();
        farm.OnDecayedThisHour += _ => UpdateArrows();
        farm.OnAccumulationChange += OnAccumulationChange;
        farm.OnHarvestableStateChange += UpdateHarvestable;
        OnAccumulationChange(farm.WheatAccumulation);
        UpdateHarvestable();
    }

    protected override void OnFrame()
    {
        if (tint.Progress >= 1)
            return;

        tint.Progress += Time.Delta / LERP_COLOUR_TIME;
        arrowCounter.Colour = Colour.Lerp(tint.From, tint.To, tint.Progress);
    }

    protected override void OnDeactivated()
    {
        SeasonsController.OnNewSeason -= UpdateArrows;
        WeatherController.OnWeatherChange -= UpdateOnWeatherChange;
    }

    private void OnAccumulationChange(float wheat) => accumulationText.Value = DisplayStats.ConvertFloatToDisplayFormat(wheat, DisplayFormat.WHEAT);

    private void UpdateOnWeatherChange(WeatherController.WeatherType weather) => UpdateArrows();

    private void UpdateHarvestable()
    {
        harvestContent.ShownIf(IsReady);
        weatherIcon.ShownIf(!IsReady);
        farm.Object.Get<TouchButton>().SetExclusiveOnPressListener(IsReady ? farm.OnHarvest : farm.ToggleUpgradeMenu);
        arrowCounter.Colour = DesiredColour;
        UpdateArrows();
    }

    private void UpdateArrows()
    {
        var count = IsReady ? (farm.WheatIsDecaying ? DecayArrows : 0) : farm.FarmersWorking > 0 ? Math.Max(farm.FarmersWorking + Conditions.Step, 1) : 0;
        arrowCounter.Count = count;
        arrowCounter.Object.LocalScale = new Vector2(IsReady ? -1 : 1, 1);
        growingContent.ShownIf(!IsReady || count > 0);
        tint = (arrowCounter.Colour, DesiredColour, 0);
    }
}
