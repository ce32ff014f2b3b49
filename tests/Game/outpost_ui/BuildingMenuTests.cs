/*
 * Plays through the menus for building, crafting, upgrading, demolishing and forging by pressing
 * what a player would press. Staging sets up buildings and stock directly, so that each test pays
 * or waits only for what it is about. Several tests change the world while a menu stays open, and
 * expect the menu to follow without being reopened.
 */
namespace Verdigan.Tests;

public sealed class BuildingMenuTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static BuildingsManager Buildings => BuildingsManager.Instance;

    private static InventoryManager Stock => InventoryManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_workshop_is_paid_for_rises_on_the_pressed_plot_and_is_not_offered_twice()
    {
        // Both are noted before the purchase: the wood to prove that something was paid, the plot
        // to compare with where the workshop ends up.
        var (plot, wood) = (Buildings.OpenPlots.First(), Stock.GetResourceStock(Resource.WOOD));
        game.PressInView(plot);
        game.Press("Build", within: BuildingIds.Workshop);
        Assert.False(MenuIndex.IsMenuOpen);
        Assert.True(Stock.GetResourceStock(Resource.WOOD) < wood);

        // The workshop is still under construction here, its level reaching 1 only later, yet it
        // must already be gone from the list.
        game.PressInView(Buildings.OpenPlots.First());
        Assert.Equal(MenuIds.Construction, MenuIndex.CurrentMenuPath);
        Assert.Empty(VisibleScreen.Find(BuildingIds.Workshop));

        game.RunUntil(() => Buildings.WorkshopLevel == 1, hours: 8);
        Assert.Equal(plot.PlotID, Stage.FindAll<Workshop>().Single().PlotID);
    }

    [Fact]
    public void Tools_are_crafted_while_the_stock_lasts_and_unlock_with_the_workshop()
    {
        game.Press("Crafting");
        // The same cell is kept throughout: its button is hidden, not merely disabled, until the
        // workshop reaches the level the recipe asks for.
        var pickaxe = Stage.FindAll<CraftCell>().Single(cell => cell.CraftingRecipe.ProducedTool == Tool.PICKAXE);
        Assert.False(pickaxe.CraftButton.Object.IsActive);
        Staging.Build(BuildingIds.Workshop, pickaxe.CraftingRecipe.WorkshopLevelRequired);
        Assert.True(pickaxe.CraftButton.Object.IsActive);

        // Emptying the stock and then adding the price of one pickaxe leaves nothing for the
        // second press, so exactly one is made.
        Stock.UseResources(Stock.GetResourceStock());
        Stock.GainResources(pickaxe.ResourceCost);
        game.Press(pickaxe.CraftButton);
        game.Press(pickaxe.CraftButton);

        Assert.Equal(1, Stock.GetToolStock(Tool.PICKAXE));
    }

    [Fact]
    public void An_upgrade_waits_for_a_workshop_and_the_stock_without_the_menu_being_reopened()
    {
        // With no stock, the first press on Upgrade below must fail for want of resources alone,
        // the workshop being there by then.
        Stock.UseResources(Stock.GetResourceStock());
        game.PressInView(Buildings.MainBase);
        Assert.True(game.Shows("Build a workshop first"));

        Staging.Build(BuildingIds.Workshop);
        game.Press("Upgrade");
        Assert.Equal(1, Buildings.BaseLevel);

        Staging.FillStores();
        game.Press("Upgrade");
        Assert.Equal(2, Buildings.BaseLevel);
        Assert.True(game.Shows("Level 3"));

        // The next level costs more wood and stone than the base alone can store.
        Assert.True(game.Shows("Build bigger stores first"));
        // Two wood stores lift only the limit on wood, so the warning must stay until stone has
        // its store as well.
        Staging.Build(BuildingIds.WoodStore);
        Staging.Build(BuildingIds.WoodStore);
        game.Step();
        Assert.True(game.Shows("Build bigger stores first"));
        Staging.Build(BuildingIds.StoneStore);
        game.Step();
        Assert.False(game.Shows("Build bigger stores first"));
    }

    [Fact]
    public void Building_by_night_only_ends_at_dawn_even_with_the_menu_open()
    {
        // The outpost of the field lacks the modifier, so a second game is started, and input has
        // to go through it from here on. It is disposed of when the method ends, before the
        // field's game.
        using var nocturnal = HeadlessGame.InNewOutpost(new OutpostCreationInfo
        {
            ChosenModifiers =
                [.. AssetCatalogue.LoadAll<ModifierSO>("modifiers").Where(each => each.ID == ModifierIds.OnlyBuildAtNighttime)],
        });
        Staging.Build(BuildingIds.Workshop);
        Staging.FillStores();
        // Six o'clock still counts as night, as the button can be pressed; dawn is then reached by
        // running the game, not by a jump.
        TimeController.Instance.SetDateTime(1, 6, 0, executeListeners: false);
        nocturnal.PressInView(Buildings.MainBase);
        var button = Stage.FindAll<UpgradeMenu>().Single().UpgradeButton;
        Assert.True(button.IsInteractable);

        nocturnal.RunUntil(() => TimeController.Instance.IsDay);

        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void Demolishing_a_full_house_warns_of_the_homeless_and_can_be_called_off()
    {
        var house = Staging.Build(BuildingIds.House);
        // Filling every free bed makes the warning exact: with none to spare, losing the house
        // leaves as many homeless as it has beds.
        CitizenManager.Instance.RecruitNewCitizen(CitizenManager.Instance.GetRemainingCitizenCapacity);
        game.PressInView(house);
        game.Press("Demolish");
        Assert.True(game.Shows($"{house.CitizenCapacity} citizens will have nowhere to sleep"));
        game.Press("Cancel");
        Assert.True(house.Exists());

        // The house is not pressed again, so calling off must have left its menu open.
        game.Press("Demolish");
        game.Press("Confirm");

        Assert.False(house.Exists() || MenuIndex.IsMenuOpen);
    }

    [Fact]
    public void A_forge_makes_what_is_chosen_but_not_what_is_beyond_its_level()
    {
        var forge = (Forge)Staging.Build(BuildingIds.Forge);
        game.PressInView(forge);

        // The permitted choice comes first, so that the refused one has a known selection to leave
        // unchanged.
        game.Press("SniperBullets");
        game.Press("MGBullets");

        Assert.Equal(Resource.SNIPER_BULLETS, forge.SelectedProduction.ResourceProduced);
    }
}
