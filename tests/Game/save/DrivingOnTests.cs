/*
 * Drives a headless game through the completion of an outpost, the map and the founding of the
 * next, and checks what the save slot holds when the game stops on the way. Most tests relaunch
 * the game in this process, some with chosen writes made to fail, and then read the slot through
 * the menu and the save managers. The last test instead starts separate processes, kills each
 * shortly after a reported step, and opens its data folder here. The relaunch or launch must come
 * before the checks, so that they see what was stored and not what was still in memory.
 */
using System.Diagnostics;
using System.Globalization;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class DrivingOnTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Twenty kills, four at a time, make five rounds. The division is whole, so a count that is no
    /// multiple of KillsAtOnce would lose its remainder: 22 would still make five rounds.
    /// </summary>
    private const int Kills = 20;
    private const int KillsAtOnce = 4;

    /// <summary>The longest wait after a press, in milliseconds: the new outpost is saved within some tens of them.</summary>
    private const int LatestKill = 40;

    /// <summary>
    /// Closing the game saves nothing, so each step from the caravan's departure to the new outpost's first dawn must already
    /// have left the slot whole: the completed outpost counted, and a way on from the map or from the new outpost.
    /// </summary>
    [Fact]
    public void A_game_closed_at_any_step_of_driving_on_goes_on_from_the_map_or_the_new_outpost()
    {
        using var game = HeadlessGame.InNewOutpost();
        // Taken before anything moves the camera, to be compared with the view in the second
        // outpost at the end.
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
            // Each of the three waits is shorter than the loading screen, so the close falls
            // before the first save and leads back to the map. The outpost must therefore be named
            // again on every turn.
            NameTheNextOutpost();
            game.Wait(secondsAfterContinue);
            CloseAndGoOn(SceneField.Map);
        }

        NameTheNextOutpost();
        game.WaitForScene(SceneField.Game);
        CloseAndGoOn(SceneField.Game);
        // Both the outpost's name and its clock are checked: going on must lead into the new
        // outpost at its start, not back into the completed one.
        Assert.Equal(("Camp 2", new DayHour(1, 10)),
            (GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName, TimeController.Instance.CurrentDayHour));
        // The completed outpost keeps its own file beside the new one's autosave.
        Assert.Equal(["save1_prestige0 1", $"{Auto1} 1"], FilesInSlot());
        Assert.Equal(firstView, View());

        void NameTheNextOutpost()
        {
            // Looked up on each call, since every relaunch in between loads the map afresh. A site
            // that offers no modifiers gives the default, so the outpost is named without one.
            var site = Journeys.OpenSites[0];
            game.DriveTo(site);
            game.Name("Camp 2", site.ModifierSelection.FirstOrDefault());
        }

        void CloseAndGoOn(SceneField expected)
        {
            game.Relaunch();
            game.Press("Play");
            // The level must be 1 after every close: 0 would mean that the completed outpost was
            // lost, 2 that going on had counted it again.
            Assert.Equal(("Continue", 1), (SlotButton(1), Slot.PrestigeLevel));
            game.Press("Play slot 1");
            game.WaitForScene(expected);
        }
    }

    [Fact]
    public void A_game_closed_as_the_caravan_leaves_keeps_the_stamps_that_the_outpost_earned()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("NORMAL", ModifierIds.HeavySnow));
        Staging.ClearRubble();
        foreach (var part in Enum.GetValues<CaravanPart>())
            CaravanPrestigeManager.Instance.CollectPart(part);
        // Copied into an array while the outpost still runs, because the comparison comes after
        // the relaunch.
        string[] earned = [.. GameSaveInterface.CurrentModifiers.Select(modifier => modifier.ID)];

        game.DriveAway();
        game.Relaunch();

        // The sequences are compared in order and in full, so a missing, doubled or additional
        // stamp at this difficulty fails the test.
        Assert.Equal(earned, SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords
            .Where(stamp => stamp.DifficultyID == "NORMAL").Select(stamp => stamp.ModifierID));
        game.Press("Stamp book");
        Assert.Equal("difficulties/normal", Stage.FindAll<ModifierCard>()
            .Single(card => card.IsRunning && card.Object.Name == ModifierIds.HeavySnow).DifficultyWatermark.Shown?.Address);
    }

    [Fact]
    public void A_completion_whose_stamps_cannot_be_written_raises_no_level_without_them()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("NORMAL", ModifierIds.HeavySnow));
        SaveOnDay(2, Auto1);

        // The list of slots is refused once it holds a stamp, as a disk that fills in the middle might refuse it.
        game.RelaunchAfter(database =>
            database.FailWritesOf(SaveInfoModel.PrimaryKey, containing: nameof(ModifierCollectionRecord.CollectedUTC)));
        game.ContinueOutpost();
        // The failure must come back as false rather than as an exception; the two errors expected
        // next are its trace in the log.
        Assert.False(GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _));
        game.ExpectError("No room");
        game.ExpectError("Failed to prestige");

        game.Relaunch();
        // Level and stamps must stand or fall together. The file list then shows that no file of a
        // completed outpost was left behind either, only the autosave of day 2.
        Assert.Equal((0, false), (Slot.PrestigeLevel, SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords.Count > 0));
        Assert.Equal([$"{Auto1} 2"], FilesInSlot());
    }

    /// <param name="completedFileLost">
    /// The run waits on the map without a file, as when its last completed outpost's was lost, rather than naming that file.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_outpost_that_cannot_be_founded_from_the_map_says_that_the_run_goes_on_from_there(bool completedFileLost)
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();
        if (completedFileLost)
        {
            game.RelaunchAfter(database => database.Run("DELETE FROM records WHERE key = $1", "save1_prestige0"));
            game.Press("OK");
            game.Press("Play");
            game.Press("Play slot 1");
            game.WaitForScene(SceneField.Map);
            // Makes sure that the deleted record really led to the state this case is about,
            // before the notices are checked in it.
            Assert.True(Slot.WaitsOnTheMapWithoutFile);
        }

        foreach (var error in new Exception[] { new ConfigException("A broken file"), new InvalidOperationException("A fault") })
        {
            SaveNotices.TellFileNotLoaded(1, error);
            game.Step();
            Assert.True(game.Shows("slot 1 goes on from the world map") && !game.Shows("still free"));
            game.Press("OK");
        }
    }

    [Fact]
    public void An_outpost_whose_first_save_fails_leaves_the_run_on_the_map()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();
        // Only the new outpost's autosave is refused, so the completion stored earlier stays
        // intact and the run has a map to return to.
        game.RelaunchAfter(database => database.FailWritesOf(Auto1));
        game.Press("Play");
        game.Press("Play slot 1");
        game.WaitForScene(SceneField.Map);

        var site = Journeys.OpenSites[0];
        game.DriveTo(site);
        game.Name("Camp 2", site.ModifierSelection.FirstOrDefault());
        // Seeing the outpost's scene run first proves that the menu is reached by the failed save,
        // and not by a journey that never began.
        game.WaitUntil(() => SceneField.Game.IsRunning);
        game.WaitForScene(SceneField.Menu);

        game.ExpectError("No room");
        Assert.True(game.Shows("could not be saved"));
        game.Press("OK");
        Assert.Equal(("Continue", 1), (SlotButton(1), Slot.PrestigeLevel));
        Assert.Equal(["save1_prestige0 1"], FilesInSlot());
        game.Press("Play slot 1");
        game.WaitForScene(SceneField.Map);
    }

    [Fact]
    public async Task A_process_killed_at_any_moment_of_driving_on_reopens_with_Continue_at_its_level()
    {
        for (var round = 0; round < Kills / KillsAtOnce; round++)
        {
            // Each press in turn, so that every part of the journey is killed in.
            var presses = Enumerable.Range(round * KillsAtOnce, KillsAtOnce)
                .Select(kill => DriveOnChurn.Steps[kill % DriveOnChurn.Steps.Length]);
            // The processes of a round run side by side, but their folders are opened one after
            // another, because the checks read static state such as Slot and SaveDatabaseManager.
            foreach (var kill in await Task.WhenAll(presses.Select(KillWhileDrivingOn)))
            {
                using (var game = HeadlessGame.Launch(new HeadlessOptions { DataFolder = kill.Folder }))
                {
                    game.Press("Play");
                    var (button, level, onTheMap) = (SlotButton(1), Slot.PrestigeLevel, SaveDatabaseManager.IsInProcessOfPrestiging(1));
                    output.WriteLine($"{kill.Moment}, last told \"{kill.LastReported}\": {button}, level {level}, "
                        + (onTheMap ? "the map" : "an outpost"));

                    Assert.Equal("Continue", button);
                    // The kill may fall after a completion was stored but before it was reported.
                    // With 1 last reported, level 1 or 2 is right, while 0 would be a loss of
                    // something already told.
                    Assert.InRange(level, kill.Completed, kill.Completed + 1);
                    game.Press("Play slot 1");
                    game.WaitForScene(onTheMap ? SceneField.Map : SceneField.Game);
                    if (!onTheMap)
                        Assert.Equal(level == 0 ? "Fernhollow" : DriveOnChurn.NameOf(level),
                            GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName);
                }

                // Reached only once the game above is disposed and its checks have passed, so a
                // failed check leaves the folder to be looked into.
                Directory.Delete(kill.Folder, recursive: true);
            }
        }
    }

    /// <summary>Kills a process that drives on, a random moment after a press of its first journey.</summary>
    private static async Task<Kill> KillWhileDrivingOn(string step)
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        // The upper bound is exclusive, so the wait is 0 to 39 milliseconds.
        var delay = Random.Shared.Next(LatestKill);
        using var player = new Process();
        // The test assembly itself is run as the program, with its own data folder, so that
        // killing it leaves the test runner alive.
        player.StartInfo = new ProcessStartInfo("dotnet", [typeof(DriveOnChurn).Assembly.Location, "drive-on", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        };
        player.Start();

        List<string> told = [];
        // Waits for the first report of the wanted step. If the process ends before that, the
        // output ends too and the loop stops with what was told.
        while (await player.StandardOutput.ReadLineAsync() is { } line)
        {
            told.Add(line);
            if (line.StartsWith($"{step}:", StringComparison.Ordinal))
                break;
        }

        await Task.Delay(delay);
        player.Kill();
        await player.WaitForExitAsync();
        // Lines told between the wanted step and the kill are still in the pipe. Without them the
        // last report could be out of date, and the level found later could lie above the allowed
        // range.
        told.AddRange((await player.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var last = told.LastOrDefault() ?? throw new InvalidOperationException("The journey never began.");
        // The number after the colon is the count of completed outposts: a last line of the step's
        // name followed by ": 2" gives 2.
        return new Kill(folder, $"{delay} ms after {step}", last, int.Parse(last.Split(": ")[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Where the camera looks, and from how far.</summary>
    private static (Vector2, float) View() => (Camera.Main!.Position, Camera.Main.HalfHeight);

    /// <summary>
    /// A button without text gives an empty string, so the comparison with "Continue" fails plainly
    /// instead of on a null.
    /// </summary>
    private static string SlotButton(int slot) =>
        VisibleScreen.Find($"Play slot {slot}").First().Object.FindBelow<Text>()?.PlainValue ?? "";

    /// <summary>A killed process's data folder, and the number of outposts completed by its last report.</summary>
    private sealed record Kill(string Folder, string Moment, string LastReported, int Completed);
}
