namespace Verdigan.OutpostUI;

/// <summary>Over a forge: passes what it is making on to the icons that show it and warn of a full store.</summary>
public sealed class ForgeChangeProductionEvent(Forge forge) : BuildingOverlay(forge)
{
    public event Action<Resource>? OnProductionChange;

    public static ForgeChangeProductionEvent Create(Forge forge)
    {
        var (product, noStorage) = (ResourceIcon.Create(), NoStorageIcon.Create(forge.SelectedProduction.ResourceProduced));
        var overlay = Ui.WorldCanvas("Forge overlay", OverlayConfig.Pill(product, noStorage).Anchored(Anchors.Centre, 18, -2))
            .Add(new ForgeChangeProductionEvent(forge));
        overlay.OnProductionChange += product.UpdateIcon;
        overlay.OnProductionChange += noStorage.ChangeResource;
        return overlay;
    }

    protected override void OnLoaded()
    {
        forge.OnProductionChanged += PushUpdates;
        PushUpdates(forge.SelectedProduction);
    }

    private void PushUpdates(ForgeProductionSO production) => OnProductionChange?.Invoke(production.ResourceProduced);
}
