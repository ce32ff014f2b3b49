namespace Verdigan.OutpostUI;

/// <summary>The menu that names every resource and shows its stock against the room there is for it.</summary>
public static class StoresMenu
{
    private const int Columns = 3;

    public static MenuFrame Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Stores }, Texts.StoresTab, width: 660,
            Ui.Section(Texts.FoodAndNextMeal),
            FoodCells.Create(),
            Ui.Section(Texts.Materials),
            Ui.Grid(Columns, Theme.Tight,
                TopBarDisplay.Order.Except([Resource.MEAT, Resource.WHEAT]).Select(MaterialCell.Create)));
}
