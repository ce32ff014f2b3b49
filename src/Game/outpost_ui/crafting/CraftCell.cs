/*
 * Shows one recipe and lets the player craft it, with the display split into two refreshes by what
 * can change it. Inventory events update the spare count and whether the price can be paid;
 * building events update whether the workshop's level unlocks the recipe. Create works out the
 * cost and lays out both the unlocked and the blocked column, and activation runs both refreshes
 * before any event arrives. A press goes to CraftingManager, and the cell waits for the resulting
 * events instead of changing its own labels.
 */
namespace Verdigan.OutpostUI;

/// <summary>One tool on offer: who uses it, how many are spare, its price, and the button that makes another.</summary>
public sealed class CraftCell : Component
{
    public required CraftableTool CraftingRecipe { get; init; }
    public required ResourceStruct ResourceCost { get; init; }
    public required TouchButton CraftButton { get; init; }
    public required Image CraftItemImage { private get; init; }
    public required Text InventoryLabel { private get; init; }
    public required SceneObject UnlockedElements { private get; init; }
    public required SceneObject BlockedElements { private get; init; }

    public static CraftCell Create(CraftableTool recipe)
    {
        // Built once and kept on the cell, so the price shown and the price tested in
        // RefreshOnInventoryChange are the same.
        var cost = new ResourceStruct(recipe.ResourceCostType, recipe.ResourceCostAmount);
        var job = ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(recipe.ForJobRole);
        var cell = Ui.Inset().Named(recipe.ProducedTool.ToString()).Row(Theme.Gap,
                Ui.Portrait(recipe.Icon, 48, out var picture),
                Ui.Column(1,
                    Ui.Heading(recipe.NameLID),
                    Ui.Row(2,
                        Ui.Label(Texts.ToolFor, Theme.Caption),
                        Ui.Icon(job.MiniIcon, 16),
                        Ui.Label(TitleOf(recipe.ForJobRole), Theme.Caption)),
                    Ui.Label(null, Theme.Caption).Bind(out var stock)).Grow(),
                Ui.Column(2,
                    Ui.Cost(cost).Aligned(Anchors.Centre),
                    Ui.Button(Texts.Craft, ColourInScheme.GREEN_BUTTON).AtLeast().Repeating().Bind(out var craft))
                    .Wide(72).Bind(out var unlocked),
                Ui.Requirement(Texts.NeedsWorkshopLevel, recipe.WorkshopLevelRequired).Wide(72).Bind(out var blocked))
            .Padded(6).AtLeast(height: 68)
            .Add(new CraftCell
            {
                CraftingRecipe = recipe,
                ResourceCost = cost,
                CraftButton = craft,
                CraftItemImage = picture,
                InventoryLabel = stock,
                UnlockedElements = unlocked.Object,
                BlockedElements = blocked.Object,
            });
        // Attached last because the handler belongs to the finished cell. The button was made
        // repeating, so holding it down can call the handler again and again.
        craft.OnPressed(cell.OnCraftButtonPressed);
        // Tests against the first pattern in the manager's own order, not the order by workshop
        // level in which CraftingMenu lists the cells, so the tip stays with one recipe wherever
        // that appears.
        if (recipe == CraftingManager.Instance.CraftingPatterns[0])
            craft.WithTip(TipGroups.ToolsAndJobs, 0, TipPlacement.Below, view: cell);
        return cell;
    }

    /// <summary>
    /// The digger takes its title from the texts, and other roles from the job config. First throws
    /// if no job has the role, so each role that a recipe names needs an entry there.
    /// </summary>
    private static string TitleOf(JobRole role) => role == JobRole.DIGGER
        ? Texts.Digger
        : ConfigFiles.Jobs.All.First(info => info.JobRole == role).SimpleJobTitleID;

    public void OnCraftButtonPressed() => CraftingManager.Instance.Craft(CraftingRecipe);

    /// <summary>
    /// Both refreshes are called by hand because events raised while the cell was inactive were
    /// missed.
    /// </summary>
    protected override void OnActivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshOnInventoryChange;
        BuildingsManager.Instance.OnBuildingChangeEvent += RefreshOnBuildingChange;
        RefreshOnInventoryChange();
        RefreshOnBuildingChange();
    }

    protected override void OnDeactivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent -= RefreshOnInventoryChange;
        BuildingsManager.Instance.OnBuildingChangeEvent -= RefreshOnBuildingChange;
    }

    private void RefreshOnInventoryChange()
    {
        // The cast cuts off any fraction, so a stock below 1 reads as 0 and takes the faint
        // colour.
        var spare = (int)InventoryManager.Instance.GetToolStock(CraftingRecipe.ProducedTool);
        // Tests the price alone. The workshop's level needs no test here, since the column that
        // holds the button is hidden while the recipe is locked.
        CraftButton.SetInteractable(InventoryManager.Instance.EnoughStock(ResourceCost), this);
        InventoryLabel.Tinted(spare > 0 ? Theme.Accent : Theme.FaintInk).Localise(Texts.SpareTools, $"{spare}");
    }

    /// <summary>
    /// Shows exactly one of the two columns, and dims the picture to a silhouette along with the
    /// blocked one.
    /// </summary>
    private void RefreshOnBuildingChange()
    {
        var isUnlocked = BuildingsManager.Instance.EnoughWorkshopLevel(CraftingRecipe.WorkshopLevelRequired);
        UnlockedElements.SetActive(isUnlocked);
        BlockedElements.SetActive(!isUnlocked);
        CraftItemImage.Colour = isUnlocked ? Colour.White : Theme.Silhouette;
    }
}
