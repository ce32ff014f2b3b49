/*
 * Sets up a running game with known achievements and preferences, swaps the files on disk behind
 * its back, and checks what is written at the next occasion. Achievements are merged with what the
 * file holds by then, while for preferences the game's own values win. The long test checks the
 * files first and a relaunched game second, so that both the writing and the reading back are
 * covered. The short one covers achievements that were loaded from disk and not asked for since.
 */
using System.Text.Json;
using static Verdigan.Shell.GameUserSettings;

namespace Verdigan.Tests;

/// <summary>
/// Achievements and preferences taken from under the running game, as a syncing tool removes a file or puts an older copy
/// back, are written anew from what the game holds at the next change of scene and as it closes.
/// </summary>
public sealed class TakenFromUnderTheGameTests
{
    /// <summary>
    /// A board's key is the leaderboard's name, an underscore and the game mode, which is how
    /// GetBestScore finds the same score from its two arguments.
    /// </summary>
    private const string Board = "DaysSurvived_CLASSIC";
    private const string OtherBoard = "PrestigeLevel_CLASSIC";
    private const string ThirdBoard = "Population_CLASSIC";

    [Theory]
    [InlineData("removed", "a change of scene")]
    [InlineData("removed", "closing")]
    [InlineData("put back older", "a change of scene")]
    [InlineData("put back older", "closing")]
    [InlineData("put back damaged", "a change of scene")]
    [InlineData("put back damaged", "closing")]
    public void What_the_game_holds_is_written_anew_and_nothing_earned_is_lost(string taken, string occasion)
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Elm", false, "CLASSIC", 0, null));
        var achievements = Path.Combine(game.DataFolder, "achievements.json");
        var preferences = Path.Combine(game.DataFolder, "preferences.json");
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
        AchievementsManager.UnlockAchievement(AchievementIds.FirstUpgrade);
        AchievementsManager.IncrementAchievement(AchievementIds.Tools25, 3, 25);
        // The boards cover three ways to merge against the older copy: this one is higher in the
        // game (11 against 4), ThirdBoard is higher in the file (30 against 5), and OtherBoard is
        // in the file alone.
        OnlineServices.Achievements.SubmitScore(Board, 11);
        OnlineServices.Achievements.SubmitScore(ThirdBoard, 5);
        Write_Float(Setting.VolumeMusic, 0.25f);
        Write_String(Setting.UIScale, "Smaller");
        // The preferences have to be on disk before they are taken, or the game would have changes
        // of its own waiting to be written.
        SaveChanges();

        // The older copies lack what was earned and set since, and hold what another copy of the game earned meanwhile: an
        // unlock, a board, a higher score on another and more progress.
        var isOlder = taken == "put back older";
        var (olderAchievements, olderPreferences) = taken == "put back damaged"
            ? ("[ \"FIRST", "{ \"UI_SCALE\": ")
            : ($$"""
                {
                  "Unlocked": ["{{AchievementIds.FirstItem}}", "{{AchievementIds.ClearRubble}}"],
                  "Progress": { "{{AchievementIds.Tools25}}": 7 },
                  "Scores": { "{{Board}}": 4, "{{OtherBoard}}": 9, "{{ThirdBoard}}": 30 }
                }
                """,
                """{ "UI_SCALE": "Larger", "MUSIC_VOLUME": "1" }""");
        // This happens while the game runs, so it still holds everything in memory. For "removed"
        // nothing is put back after the deletion.
        foreach (var (file, older) in new[] { (achievements, olderAchievements), (preferences, olderPreferences) })
        {
            File.Delete(file);
            if (taken != "removed")
                File.WriteAllText(file, older);
        }

        // The relaunch closes the game, which writes the files, and starts it again. The other
        // occasion leaves the same game running.
        if (occasion == "closing")
            game.Relaunch();
        else
        {
            SceneController.Instance.ReturnToMainMenu();
            game.WaitForScene(SceneField.Menu);
        }

        using var earned = JsonDocument.Parse(File.ReadAllText(achievements));
        // With an older copy the result is the union of both sides, and the achievement that both
        // have appears once. The names are listed in sorted order because the file's are sorted
        // before comparing.
        string[] unlocked = isOlder
            ? [AchievementIds.ClearRubble, AchievementIds.FirstItem, AchievementIds.FirstUpgrade]
            : [AchievementIds.FirstItem, AchievementIds.FirstUpgrade];
        Assert.Equal(unlocked, earned.RootElement.GetProperty("Unlocked").EnumerateArray().Select(each => each.GetString()).Order());
        // The larger progress wins. The two are not added up: 3 in the game and 7 in the file give
        // 7, not 10.
        Assert.Equal(isOlder ? 7 : 3, earned.RootElement.GetProperty("Progress").GetProperty(AchievementIds.Tools25).GetSingle());
        var scores = earned.RootElement.GetProperty("Scores");
        // Each board keeps its higher score, so the first stays at 11 in every case and the third
        // rises to 30 only where the older copy held that.
        Assert.Equal(
            (11, isOlder, isOlder ? 30 : 5),
            (scores.GetProperty(Board).GetInt64(), scores.TryGetProperty(OtherBoard, out _), scores.GetProperty(ThirdBoard).GetInt64()));
        using var set = JsonDocument.Parse(File.ReadAllText(preferences));
        // The older copy's "Larger" and "1" must not win over what the player chose in this
        // session.
        Assert.Equal(
            ("0.25", "Smaller"),
            (set.RootElement.GetProperty("MUSIC_VOLUME").GetString(), set.RootElement.GetProperty("UI_SCALE").GetString()));
        string Kept(string name) => File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, $"{name}.damaged-*.json")));
        if (taken == "put back damaged")
            Assert.Equal((olderAchievements, olderPreferences), (Kept("achievements"), Kept("preferences")));

        // After a change of scene the values are still in memory, so a restart is needed to prove
        // that the files alone bring them back. Closing has restarted the game already.
        if (occasion != "closing")
            game.Relaunch();
        Assert.All(unlocked, achievement => Assert.True(AchievementsManager.IsUnlocked(achievement)));
        Assert.Equal(11, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "CLASSIC"));
        Assert.Equal(isOlder ? 9 : null, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.PrestigeLevel, "CLASSIC"));
        TryRead_Float(Setting.VolumeMusic, out var position, out _);
        TryRead_String(Setting.UIScale, out var scale);
        Assert.Equal((0.25f, "Smaller"), (position, scale));
    }

    /// <summary>The game holds what was earned before it started, whether or not anything has shown it since.</summary>
    [Fact]
    public void Achievements_earned_before_the_game_started_are_written_anew_when_removed_unseen()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Elm", false, "CLASSIC", 0, null));
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
        OnlineServices.Achievements.SubmitScore(Board, 11);
        // After this restart the achievements come from the file alone, and nothing asks for them
        // before it is deleted.
        game.Relaunch();

        File.Delete(Path.Combine(game.DataFolder, "achievements.json"));
        // Closing has to write the missing file, and the start that follows reads it.
        game.Relaunch();
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.FirstItem));
        Assert.Equal(11, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "CLASSIC"));
    }
}
