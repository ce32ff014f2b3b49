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
    public void Closing_while_removed_saves_cannot_be_written_anew_asks_first(string close, string answer)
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
            + " best scores, and your saves: Fernhollow, saved up to day 2."));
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

        void Close()
        {
            if (close == "Quit")
                game.Press("Quit");
            else
                GameLoop.AskToClose();
            game.Wait(0.5f);
        }
    }

    /// <summary>An older copy put back in the place of the saves, as a tool that syncs the folder does, would lose the newer.</summary>
    [Theory]
    [InlineData("Keep it aside and quit")]
    [InlineData("Quit anyway")]
    public void Closing_while_another_file_is_in_the_place_of_the_saves_asks_whether_to_keep_it_aside_first(string answer)
    {
        using var game = HeadlessGame.InNewOutpost();
        var older = game.Database.Bytes;
        SaveOnDay(2, User1);
        File.Delete(game.Database.Path);
        File.Delete(game.Database.Path + "-journal");
        File.WriteAllBytes(game.Database.Path, older);

        GameLoop.AskToClose();
        game.Wait(0.5f);
        Assert.False(game.Platform.WasAskedToQuit);
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows(game.Database.Path));
        Assert.True(game.Shows($"the game loses what it holds: the list of your slots with its stamp book, the best scores, and"
            + " your saves: Fernhollow, saved up to day 2."));
        game.Press(answer);
        game.Wait(0.5f);
        Assert.True(game.Platform.WasAskedToQuit);

        // Quitting anyway, the player chose to lose what the game held, so nothing of it is written beside the file either.
        game.RelaunchAfter(_ => Assert.Empty(Directory.GetFiles(game.DataFolder, "saves.held-*")));
        MovedDatabaseTests.AssertKeptAsideOrUntouched(game, older, answer != "Quit anyway", [$"{User1} 2", $"{Auto1} 1"]);
    }
}
