/*
 * Shows either a pill with the growing wheat or the harvest button over a farm, with a row of
 * arrows for the rate of growth or decay. Once the farm has loaded, OnLoaded subscribes to its
 * events and to season and weather. A change of harvestable state swaps the two views, rebinds the
 * farm's press and sets the arrow colour at once. Season and weather changes recount the arrows
 * and start a colour blend, held in the tint field and advanced by OnFrame.
 */
namespace Verdigan.OutpostUI;

/// <summary>Over a farm: how fast its wheat grows and how much there is. It also decides what a press on the farm does.</summary>
public sealed class FarmOverlay : BuildingOverlay
{
    private const float LERP_COLOUR_TIME = 2;
    private const int DecayArrows = 2;
    private const float Scale = 0.85f;

    private readonly Farm farm;
    private readonly GraphicalCounter arrowCounter = GraphicalCounter.Create(Config.GrowthArrow, size: 8, maxIconOnlyCount: 3);
    private readonly Text accumulationText = Ui.Text(style: OverlayConfig.Figure);
    private readonly Image decayIcon = Ui.Icon(Config.Decay, 13);
    private readonly Box growingContent;
    private readonly Box arrowRow;
    private readonly FarmHarvestButton harvestContent;
    /// <summary>
    /// A progress of 1 or more means that no blend is running, so OnFrame leaves the arrows alone
    /// until a blend is started.
    /// </summary>
    private (Colour From, Colour To, float Progress) tint = (default, default, 1);

    public FarmOverlay(Farm farm) : base(farm)
    {
        this.farm = farm;

        // Two rows, as one would reach into the next farm's.
        growingContent = OverlayConfig.Pill(
            Ui.Icon(Icons.Of(Resource.WHEAT), 13), accumulationText, WeatherModifierIcon.Create());
        arrowRow = OverlayConfig.Pill(decayIcon, arrowCounter);
        harvestContent = FarmHarvestButton.Create(farm);
        Ui.WorldCanvas("Farm overlay",
                growingContent.Scaled(Scale).Anchored(Anchors.Centre, y: 12),
                arrowRow.Scaled(Scale).Anchored(Anchors.Centre, y: -4),
                harvestContent.Scaled(Scale).Anchored(Anchors.Bottom, y: 10)
                    .With(new KeptInFreeScreen(), new ReservedOnScreen { IsRead = true }).Inactive())
            .Add(this);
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

    protected override void OnLoaded()
    {
        SeasonsController.OnNewSeason += OnNewSeason;
        WeatherController.OnWeatherChange += UpdateOnWeatherChange;
        farm.OnCitizensWorkingChanged += OnFarmerCountChange;
        farm.OnDecayedThisHour += OnDecayedThisHour;
        farm.OnAccumulationChange += OnAccumulationChange;
        farm.OnHarvestableStateChange += UpdateHarvestable;
        // The events report later changes, so the present state is read once here.
        OnAccumulationChange(farm.WheatAccumulation);
        UpdateHarvestable();
    }

    protected override void OnFrame()
    {
        if (tint.Progress >= 1)
            return;

        // A full blend takes 2 seconds of game time: a frame of 0.02 seconds adds 0.01. The first
        // frame that reaches or passes 1 is the last to write a colour.
        tint.Progress += Time.Delta / LERP_COLOUR_TIME;
        arrowCounter.Colour = Colour.Lerp(tint.From, tint.To, tint.Progress);
    }

    /// <summary>
    /// These two events are static and would go on calling the overlay after its building is lost.
    /// Removing a handler that was never added does nothing, so this also holds when deactivation
    /// comes before OnLoaded.
    /// </summary>
    protected override void OnDeactivated()
    {
        SeasonsController.OnNewSeason -= OnNewSeason;
        WeatherController.OnWeatherChange -= UpdateOnWeatherChange;
    }

    private void OnAccumulationChange(float wheat) =>
        accumulationText.Value = DisplayStats.ConvertFloatToDisplayFormat(wheat, DisplayFormat.WHEAT);

    /// <summary>
    /// The number passed here, as in the decay handler, is ignored: UpdateArrows reads the farm
    /// itself.
    /// </summary>
    private void OnFarmerCountChange(int farmers) => UpdateArrows();

    private void OnDecayedThisHour(int wheatLost) => UpdateArrows();

    private void OnNewSeason() => UpdateHarvestableSoft();

    private void UpdateOnWeatherChange(WeatherController.WeatherType weather) => UpdateHarvestableSoft();

    private void UpdateHarvestableSoft()
    {
        UpdateArrows();
        LerpArrowsToNewColour();
    }

    private void UpdateHarvestable()
    {
        harvestContent.ShownIf(IsReady);
        growingContent.ShownIf(!IsReady);
        // The listener is picked when this runs, not when the farm is pressed, so it must be set
        // again whenever the state changes.
        farm.Object.Get<TouchButton>().SetExclusiveOnPressListener(IsReady ? farm.OnHarvest : farm.ToggleUpgradeMenu);
        UpdateArrows();
        ForceArrowsToNewColour();
    }

    private void UpdateArrows()
    {
        // Decay is tested first and gives 2 arrows whatever the number of farmers. Otherwise 3
        // farmers in the normal state give 4 arrows in rain and 2 in drought or winter, winter
        // taking precedence over the weather. A single farmer in drought would come to 0 and is
        // raised to 1, so a worked farm still shows growth. All else gives 0, which hides the row.
        arrowCounter.Count = farm switch
        {
            { WheatIsDecaying: true } => DecayArrows,
            { FarmState: Farm.State.Normal, FarmersWorking: > 0 and var farmers } => Math.Max(farmers + Conditions.Step, 1),
            _ => 0,
        };
        // A ready farm has arrows only through decay, and the negative scale mirrors them to set
        // them apart from growth.
        arrowCounter.Object.LocalScale = new Vector2(IsReady ? -1 : 1, 1);
        decayIcon.ShownIf(farm.WheatIsDecaying);
        arrowRow.ShownIf(arrowCounter.Count > 0);
    }

    private Colour GetDesiredColour() => IsReady ? Config.DecayingColour : Conditions.Colour;

    /// <summary>
    /// Starts from the colour now on show, so a change in mid-blend carries on without a jump.
    /// </summary>
    private void LerpArrowsToNewColour() => tint = (arrowCounter.Colour, GetDesiredColour(), Progress: 0);

    /// <summary>
    /// Setting the progress to 1 also cancels a running blend, which would otherwise overwrite this
    /// colour on the next frame.
    /// </summary>
    private void ForceArrowsToNewColour() => (arrowCounter.Colour, tint.Progress) = (GetDesiredColour(), 1);
}
