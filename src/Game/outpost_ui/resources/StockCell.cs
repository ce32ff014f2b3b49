/*
 * Lays out one resource's row with two faces, one for an unlocked resource and one for a locked
 * resource. Create builds both at once, leaves the locked one inactive and hands the parts to the
 * component. ShowUnlocked then swaps the faces and ShowStock writes the figures. The cell listens
 * to no events, so an owner such as MaterialCell has to push each change into it.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// The look that food and materials share: a resource's name and figures over a bar, or a padlock in their place.
/// </summary>
public sealed class StockCell : Component
{
    public required Image Icon { private get; init; }
    public required Text StockText { get; init; }
    public required Text CapacityText { get; init; }
    public required Text ConsumptionText { get; init; }
    public required SceneObject UnlockedSection { get; init; }
    public required SceneObject LockedSection { private get; init; }

    /// <summary>
    /// The caller's bar goes inside the unlocked section, so it vanishes with the figures when the
    /// resource is locked.
    /// </summary>
    public static StockCell Create(Resource resource, ISceneNode bar)
    {
        var info = ResourceAccess.RESOURCES_CONFIG.Asset.GetResourceInfo(resource);
        return Ui.Inset().Named($"{resource}").Tall(42).Row(Theme.Gap,
                Ui.Icon(info.Icon, 26).Bind(out var icon),
                Ui.Column(gap: 3,
                    Ui.Row(Theme.Tight,
                        Ui.Label(info.NameLID).Grow(),
                        Ui.Text(style: Theme.Caption).Tinted(Theme.Bad).Bind(out var consumption),
                        Ui.Text(style: Theme.Strong).Bind(out var stock),
                        Ui.Text(style: Theme.Caption).Bind(out var capacity)),
                    bar).Grow().Bind(out var unlocked),
                Ui.Row(Theme.Gap,
                    Ui.Label(info.NameLID).Tinted(Theme.FaintInk).Grow(),
                    Ui.Icon(Icons.Lock, 16).Tinted(Theme.FaintInk)).Grow().Inactive().Bind(out var locked))
            .Padded(Theme.Gap, 0)
            .Add(new StockCell
            {
                Icon = icon,
                StockText = stock,
                CapacityText = capacity,
                ConsumptionText = consumption,
                UnlockedSection = unlocked.Object,
                LockedSection = locked.Object,
            });
    }

    public void ShowUnlocked(bool isUnlocked)
    {
        UnlockedSection.SetActive(isUnlocked);
        LockedSection.SetActive(!isUnlocked);
        // The icon belongs to neither section and stays visible in both states, so it is dimmed
        // instead of hidden.
        Icon.Colour = Colour.White.Faded(isUnlocked ? 1 : 0.35f);
    }

    public void ShowStock(float stock, DisplayFormat stockFormat, float capacity, DisplayFormat capacityFormat)
    {
        StockText.Value = DisplayStats.ConvertFloatToDisplayFormat(stock, stockFormat);
        // The slash is part of this text, so hiding CapacityText hides it too.
        CapacityText.Value = $"/ {DisplayStats.ConvertFloatToDisplayFormat(capacity, capacityFormat)}";
    }
}
