/*
 * Starts an outpost in developer mode and pictures its window page by page; the pages come from
 * the enum, so a new one needs a button of its name.
 */
namespace Verdigan.Playtest;

public sealed class DeveloperWindowLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.Begin(options => HeadlessGame.InNewOutpost(options: options with { DeveloperMode = true }));
        tour.Picture("closed");
        game.Press("#");
        foreach (var page in Enum.GetNames<InGameDeveloperWindow.Page>())
        {
            game.Press(page, within: "Pages");
            tour.Picture(page.ToLowerInvariant());
        }
    }
}
