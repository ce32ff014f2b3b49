namespace Verdigan.Save;

/// <summary>When and where the player first met a modifier.</summary>
public sealed class ModifierDiscoveryRecord
{
    public string ModifierID { get; set; } = "";
    public long DiscoveredUTC { get; set; }
    public string NameOfOutpostDiscoveredIn { get; set; } = "";
}
