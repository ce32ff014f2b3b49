/*
 * Looks up a resource's icon and name key, with a placeholder for a resource that the asset does
 * not list.
 */
namespace Verdigan.OutpostUI;

/// <summary>How each resource is shown.</summary>
public sealed class ResourcesConfigSO : ConfigAsset
{
    public sealed class ResourceInfo
    {
        public Resource Resource { get; init; }
        public required Sprite Icon { get; init; }
        public required string NameLID { get; init; }
    }

    public required IReadOnlyList<ResourceInfo> ResourceTypes { get; init; }

    /// <summary>
    /// Built on first use and then kept. A resource listed twice makes ToDictionary throw.
    /// </summary>
    private Dictionary<Resource, ResourceInfo> ResourceTypeCache => field ??= ResourceTypes.ToDictionary(info => info.Resource);

    public ResourceInfo GetResourceInfo(Resource resource)
    {
        if (ResourceTypeCache.TryGetValue(resource, out var info))
            return info;

        Log.Error($"Could not find information for the resource type {resource}!");
        // Lets callers such as StockCell.Create still build their view.
        return new() { Icon = Icons.Nothing, NameLID = Texts.None };
    }
}
