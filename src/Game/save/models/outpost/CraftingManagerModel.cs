namespace Verdigan.Save;

/// <summary>The names of the kinds of tool crafted so far.</summary>
public sealed class CraftingManagerModel : IManagerModel
{
    public List<string> ToolTypesCrafted { get; init; } = [];

    public void Save() => ToolTypesCrafted.Refill(CraftingManager.Instance.ToolTypesCrafted.Select(tool => tool.ToString()));

    public void Load() => CraftingManager.Instance.Load(this);
}
