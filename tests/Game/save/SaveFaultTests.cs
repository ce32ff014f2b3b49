using System.Diagnostics;
using System.Text.RegularExpressions;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class SaveFaultTests
{
    [Theory]
    [InlineData("\"timeModel\".*", "")]
    [InlineData("\"birthProgress\":[^,]*", "\"birthProgress\":3e38")]
    [InlineData("\"time\":\\d+", "\"time\":0")]
    public void A_damaged_save_is_kept_and_the_slot_goes_on_from_its_newest_readable_one(string pattern, string damage)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        game.RunHours(1);
        SaveOnDay(3, Auto1);

        var damaged = "";
        game.RelaunchAfter(database => database.Edit(Auto1, body => damaged = Regex.Replace(body, pattern, damage)));

        Assert.True(game.Shows("slot 1 could not be loaded") && game.Shows("save of day 2"));
        game.Press("OK");
        game.ContinueOutpost();
        Assert.Equal(2, TimeController.Instance.CurrentDay);

        SaveOnDay(4, Auto1);
        game.RelaunchAfter(database => Assert.Contains(damaged, database.Documents().Values));
    }

    [Fact]
    public void A_save_that_fails_half_way_through_loading_sends_the_player_back_to_the_menu_and_is_never_written_over()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.RelaunchAfter(database => database.Edit(Auto1, body => body.Replace("\"zombies\":[]", "\"zombies\":[null]")));
        Dictionary<string, string> before = [];
        game.RelaunchAfter(database => before = database.Documents());

        SceneController.Instance.DoNextStepTowardsEnteringOutpost(1);
        game.WaitUntil(() => SceneField.Game.IsRunning);
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFileIfNotGameOver();
        game.WaitForScene(SceneField.Menu);

        game.ExpectError("ZombieManagerModel.Load");
        Assert.True(game.Shows("could not be loaded"));
        game.RelaunchAfter(database => Assert.Equal(before, database.Documents()));
    }

    [Fact]
    public void A_truncated_database_gets_a_popup_that_stays_and_is_left_as_it_is()
    {
        using var game = HeadlessGame.InNewOutpost();
        byte[] truncated = [];
        game.RelaunchAfter(database => File.WriteAllBytes(database.Path, truncated = database.Bytes[..^6000]));

        game.ExpectError("damaged");
        game.Click(new Vector2(5, 5));
        game.PressKey(Key.Escape);
        Assert.True(game.Shows("The database is damaged") && game.Shows("Your save data has not been lost"));
        Assert.False(SaveDatabaseManager.Initialised);
        Assert.Equal(truncated, game.Database.Bytes);
    }

    [Fact]
    public void A_prestige_that_cannot_be_written_is_told_to_the_player_and_loses_nothing()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(4, User1);
        game.RelaunchAfter(database => database.FailWritesOf("save1_prestige0"));
        game.ContinueOutpost();
        GameSaveInterface.Instance.OnSaveGame += _ => Assert.Fail("A failed save was announced.");

        GameController.Instance.Prestige();
        game.Wait(0.5f);

        game.ExpectError("No room");
        game.ExpectError("Failed to prestige");
        Assert.True(game.Shows("could not be saved"));
        Assert.False(GameController.Instance.IsGameComplete);
        AssertUntouched();
        game.Relaunch();
        AssertUntouched();

        static void AssertUntouched()
        {
            Assert.Equal([$"{User1} 4", $"{Auto1} 1"], FilesInSlot());
            Assert.Equal((User1, 0), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
        }
    }

    [Fact]
    public async Task A_process_killed_while_saving_or_completing_outposts_reopens_to_the_step_before_or_after()
    {
        foreach (var (folder, lastReported) in await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => KillAtARandomMoment())))
        {
            using (HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder }))
            {
                var step = Saved(Slot.SaveFileToLoadNext ?? "").TimeModel.Day;
                var outposts = step / SaveChurn.StepsPerOutpost;
                var stepsKept = Enumerable.Range(1, step)
                    .Where(earlier => earlier % SaveChurn.StepsPerOutpost == 0 || earlier > outposts * SaveChurn.StepsPerOutpost);

                Assert.InRange(step, lastReported, lastReported + 1);
                Assert.Equal((SaveChurn.FileOf(step), outposts), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
                Assert.Equal(stepsKept.Select(kept => $"{SaveChurn.FileOf(kept)} {kept}").Order(), FilesInSlot().Order());
                Assert.All(Slot.GetAllPrestigeFilesInSlot(), file => Assert.True(file.HasPrestiged));
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(string Folder, int LastReported)> KillAtARandomMoment()
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        using var player = new Process();
        player.StartInfo = new ProcessStartInfo("dotnet", [typeof(SaveChurn).Assembly.Location, "churn", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        };
        player.Start();

        var first = await player.StandardOutput.ReadLineAsync();
        await Task.Delay(Random.Shared.Next(20, 300));
        player.Kill();
        await player.WaitForExitAsync();

        var steps = $"{first}\n{await player.StandardOutput.ReadToEndAsync()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (folder, steps.Length);
    }
}
