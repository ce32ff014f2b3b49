/*
 * Turns a pattern into tools by taking its price from InventoryManager and adding the product
 * there. Craft then updates the statistics and passes the pattern to CheckForAchievements, which
 * records the kind in ToolTypesCrafted and tests the achievements against that set. Load rebuilds
 * the set from saved names without testing anything.
 */
namespace Verdigan.Buildings;

/// <summary>Crafts tools from their patterns and remembers which kinds this outpost has made.</summary>
public sealed class CraftingManager : Singleton<CraftingManager>
{
    private const float MIN_CRAFTING_SOUND_INTERVAL = 0.1f;

    private static readonly Dictionary<string, Tool> ToolsByName = Enum.GetValues<Tool>().ToDictionary(tool => tool.ToString());

    private float timeLastPlayedCraftingSound;

    public required IReadOnlyList<CraftableTool> CraftingPatterns { get; init; }
    public required SoundCue CraftingSound { get; init; }
    public HashSet<Tool> ToolTypesCrafted { get; set; } = [];

    /// <summary>
    /// Built on first use, because CraftingPatterns is not yet set while the fields are
    /// initialised. Two patterns for the same tool would make ToDictionary throw.
    /// </summary>
    private Dictionary<Tool, CraftableTool> AllToolTypes =>
        field ??= CraftingPatterns.ToDictionary(pattern => pattern.ProducedTool);

    public bool TryGetToolConfig(Tool tool, [NotNullWhen(true)] out CraftableTool? pattern)
    {
        if (AllToolTypes.TryGetValue(tool, out pattern))
            return true;

        Log.Error($"Craftable tool of type {tool} did not exist!");
        return false;
    }

    /// <summary>Pays and crafts at once. The menu has checked the stock and the workshop's level.</summary>
    public void Craft(CraftableTool pattern)
    {
        InventoryManager.Instance.UseResources(pattern.ResourceCostType, pattern.ResourceCostAmount);
        InventoryManager.Instance.GainTools(new ToolStruct(pattern.ProducedTool, pattern.AmountProduced));
        OutpostStats.IncrementCurrentValue(StatIds.ToolsCrafted);
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
        CheckForAchievements(pattern);

        // Crafting in quick succession still yields every tool, but a sound at 10.00 keeps a craft
        // at 10.05 silent and lets one at 10.20 be heard.
        if (Time.RealNow <= timeLastPlayedCraftingSound + MIN_CRAFTING_SOUND_INTERVAL)
            return;

        timeLastPlayedCraftingSound = Time.RealNow;
        CraftingSound.Play();
    }

    /// <summary>
    /// Null adds no kind and merely tests the set as it stands.
    /// </summary>
    public void CheckForAchievements(CraftableTool? crafted)
    {
        if (crafted is not null)
            ToolTypesCrafted.Add(crafted.ProducedTool);
        // Measured against the patterns, not the whole enum, so a tool without a pattern does not
        // hold the achievement back.
        if (ToolTypesCrafted.IsSupersetOf(AllToolTypes.Keys))
            AchievementsManager.UnlockAchievement(AchievementIds.AllTools);
        if (ToolTypesCrafted.Contains(Tool.RIFLE))
            AchievementsManager.UnlockAchievement(AchievementIds.SniperRifle);
    }

    /// <summary>Only the tools' exact names count: anything else in a save, a number included, is skipped.</summary>
    public void Load(CraftingManagerModel model) =>
        ToolTypesCrafted = [.. ToolsByName.Where(tool => model.ToolTypesCrafted.Contains(tool.Key)).Select(tool => tool.Value)];
}
