/*
 * Pictures the menu at 22:00 local time on 9 and 10 June 2030, each in its own game, whose clock
 * is set before the menu is reached.
 */
namespace Verdigan.Playtest;

public sealed class TitleAtNightLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        foreach (var (name, dayOfMonth) in new[] { ("moon", 9), ("blood-moon", 10) })
        {
            var game = tour.Begin(options => HeadlessGame.AtSplash(options));
            game.Platform.StartTime = new DateTime(2030, 6, dayOfMonth, 22, 0, 0, DateTimeKind.Local).ToUniversalTime();
            game.WaitForScene(SceneField.Menu);
            tour.Picture(name, settleSeconds: 4);
        }
    }
}
