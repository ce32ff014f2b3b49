/*
 * Shows the sprite of the resource last given to UpdateIcon, and stands aside after OnCompromised
 * until UpdateIcon is called again.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows what a building is making.</summary>
public sealed class ResourceIcon : Component
{
    public required Image Icon { private get; init; }

    public static ResourceIcon Create() => Ui.Icon(null, 14).Bind(out var icon).Add(new ResourceIcon { Icon = icon });

    public void UpdateIcon(Resource resource) => Icon.ShowOrStandAside(Icons.Of(resource));

    public void OnCompromised() => Icon.ShowOrStandAside(null);
}
