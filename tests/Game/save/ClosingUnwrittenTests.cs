using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// A player who closes the game while what it holds of the saves cannot be written is there to be asked, and is, before
/// anything is lost: by Quit at the main menu and by the window's close button alike.
/// </summary>
public sealed class ClosingUnwrittenTests
{
    private const string Asked = "Your saves were removed while the game ran, and cannot be written anew in ";

    [Theory]
    [InlineData("Quit", "Stay")]
    [InlineData("Quit", "Retry")]
    [InlineData("Quit", "Quit anyway")]
    [InlineData("the window's close button", "Retry")]
    [InlineData("the window's close button", "Quit anyway")]
    [InlineData("Quit", "Stay", 2)]
    [InlineData("the window's close button", "Stay", 2)]
    [InlineData("the window's close button", "Retry", 2)]
    public void Closing_while_removed_saves_cannot_be_written_anew_asks_first(string close, string answer, int presses = 1)
    {
        using var disk = SmallDisk.Mount();
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = disk.Folder });
        SaveOnDay(2, User1);
        if (close == "Quit")
        {
            game.Press("Pause");
            game.Press("Main menu");
            game.Press("Confirm");
            game.WaitForScene(SceneField.Menu);
            game.Press("Back");
        }

        var held = FilesInSlot();
        File.Delete(game.Database.Path);
        File.Delete(game.Database.Path + "-journal");
        disk.FillLeaving(16 * 1024);

        Close();
        Assert.False(game.Platform.WasAskedToQuit);
        Assert.True(game.Shows(Asked + game.Database.Path + ", because the disk is full."));
        Assert.True(game.Shows(
            $"If you quit without writing them, the game loses what it holds: the list of your slots with its stamp book, the"
            + " best scores, and your saves: Fernhollow, saved up to day 2 at 12:00, in 2 saves."));
        if (answer == "Retry")
        {
            // Still full, the disk keeps the question open.
            game.Press("Retry");
            game.Wait(0.5f);
            Assert.False(game.Platform.WasAskedToQuit);
            Assert.True(game.Shows(Asked));
            disk.Empty();
        }

        game.Press(answer);
        game.Wait(0.5f);
        Assert.False(game.Shows(Asked));
        if (answer == "Stay")
        {
            Assert.False(game.Platform.WasAskedToQuit);
            Assert.False(File.Exists(game.Database.Path));

            // Answered, the question is asked again at the next close.
            Close();
            Assert.True(game.Shows(Asked));
            game.Press("Stay");
            game.Wait(0.5f);
            Assert.False(game.Shows(Asked));

            // Once there is room, the next close writes the saves and closes at once.
            disk.Empty();
            Close();
        }

        Assert.True(game.Platform.WasAskedToQuit);
        Assert.Equal(answer != "Quit anyway", File.Exists(game.Database.Path));
        game.Relaunch(whileClosed: disk.Empty);
        if (answer == "Quit anyway")
        {
            game.ExpectError("As the game closes, what it held is lost");
            Assert.Empty(FilesInSlot());
        }
        else
            Assert.Equal(held, FilesInSlot());

        // However often the player presses to close, as by clicking Quit twice before it asks, it is asked once.
        void Close()
        {
            var quit = close == "Quit" ? game.Locate("Quit") : default;
            for (var press = 0; press < presses; press++)
            {
                if (close == "Quit")
                    game.Click(quit);
                else
                {
                    // The window's close button stays within reach of a question on the screen.
                    GameLoop.AskToClose();
                    game.Wait(0.5f);
                }
            }

            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Closing while a save asks about another file in the place of the saves asks about closing only once that is answered,
    /// and from what is true then: a file kept aside by that answer leaves nothing to ask, and the game closes.
    /// </summary>
    [Theory]
    [InlineData("Keep it aside and save", null)]
    [InlineData("Don't save", "Keep it aside and quit")]
    [InlineData("Don't save", "Stay")]
    public void Closing_while_a_save_asks_about_another_file_asks_about_closing_from_the_answer(
        string saveAnswer, string? closeAnswer)
    {
        using var game = HeadlessGame.InNewOutpost();
        var older = SaveThenPutTheOlderCopyBack(game);
        TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
        game.ExpectError("taken the place");
        game.Wait(0.5f);
        Assert.True(game.Shows("Keep it aside and save"));

        GameLoop.AskToClose();
        game.Wait(0.5f);
        game.Press(saveAnswer);
        game.Wait(0.5f);
        Assert.False(game.Shows("Keep it aside and save"));
        if (closeAnswer is null)
            Assert.False(game.Shows("Keep it aside and quit"));
        else
        {
            Assert.True(game.Shows("Keep it aside and quit"));
            game.Press(closeAnswer);
            game.Wait(0.5f);
        }

        Assert.Equal(closeAnswer != "Stay", game.Platform.WasAskedToQuit);
        var keptAside = Directory.GetFiles(game.DataFolder, "saves.replaced-*.db");
        Assert.Equal(closeAnswer != "Stay", keptAside.Length == 1);
        Assert.True(keptAside.Length <= 1);
        game.Relaunch();
        if (closeAnswer == "Stay")
        {
            // Closed at last with the file still in place and nobody to ask, the game wrote what it held beside it.
            game.Wait(0.5f);
            game.Press("Go on with the file in place");
        }

        Assert.Equal(
            closeAnswer switch
            {
                "Stay" => [$"{Auto1} 1"],
                null => [$"{User1} 2", $"{User2} 3", $"{Auto1} 1"],
                _ => [$"{User1} 2", $"{Auto1} 1"],
            },
            FilesInSlot());
    }

    /// <summary>
    /// Achievements that cannot be written for a reason of no kind the game knows are asked about as well, and the player is
    /// not sent to a log that cannot be written either.
    /// </summary>
    [Fact]
    public void Closing_while_the_achievements_and_the_log_cannot_be_written_asks_first_without_sending_the_player_to_the_log()
    {
        using var game = HeadlessGame.InNewOutpost();
        var achievements = Path.Combine(game.DataFolder, "achievements.json");
        Directory.CreateDirectory(Path.Combine(game.DataFolder, Host.LogFileName));
        Directory.CreateDirectory(achievements + ".new");
        using (new Desktop.LogFile(game.DataFolder))
        {
            AchievementsManager.IncrementAchievement(AchievementIds.Tools1000, 500, 1000);
            GameLoop.AskToClose();
            game.Wait(0.5f);
            Assert.False(game.Platform.WasAskedToQuit);
            Assert.True(game.Shows($"Your achievements cannot be written in {game.DataFolder}, because something unexpected"
                + " went wrong, and the log, which would describe it, cannot be written either."));
            game.ExpectError("achievements.json could not be written");

            Directory.Delete(achievements + ".new");
            game.Press("Retry");
            game.Wait(0.5f);
            Assert.True(game.Platform.WasAskedToQuit);
        }

        game.Relaunch();
        Assert.Equal(500, AchievementsManager.GetProgress(AchievementIds.Tools1000));
    }

    /// <summary>
    /// With another file in the place of the saves and no room beside it, quitting anyway cannot write the saves beside it,
    /// so the question says that they would be lost, and Retry asks again once there is room.
    /// </summary>
    [Theory]
    [InlineData("Quit anyway")]
    [InlineData("Retry")]
    public void Closing_while_another_file_is_in_the_place_of_the_saves_and_the_disk_is_full_says_the_saves_would_be_lost(
        string answer)
    {
        using var disk = SmallDisk.Mount();
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = disk.Folder });
        var older = SaveThenPutTheOlderCopyBack(game);
        disk.FillLeaving(16 * 1024);

        GameLoop.AskToClose();
        game.Wait(0.5f);
        Assert.False(game.Platform.WasAskedToQuit);
        Assert.True(game.Shows("your saves cannot be written beside it either, because the disk is full."));
        Assert.True(game.Shows("If you quit without writing them, the game loses what it holds: the list of your slots with"
            + " its stamp book, the best scores, and your saves: Fernhollow, saved up to day 2 at 12:00, in 2 saves."));
        Assert.False(game.Shows("writes your saves beside it"));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "saves.held-*.db"));
        if (answer == "Retry")
        {
            disk.Empty();
            game.Press("Retry");
            game.Wait(0.5f);
            Assert.True(game.Shows("writes your saves beside it") && !game.Shows("loses what it holds"));
        }

        game.Press("Quit anyway");
        game.Wait(0.5f);
        Assert.True(game.Platform.WasAskedToQuit);
        game.Relaunch(whileClosed: disk.Empty);
        Assert.Equal(older, game.Database.Bytes);
        if (answer == "Retry")
        {
            game.Wait(0.5f);
            game.Press("Go on with the game's saves");
            Assert.Equal([$"{User1} 2", $"{Auto1} 1"], FilesInSlot());
        }
        else
        {
            game.ExpectError("could not be written beside it");
            Assert.Equal([$"{Auto1} 1"], FilesInSlot());
        }
    }

    /// <summary>An older copy put back in the place of the saves, as a tool that syncs the folder does, would lose the newer.</summary>
    [Theory]
    [InlineData("Keep it aside and quit")]
    [InlineData("Quit anyway")]
    public void Closing_while_another_file_is_in_the_place_of_the_saves_asks_whether_to_keep_it_aside_first(string answer)
    {
        using var game = HeadlessGame.InNewOutpost();
        var older = SaveThenPutTheOlderCopyBack(game);

        GameLoop.AskToClose();
        game.Wait(0.5f);
        Assert.False(game.Platform.WasAskedToQuit);
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows(game.Database.Path));
        Assert.False(game.Shows("loses what it holds"));
        game.Press(answer);
        game.Wait(0.5f);
        Assert.True(game.Platform.WasAskedToQuit);

        // Quitting anyway leaves the file as it is and what the game held beside it, which the next start asks about.
        game.RelaunchAfter(_ => Assert.Equal(
            answer == "Quit anyway", Directory.GetFiles(game.DataFolder, "saves.held-*.db").Length == 1));
        if (answer == "Quit anyway")
        {
            Assert.Equal(older, game.Database.Bytes);
            game.Wait(0.5f);
            game.Press("Go on with the game's saves");
        }

        Assert.Equal(older, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataFolder, "saves.replaced-*.db"))));
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{Auto1} 1"], FilesInSlot());
    }

    /// <summary>A save on day 2, then the saves as they were before it put back in their place, as a syncing tool does.</summary>
    private static byte[] SaveThenPutTheOlderCopyBack(HeadlessGame game)
    {
        var older = game.Database.Bytes;
        SaveOnDay(2, User1);
        File.Delete(game.Database.Path);
        File.Delete(game.Database.Path + "-journal");
        File.WriteAllBytes(game.Database.Path, older);
        return older;
    }
}
