using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class DrivingOnTests
{
    /// <summary>
    /// Closing the game saves nothing, so each step from the caravan's departure to the new outpost's first dawn must already
    /// have left the slot whole: the completed outpost counted, and a way on from the map or from the new outpost.
    /// </summary>
    [Fact]
    public void A_game_closed_at_any_step_of_driving_on_goes_on_from_the_map_or_the_new_outpost()
    {
        using var game = HeadlessGame.InNewOutpost();
        var firstView = View();
        Staging.ClearRubble();
        foreach (var part in Enum.GetValues<CaravanPart>())
            CaravanPrestigeManager.Instance.CollectPart(part);

        game.DriveAway();
        CloseAndGoOn(SceneField.Map);

        game.DriveTo(Journeys.OpenSites[0]);
        CloseAndGoOn(SceneField.Map);

        // The loading screen stays for two seconds, and the outpost's first save comes as it goes.
        foreach (var secondsAfterContinue in new[] { 0, 0.5f, 1.5f })
        {
            NameTheNextOutpost();
            game.Wait(secondsAfterContinue);
            CloseAndGoOn(SceneField.Map);
        }

        NameTheNextOutpost();
        game.WaitForScene(SceneField.Game);
        CloseAndGoOn(SceneField.Game);
        Assert.Equal(("Camp 2", new DayHour(1, 10)),
            (GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName, TimeController.Instance.CurrentDayHour));
        Assert.Equal(["save1_prestige0 1", $"{Auto1} 1"], FilesInSlot());
        Assert.Equal(firstView, View());

        void NameTheNextOutpost()
        {
            var site = Journeys.OpenSites[0];
            game.DriveTo(site);
            game.Name("Camp 2", site.ModifierSelection.FirstOrDefault());
        }

        void CloseAndGoOn(SceneField expected)
        {
            game.Relaunch();
            game.Press("Play");
            Assert.Equal(("Continue", 1), (SlotButton(1), Slot.PrestigeLevel));
            game.Press("Play slot 1");
            game.WaitForScene(expected);
        }
    }

    /// <summary>Where the camera looks, and from how far.</summary>
    private static (Vector2, float) View() => (Camera.Main!.Position, Camera.Main.HalfHeight);

    private static string SlotButton(int slot) =>
        VisibleScreen.Find($"Play slot {slot}").First().Object.FindBelow<Text>()?.PlainValue ?? "";
}
