/*
 * Opens menus one after another and pictures them, with two inner functions doing the routine
 * work. Visit presses a thing in view, waits for its menu and hands over to Leave, which takes the
 * picture and presses Escape so that the next press meets a closed menu. Leave is called alone
 * where the menu is already open. Starting the second outpost disposes of the first game.
 */
namespace Verdigan.Playtest;

/// <summary>The construction, crafting and upgrade menus, in a new outpost and in a grown one.</summary>
public sealed class BuildingMenusLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        Visit("construction", BuildingsManager.Instance.OpenPlots.First());
        Visit("base", BuildingsManager.Instance.MainBase);

        var workshop = Staging.Build(BuildingIds.Workshop, level: 2);
        game.Press("Crafting");
        tour.Picture("crafting");
        game.PressKey(Key.Escape);

        game.PressInView(workshop);
        game.Press("Demolish");
        tour.Picture("demolish");
        game.Press("Cancel");
        Leave("workshop");

        // Visit and Leave capture the variable, not its value, so this assignment turns both
        // towards the new game.
        game = tour.InNewOutpost();
        Staging.ClearRubble();
        while (BuildingsManager.Instance.BaseLevel < 4)
            BuildingsManager.Instance.MainBase.LevelUp(useResources: false, isUpgrade: true);
        Staging.Build(BuildingIds.Workshop);
        Staging.FillStores();
        foreach (var id in new[] { BuildingIds.Farm, BuildingIds.Forge, BuildingIds.RadioTower, BuildingIds.House })
            Visit(id.ToLowerInvariant(), Staging.Build(id));

        var wall = Stage.FindAll<Wall>().First();
        // Levels the wall until it has a turret, because the first one is pressed below.
        while (wall.Turrets.Count == 0)
            wall.LevelUp(useResources: false, isUpgrade: true);
        Visit("wall", wall);
        game.PressInView(wall.Turrets[0]);
        tour.Picture("platform");
        game.Press("Build");
        Leave("turret");

        void Visit(string name, ISceneNode thing)
        {
            game.PressInView(thing);
            game.WaitUntil(() => MenuIndex.IsMenuOpen, seconds: 1, $"the menu of {name}");
            Leave(name);
        }

        void Leave(string name)
        {
            tour.Picture(name);
            game.PressKey(Key.Escape);
        }
    }
}
