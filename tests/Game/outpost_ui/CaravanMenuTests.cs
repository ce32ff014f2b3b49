/*
 * Follows the wreck from buried to driven away: it ignores presses under rubble, lists its parts
 * once dug out, and offers to leave only when all five are collected. The drive locks the
 * interface, kills the zombies on the track and ends in the prestige summary.
 */
namespace Verdigan.Tests;

public sealed class CaravanMenuTests
{
    [Fact]
    public void The_wreck_answers_once_it_is_dug_out_and_with_all_five_parts_drives_off_over_the_zombies()
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(ModifierIds.MoreDeer));
        var wreck = Stage.FindAll<RuinedCaravan>().Single();
        game.LookAt(wreck.Position);
        game.Press(wreck);
        Assert.False(MenuIndex.IsMenuOpen);

        Staging.ClearRubble();
        // Skip(1) leaves out the member of lowest value, so four parts are fitted here and the
        // Engine, collected below, completes them.
        foreach (var part in Enum.GetValues<CaravanPart>().Skip(1))
            CaravanPrestigeManager.Instance.CollectPart(part);
        game.Press(wreck);
        game.Wait(1);
        Assert.Equal(4, game.VisibleTexts.Count(text => text == "Fitted"));
        Assert.False(game.Shows("Drive away"));

        CaravanPrestigeManager.Instance.CollectPart(CaravanPart.Engine);
        game.Press("Drive away");
        game.Press("Confirm");
        Assert.False(wreck.Object.IsActive || MenuIndex.IsMenuOpen || EventController.Instance.IsUIInteractionEnabled);

        game.WaitUntil(() => CompleteCaravan.Instance.Position.X > 1.6f);
        // The zombies are placed only once the caravan is under way, so that it has to run them
        // over.
        var zombies = Almanac.BlockTheTrack(3);
        game.WaitUntil(() => CompleteCaravan.Instance.Position == CaravanExitSpot.Instance.Position);
        game.Step(2);

        Assert.All(zombies, zombie => Assert.True(zombie.IsDead));
        Assert.Equal(MenuIds.PrestigeSummary, MenuIndex.CurrentMenuPath);
        Assert.True(EventController.Instance.IsUIInteractionEnabled);
    }
}
