/*
 * Builds the harvest button for one farm and keeps its icon, glow, decay mark and yield current
 * while it is active. Create lays out the nodes and hands them to the component; a press goes
 * straight to the farm's OnHarvest. Activation subscribes to inventory, hour and accumulation
 * events, and deactivation drops the same ones.
 */
namespace Verdigan.OutpostUI;

/// <summary>Beckons from a ripe farm with the size of the crop, and warns of a full store or of rot.</summary>
public sealed class FarmHarvestButton : Component
{
    public required Farm Farm { private get; init; }
    public required TouchButton Button { get; init; }
    public required Image HarvestIcon { private get; init; }
    public required Text HarvestYieldCount { private get; init; }
    public required Image HarvestGlow { private get; init; }
    public required Image DecayIcon { private get; init; }

    /// <summary>
    /// The out variables are filled while the arguments of Holding are evaluated, so they are set
    /// by the time Add passes them to the component.
    /// </summary>
    public static FarmHarvestButton Create(Farm farm) =>
        Ui.Node("Harvest").Sized(60, 28)
            .Holding(
                new Image { Sprite = OverlayConfig.Shared.Glow, KeepsAspect = false }.Sized(120, 80)
                    .With(new GlowPulseEffect { PulseMinScale = 0.8f, PulseMaxScale = 1.1f }).Bind(out var glow),
                Ui.Button(ColourInScheme.GREEN_BUTTON, Ui.Icon(null, 17).Bind(out var icon), Ui.Number().Bind(out var yield))
                    .Padded(new Insets(6, 0, 8, 2)).Tall(26).Anchored(Anchors.Centre)
                    .OnPressed(farm.OnHarvest).Bind(out var button),
                Ui.Icon(OverlayConfig.Shared.Decay, 16).Anchored(Anchors.TopRight, 6, 8).Bind(out var decay))
            .Add(new FarmHarvestButton
            {
                Farm = farm,
                Button = button,
                HarvestIcon = icon,
                HarvestYieldCount = yield,
                HarvestGlow = glow,
                DecayIcon = decay,
            });

    protected override void OnActivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent += UpdateHarvestable;
        TimeController.Instance.OnNewHour += UpdateHarvestable;
        Farm.OnAccumulationChange += UpdateAccumulation;
        // Changes made while the button was inactive were not heard, so both parts of the display
        // are refreshed here instead of waiting for the next event.
        UpdateHarvestable();
        UpdateAccumulation(Farm.WheatAccumulation);
    }

    /// <summary>
    /// Must mirror OnActivated: a handler left behind would be added a second time at the next
    /// activation.
    /// </summary>
    protected override void OnDeactivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent -= UpdateHarvestable;
        TimeController.Instance.OnNewHour -= UpdateHarvestable;
        Farm.OnAccumulationChange -= UpdateAccumulation;
    }

    private void UpdateHarvestable()
    {
        // One free unit is enough to count as room: a capacity of 1 shows the wheat icon, 0 the
        // storage warning. This alters the look alone; the button's pressable state is not
        // touched.
        var hasRoom = InventoryManager.Instance.GetRemainingCapacity(Resource.WHEAT) >= 1;
        HarvestIcon.Sprite = hasRoom ? Icons.Of(Resource.WHEAT) : OverlayConfig.Shared.NoStorage;
        HarvestGlow.Colour = hasRoom ? Theme.Accent : Theme.Bad;
        DecayIcon.ShownIf(Farm.WheatIsDecayingOrAboutToDecay);
    }

    private void UpdateAccumulation(float wheat) =>
        HarvestYieldCount.Value = DisplayStats.ConvertFloatToDisplayFormat(wheat, DisplayFormat.WHEAT);
}
