/*
 * Checks the services behind the game: their start-up, the remote configuration, and the
 * achievements file with its scores and progress. Tests of the file plant its contents while the
 * game is closed, or make it unwritable for the length of a using block, then act through
 * AchievementsManager and look at the file, the log or a relaunched game. Unlocking writes the
 * file at once, while progress waits in memory, and several tests depend on that difference.
 * Silent stands in for an online service that gives no answer.
 */
namespace Verdigan.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void Start_up_ends_although_one_service_cannot_be_made_and_others_never_answer()
    {
        using var game = HeadlessGame.AtSplash();
        List<string> heard = [];
        // The label at the front of each address decides how start-up treats the template. "Later"
        // is registered before "Sooner", so the order heard below can come only from
        // ServiceSetupOrder.
        var extras = new Dictionary<string, Func<ISceneNode>>
        {
            [ServiceHandler.ServiceLabel + "Broken"] = () => throw new InvalidOperationException("A broken template"),
            [ServiceHandler.OnlineServiceLabel + "Later"] = () => new Silent(order: 6, heard),
            [ServiceHandler.OnlineServiceLabel + "Sooner"] = () => new Silent(order: 5, heard),
        };
        // The game is still at the splash scene, so the templates are in place before start-up is
        // allowed to run on to the menu.
        foreach (var (address, template) in extras)
            AssetCatalogue.AddTemplate(address, template);

        game.WaitForScene(SceneField.Menu);

        // Order 5 is tried at once and holds up order 6 for 8 seconds. Order 6 gets 4 seconds
        // before start-up gives up at 12 and tells both that they are not connected.
        Assert.Equal(["5 tried at 0", "6 tried at 8", "5 False at 12", "6 False at 12"], heard);
        game.ExpectError("A broken template");
    }

    [Fact]
    public void Best_scores_and_the_remote_configuration_come_from_the_users_folder()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Elm", false, "CLASSIC", 0, null));
        // The later save is on the earlier day, so it also shows that a lower score does not
        // replace a better one.
        foreach (var day in new[] { 12, 4 })
        {
            TimeController.Instance.SetDateTime(day, 10, 0, executeListeners: false);
            GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        }

        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), """{ "MENU_PROMOTION_LINK": "somewhere" }""");
        game.Relaunch();

        // Day 12 counts as 11 days survived. The save on day 4 would have given 3.
        Assert.Equal(11, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "CLASSIC"));
        // A board without a score gives null, not zero.
        Assert.Null(AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "NORMAL"));
        Assert.Equal("somewhere", GameServicesManager.MenuPromotionLink);
    }

    [Fact]
    public void A_value_that_cannot_be_read_loses_no_achievement_nor_the_rest_of_the_remote_configuration()
    {
        using var game = HeadlessGame.Launch();
        var achievements = Path.Combine(game.DataFolder, "achievements.json");
        // The files are planted between closing and starting, so the closing game cannot write
        // over them and the starting one reads them.
        game.Relaunch(whileClosed: () =>
        {
            // Each section pairs a good value with a bad one: 7 is no achievement name, "twelve"
            // is no number, and 11.5 is refused as a score while 9 is taken.
            File.WriteAllText(achievements, $$"""
                {
                  "Unlocked": ["{{AchievementIds.FirstUpgrade}}", 7],
                  "Progress": { "{{AchievementIds.Tools25}}": 3, "{{AchievementIds.Zombies100}}": "twelve" },
                  "Scores": { "DaysSurvived_NORMAL": 11.5, "DaysSurvived_CLASSIC": 9 }
                }
                """);
            File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"),
                """{ "MENU_PROMOTION_LINK": "somewhere", "MENU_PROMOTION_TEXT_LID": ["LID0001"] }""");
        });

        // Unlocking writes the whole file anew, so after the relaunch the values that were
        // readable must come from that new file and not from the planted one.
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
        game.Relaunch();

        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.FirstUpgrade));
        Assert.True(AchievementsManager.IsUnlocked(AchievementIds.FirstItem));
        Assert.Equal(3, AchievementsManager.GetProgress(AchievementIds.Tools25));
        Assert.Equal(9, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "CLASSIC"));
        // The text is an array where a string is needed, so it stays null while the link beside it
        // is still read.
        Assert.Equal(("somewhere", null), (GameServicesManager.MenuPromotionLink, GameServicesManager.MenuPromotionTextLID));
        // Every value left out has to be named in some warning, so that a player can find it in
        // the file.
        string[] skipped = ["Unlocked: 7", $"'{AchievementIds.Zombies100}'", "'DaysSurvived_NORMAL'", "'MENU_PROMOTION_TEXT_LID'"];
        Assert.All(skipped, name => Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains(name)));
    }

    [Theory]
    [InlineData(false, "Expected end of string")]
    [InlineData(true, "It is a folder, not a file")]
    public void An_achievements_file_that_cannot_be_read_is_kept_aside_before_a_new_one_is_written(bool isFolder, string told)
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "achievements.json");
        game.Relaunch(whileClosed: () =>
        {
            // For a folder, this makes a directory at the path where the file belongs. Otherwise
            // the data folder exists already and the call does nothing.
            Directory.CreateDirectory(isFolder ? file : game.DataFolder);
            File.WriteAllText(isFolder ? Path.Combine(file, "notes.txt") : file, "[ \"FIRST");
        });

        // This write needs the path, so whatever occupies it must have been moved aside first.
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);

        // The search covers files and folders alike, because what is kept aside is a folder in one
        // of the cases.
        var kept = Assert.Single(Directory.GetFileSystemEntries(game.DataFolder, "achievements.damaged-*.json"));
        Assert.Equal("[ \"FIRST", File.ReadAllText(isFolder ? Path.Combine(kept, "notes.txt") : kept));
        Assert.Contains(AchievementIds.FirstItem, File.ReadAllText(file));
        Assert.Contains(game.LogLines, line =>
            line.Level == LogLevel.Warning && line.Message.Contains("achievements.json could not be read") && line.Message.Contains(told));
    }

    /// <summary>An achievement earned while its file cannot be written, as on a full disk, is held until one can be.</summary>
    [Theory]
    [InlineData("a save")]
    [InlineData("a change of scene")]
    [InlineData("another achievement")]
    [InlineData("closing")]
    public void An_achievement_that_could_not_be_written_is_written_at_the_next_occasion(string occasion)
    {
        using var game = HeadlessGame.InNewOutpost();
        var file = Path.Combine(game.DataFolder, "achievements.json");
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
        // Only the second unlock happens while writing fails. The block has ended by the time the
        // occasion runs, so that write can succeed.
        using (ReadOnlyFolder.Make(file))
            AchievementsManager.UnlockAchievement(AchievementIds.FirstUpgrade);
        game.ExpectError("achievements.json could not be written");

        // Each occasion is held as a delegate, so nothing runs before the failure has been
        // confirmed. The last arm covers "closing".
        Action next = occasion switch
        {
            "a save" => () => SavedGames.SaveOnDay(2, SavedGames.User1),
            "a change of scene" => () => SceneController.Instance.ReturnToMainMenu(),
            "another achievement" => () => AchievementsManager.UnlockAchievement(AchievementIds.Tools25),
            _ => () => game.Relaunch(),
        };
        next();

        // The file itself is read, since the manager would report the achievement from memory even
        // if it had never been written.
        Assert.Contains(AchievementIds.FirstUpgrade, File.ReadAllText(file));
    }

    /// <summary>Progress waits in memory, so the first write may be the one as the game closes, which keeps the file too.</summary>
    [Fact]
    public void A_value_that_cannot_be_read_is_kept_when_the_file_is_first_written_as_the_game_closes()
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "achievements.json");
        var partlyReadable = $$"""{ "Progress": { "{{AchievementIds.Zombies100}}": "twelve" } }""";
        game.Relaunch(whileClosed: () => File.WriteAllText(file, partlyReadable));

        // Progress of 3 out of 25 unlocks nothing, so nothing is written until the relaunch closes
        // the game.
        AchievementsManager.IncrementAchievement(AchievementIds.Tools25, 3, 25);
        game.Relaunch();

        Assert.Equal(partlyReadable, File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, "achievements.damaged-*.json"))));
        Assert.Equal(3, AchievementsManager.GetProgress(AchievementIds.Tools25));
    }

    [Fact]
    public void An_achievements_file_that_could_not_be_read_nor_kept_aside_is_kept_aside_once_it_can_be()
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "achievements.json");
        game.Relaunch(whileClosed: () => File.WriteAllText(file, "[ \"FIRST"));
        // Asking about an achievement here must cope with a damaged file that cannot be moved, as
        // its folder takes no changes.
        using (ReadOnlyFolder.Make(game.DataFolder))
            Assert.False(AchievementsManager.IsUnlocked(AchievementIds.FirstUpgrade));

        // With the folder writable again, this unlock has to move the damaged file aside before it
        // writes the new one in its place.
        AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);

        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "achievements.damaged-*.json"));
        Assert.Equal(("[ \"FIRST", true), (File.ReadAllText(kept), File.ReadAllText(file).Contains(AchievementIds.FirstItem)));
    }

    /// <summary>
    /// Notes when it is tried and what it is told at the end, in a list shared with the test so
    /// that the order across services shows.
    /// </summary>
    private sealed class Silent(int order, List<string> heard) : Component, IOnlineService
    {
        public int ServiceSetupOrder => order;

        /// <summary>
        /// Ends without touching the operation, so the attempt is left with neither a success nor a
        /// failure and start-up has to stop waiting by itself.
        /// </summary>
        public Routine ConnectToService(IOnlineService.ConnectionOperation operation)
        {
            heard.Add($"{order} tried at {Time.RealNow:0}");
            yield break;
        }

        public void OnInitialisationComplete(bool connected) => heard.Add($"{order} {connected} at {Time.RealNow:0}");
    }
}
