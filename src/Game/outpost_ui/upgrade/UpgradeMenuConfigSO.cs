namespace Verdigan.OutpostUI;

/// <summary>The titles of the upgrade menu's sections, in the order in which they are shown, and the attributes' icons.</summary>
public sealed class UpgradeMenuConfigSO : ConfigAsset
{
    public sealed record AttributeSectionConfig(string SectionID, string TitleLID);

    public sealed record AttributeConfig(string AttributeID, Sprite? Icon);

    public required IReadOnlyList<AttributeSectionConfig> Sections { get; init; }
    public required IReadOnlyList<AttributeSectionConfig> Sections_NoValue { get; init; }
    public required IReadOnlyList<AttributeConfig> Attributes { get; init; }
    public required SoundCue UpgradeSound { get; init; }

    public bool TryGetSection(string id, [NotNullWhen(true)] out AttributeSectionConfig? section) =>
        (section = Sections.Concat(Sections_NoValue).FirstOrDefault(each => each.SectionID == id)) is not null;

    /// <summary>The name of a job, a resource or a tool needs no entry: it stands for that thing's own icon.</summary>
    public bool TryGetAttribute(string id, [NotNullWhen(true)] out AttributeConfig? attribute)
    {
        attribute = Attributes.FirstOrDefault(each => each.AttributeID == id);
        if (attribute is null && OwnIconOf(id) is { } icon)
            attribute = new AttributeConfig(id, icon);
        return attribute is not null;
    }

    private static Sprite? OwnIconOf(string id) =>
        Enum.TryParse(id, out JobRole role) ? Icons.Of(role)
        : Enum.TryParse(id, out Resource resource) ? Icons.Of(resource)
        : Enum.TryParse(id, out Tool tool) && CraftingManager.Instance.TryGetToolConfig(tool, out var pattern) ? pattern.Icon
        : null;
}
