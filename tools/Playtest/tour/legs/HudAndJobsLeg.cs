namespace Verdigan.Playtest;

/// <summary>The heads-up display of a new outpost and of a grown one, the job menus, the stores and a popup.</summary>
public sealed class HudAndJobsLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        tour.Picture("new-outpost");
        game.Press("Jobs");
        tour.Picture("jobs");
        game.Press("Lumberjack");
        tour.Picture("lumberjack");
        game.Press("Stores");
        tour.Picture("stores");
        game.Press("Close");

        Staging.GrowOutpost();
        game.Press("Jobs");
        game.Press("Assignment mode");
        tour.Picture("jobs-grown");
        game.Press("Guard");
        tour.Picture("guard");

        game.Press("Stores");
        tour.Picture("stores-grown");
        game.PressKey(Key.Escape);
        game.RunUntil(() => TimeController.Instance.CurrentHour == 21);
        game.Press("Fast");
        tour.Picture("night");

        game.Press("Pause");
        game.Press("Main menu");
        tour.Picture("popup");
    }
}
