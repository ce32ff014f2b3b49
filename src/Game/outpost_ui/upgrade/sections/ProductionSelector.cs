/*
 * Fills its options once from the forge templates, then serves whichever forge InitialiseWithForge
 * was last given. A pick travels through OnNewSelection to that forge's SwitchProduction.
 */
namespace Verdigan.OutpostUI;

/// <summary>Offers a forge's productions, of which those beyond its level are disabled.</summary>
public sealed class ProductionSelector : Selector
{
    private Forge? currentForge;

    public ProductionSelector()
    {
        AvailableOptions = [.. ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings.OfType<ForgeConfig>()
            .SelectMany(forge => forge.Productions)
            .Select(each => new OptionStruct(each.ProductionID, Icons.Of(each.ResourceProduced)))];
        OnNewSelection += ChangeForgeProduction;
    }

    public void InitialiseWithForge(Forge forge)
    {
        currentForge = forge;
        Initialise();
        // Undoes what an earlier forge had disabled, so it must come before the loop that disables
        // this one's locked productions.
        EnableAllOptions();
        foreach (var locked in Options.Where(id => !forge.IsProductionUnlocked(id)))
            DisableOption(locked);
        OnModeChanged(forge.SelectedProduction);
    }

    public void OnModeChanged(ForgeProductionSO production)
    {
        ChangeSelection(production.ProductionID, frontEndOnly: true);
        DisplayNewSelection(production.ProductionID);
    }

    /// <summary>
    /// Until a forge has been given, a pick changes nothing.
    /// </summary>
    public void ChangeForgeProduction(string productionID) => currentForge?.SwitchProduction(productionID);
}
