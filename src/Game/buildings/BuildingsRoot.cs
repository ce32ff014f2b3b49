/*
 * Turns the buildings scene config into one scene object that carries the managers and holds what
 * stands in the outpost. Create makes the base, plots and rubble first, lists them with the depots
 * and forest in a BuildingsManager, then puts those same instances under the returned object.
 * Registry and scene share their objects, so a new kind of thing has to be added to both.
 */
namespace Verdigan.Buildings;

/// <summary>
/// Builds the outpost's buildings, plots, rubble and forest sections, with the managers of them and of the stock.
/// </summary>
public static class BuildingsRoot
{
    public static SceneObject Create()
    {
        var config = ConfigFiles.BuildingsScene.Asset;
        var mainBase = config.MainBase.Create();
        var firstDistrict = config.FirstDistrict.Create(config.Plot, isOpen: true);
        // The list makes each pile once. It is walked several times below, and a lazy sequence
        // would create new piles on every walk.
        var rubbles = config.Rubbles
            .Select(pile => Rubble.Create(config.Rubble, pile, pile.District.Create(config.Plot, isOpen: false)))
            .ToList();
        // The config must name at least one pile, or this index throws.
        rubbles[0].WithTipTrigger(TipGroups.Rubble);

        var registry = new BuildingsManager
        {
            Config = config,
            MainBase = mainBase,
            Rubbles = rubbles,
            PlotGroups = [firstDistrict, .. rubbles.Select(pile => pile.Plots)],
            Depots = [.. config.Depots.Select(position => new SceneObject("Depot").At(position))],
            ForestSections = [.. config.ForestSections.Select(place => ForestSection.Create(config.Forest, place))],
            MiddleForestSections =
                [.. config.MiddleForestSections.Select(place => MiddleForestSection.Create(config.Forest, place))],
        };

        return new SceneObject("Buildings")
            .With(registry)
            .With(new InventoryManager())
            .With(new CraftingManager { CraftingPatterns = config.CraftingPatterns, CraftingSound = config.CraftingSound })
            .Holding(
            [
                mainBase.Object.At(config.MainBasePosition),
                .. registry.PlotGroups,
                .. registry.Depots,
                .. rubbles.Select(pile => pile.Object),
                .. registry.ForestSections.Select(section => section.Object),
                .. registry.MiddleForestSections.Select(section => section.Object),
            ]);
    }
}
