/*
 * Runs one table of scenarios through two theories. Each scenario brings a headless game to some
 * point, has the database file swapped beneath it, then makes the game write or change scene.
 * After a relaunch the first slot is read back and compared with either the state recorded before
 * the swap or the state that the scenario expects. The first theory answers the question at once;
 * the second closes the game on it and answers at the next start. The order reach, record, swap,
 * stop matters, because the recorded state must come from before the swap and the stopped write
 * from after it.
 */
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// An older copy of the saves put back in their place, as a tool that syncs the folder does, stops whatever the game writes
/// next, and the player is asked. Keeping the file aside writes the saves anew from what the game holds, makes the write
/// that was stopped and goes on with what the player was doing; the other answer changes nothing. Neither saves the game
/// being played where the player did not ask to save.
/// </summary>
public sealed class InterruptedWriteTests
{
    /// <summary>
    /// The key of the first slot's outpost once it is completed; the scenarios that expect it
    /// expect "1 completed" beside it.
    /// </summary>
    private const string Completed = "save1_prestige0";

    /// <summary>A modifier that the game no longer has.</summary>
    private const string Retired = "RETIRED";

    /// <summary>
    /// Keyed by the names that the theories pass in, so a key renamed here alone makes the lookup
    /// throw. The values are delegates, so no game starts until a test calls Reach. The last array
    /// must list its lines in the order in which Held builds them (files, next, not begun,
    /// completed, tips, regions, retired modifiers), because the arrays are compared element by
    /// element; a count of zero adds no line.
    /// </summary>
    private static readonly Dictionary<string, Interruption> Interruptions = new()
    {
        ["loading an autosave"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost();
                // Three different days tell the outcomes apart: 3 is the autosave to be loaded, 5
                // the other save, and 12 the unsaved game that must still be running after a
                // refusal.
                SaveOnDay(3, Auto1);
                SaveOnDay(5, User1);
                TimeController.Instance.SetDateTime(12, hour: 12, 0, executeListeners: false);
                return game;
            },
            game =>
            {
                game.Press("Pause");
                game.Press("Load");
                game.Press("Load", within: "auto1");
                game.Press("Confirm");
                WaitForTheQuestion(game);
            },
            "Keep it aside and load", "Don't load",
            game =>
            {
                // The load is the stopped action, so reaching day 3 shows that it was carried
                // through after the file was set aside and not merely dropped.
                game.WaitForScene(SceneField.Game);
                Assert.Equal(3, TimeController.Instance.CurrentDay);
            },
            game =>
            {
                // A load shows only a second or two after the answer: by now it would have put the outpost on the save's day.
                game.Wait(5);
                // Compared as one tuple, so a failure shows the day, the open menu and the scene
                // state together. The game must still be on the save menu, with no scene on its
                // way out.
                Assert.Equal(
                    (12, "S_Pause/S_Save", false),
                    (TimeController.Instance.CurrentDay, MenuIndex.CurrentMenuPath, SceneController.IsUnloadingScene));
            },
            [$"{User1} 5", $"{Auto1} 3", $"next {Auto1}"]),
        ["deleting a save"] = new(
            () => SavedOnDayTwoThenPlayedTo(day: 4),
            game =>
            {
                // The clock stands at day 4, yet the expected autosave stays at day 1: deleting a
                // save must not also save the game being played. With the player's own save gone,
                // the autosave is the one to load next.
                game.Press("Pause");
                game.Press("Save");
                game.Press("Delete", within: "user1");
                game.Press("Confirm");
                WaitForTheQuestion(game);
            },
            "Keep it aside and delete", "Don't delete",
            game => Assert.False(game.Shows("Day 2, 12:00")),
            game => Assert.True(game.Shows("Day 2, 12:00")),
            [$"{Auto1} 1", $"next {Auto1}"]),
        ["deleting a run"] = new(
            () =>
            {
                // The name lets the slot be recognised in the menu by its text, and the relaunch
                // leaves the outpost for the menu, where runs are deleted. A deleted run leaves no
                // files, so only "next " with nothing after it and "not begun" are expected.
                var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { OutpostName = "Elm" });
                game.Relaunch();
                return game;
            },
            game =>
            {
                game.Press("Play");
                game.Press("About slot 1");
                game.Press("Delete this run");
                game.Press("Confirm");
                WaitForTheQuestion(game);
            },
            "Keep it aside and delete", "Don't delete",
            game => Assert.False(game.Shows("Elm")),
            game => Assert.True(game.Shows("Elm")),
            ["next ", "not begun"]),
        ["mending a slot that lost track of its save"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { OutpostName = "Elm" });
                // The save itself stays on the disk and only the slot's pointer to it is cleared.
                // The relaunch makes the game start from that stored state, and pressing play on
                // the slot is then what sets off the mending write.
                SaveDatabaseManager.ModifyDatabase(() => Slot.SaveFileToLoadNext = null);
                game.Relaunch();
                return game;
            },
            game =>
            {
                game.Press("Play");
                game.Press("Play slot 1");
                WaitForTheQuestion(game);
            },
            "Keep it aside and mend the slot", "Don't mend it",
            game => Assert.True(game.Shows("Elm")),
            game => Assert.False(game.Shows("Elm")),
            [$"{Auto1} 1", $"next {Auto1}"]),
        ["beginning a run"] = new(
            () => HeadlessGame.Launch(),
            game =>
            {
                // Nothing is founded until the outpost has been named, so the whole set-up is
                // walked through and the question is awaited only after the last step.
                game.Press("Play");
                game.Press("Play slot 1");
                game.Press("NORMAL");
                game.Press("Tutorial");
                game.Press("Option Off");
                game.Press("Continue");
                game.Type("Fernhollow");
                game.Press("Continue");
                WaitForTheQuestion(game);
            },
            "Keep it aside and found", "Don't found it",
            game =>
            {
                // A new run opens with a cutscene, which has to be finished before the game scene
                // can be waited for.
                game.WaitForScene(SceneField.Cutscene);
                SceneController.Instance.FinishCutscene();
                game.WaitForScene(SceneField.Game);
            },
            _ => Assert.True(SceneField.Menu.IsRunning && !SceneController.IsUnloadingScene),
            [$"{Auto1} 1", $"next {Auto1}"]),
        ["founding from the world map"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost();
                // Completing the first outpost and following the caravan leads to the map, the
                // place from which the next one is founded.
                GameController.Instance.Prestige();
                game.FollowCaravanToMap();
                return game;
            },
            game =>
            {
                // Any open site will do, so the first is taken. LastOrDefault lets a site without
                // modifiers to choose from pass on a default instead of throwing.
                var site = Journeys.OpenSites[0];
                game.DriveTo(site);
                game.Name("Camp 2", site.ModifierSelection.LastOrDefault());
                // Only waits, without expecting a logged error as WaitForTheQuestion does.
                game.Wait(0.5f);
            },
            "Keep it aside and found", "Don't found it",
            game =>
            {
                game.WaitForScene(SceneField.Game);
                // The first outpost also ran in the game scene, so the scene alone would prove
                // little; the name shows that the new outpost is the one running.
                Assert.Equal("Camp 2", GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName);
            },
            _ => Assert.True(SceneField.Map.IsRunning && !SceneController.IsUnloadingScene),
            [$"{Completed} 1", $"{Auto1} 1", $"next {Auto1}", "1 completed", "1 regions kept"]),
        ["starting the outpost again"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost(Outpost("CLASSIC"));
                // The slot then holds a completed outpost and an autosave of the one after it.
                // Starting again drops that autosave and points the slot at the completed save,
                // hence "next save1_prestige0" and the return to the map.
                CompleteTheOutpostAndSaveTheNextOnDay(2);
                return game;
            },
            game =>
            {
                game.Press("Pause");
                game.Press("Restart");
                game.Press("Confirm");
                WaitForTheQuestion(game);
            },
            "Keep it aside and start again", "Don't start again",
            game => game.WaitForScene(SceneField.Map),
            _ => Assert.True(SceneField.Game.IsRunning),
            [$"{Completed} 1", $"next {Completed}", "1 completed", "1 regions kept"]),
        ["keeping the world map"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost();
                // Opening the map from the pause menu is what makes the game store a region, so
                // the expected state has "1 regions kept" while the autosave stays at day 2.
                CompleteTheOutpostAndSaveTheNextOnDay(2);
                return game;
            },
            game =>
            {
                game.Press("Pause");
                game.Press("Map");
                WaitForTheQuestion(game);
            },
            "Keep it aside and write the saves anew", "Leave it as it is",
            _ => Assert.Single(Slot.RegionGenerationCacheModel.RegionGenerationModels),
            _ => { },
            [$"{Completed} 1", $"{Auto1} 2", $"next {Auto1}", "1 completed", "1 regions kept"]),
        ["mending the world map, where the game lacks several of its modifiers"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost();
                GameController.Instance.Prestige();
                game.FollowCaravanToMap();
                // The layout is fetched first so that there are stored columns to spoil. The two
                // retired ids sit in different columns and at different positions: Held then
                // counts 2, and a mend that stopped after the first would still leave a "1
                // modifiers retired" line, which the expected state lacks.
                var columns = Journeys.Map.GenerateOrFetchLayout().OutpostLayout.OutpostColumns;
                SaveDatabaseManager.ModifyDatabase(() =>
                    columns[0].LocationModifiers[0] = columns[1].LocationModifiers[1] = Retired);
                // The unknown ids are met when the map is opened from the stored data, so the game
                // has to start afresh.
                game.Relaunch();
                return game;
            },
            game =>
            {
                game.Press("Play");
                game.Press("Play slot 1");
                game.WaitForScene(SceneField.Map);
                WaitForTheQuestion(game);
            },
            "Keep it aside and write the saves anew", "Leave it as it is",
            _ => Assert.DoesNotContain(Retired, Journeys.Map.GenerateOrFetchLayout().OutpostLayout.OutpostColumns
                .SelectMany(column => column.LocationModifiers)),
            _ => { },
            [$"{Completed} 1", $"next {Completed}", "1 completed", "1 regions kept"]),
        ["keeping the tips read"] = new(
            () => HeadlessGame.InNewOutpost(Newcomer.WithTutorial),
            game =>
            {
                // The group is triggered directly and its tips are then followed to the end;
                // having read them is what the game tries to store, and it shows as a "tip" line.
                TipDatabase.Instance.TriggerTipGroup(TipGroups.Upgrading, TipDatabase.Instance.Object);
                new Newcomer(game).FollowTips();
                WaitForTheQuestion(game);
            },
            "Keep it aside and write the saves anew", "Leave it as it is",
            _ => { },
            _ => { },
            [$"{Auto1} 1", $"next {Auto1}", $"tip {TipGroups.Upgrading}"]),
        ["leaving for the main menu"] = new(
            () => SavedOnDayTwoThenPlayedTo(day: 3),
            game =>
            {
                // Here the player did ask to save: the autosave moves on to day 3, while the save
                // made on day 2 keeps its day. Both answers end in the main menu, so only the
                // slot's content tells them apart.
                game.Press("Pause");
                game.Press("Main menu");
                game.Press("Confirm");
                WaitForTheQuestion(game);
            },
            "Keep it aside, save and leave", "Leave without saving",
            game => game.WaitForScene(SceneField.Menu),
            game => game.WaitForScene(SceneField.Menu),
            [$"{User1} 2", $"{Auto1} 3", $"next {Auto1}"]),
        ["nothing, at a change of scene"] = new(
            () =>
            {
                var game = HeadlessGame.InNewOutpost();
                // No write is stopped in this scenario; continuing the outpost changes the scene,
                // and that alone brings up the question. Both answers therefore leave day 2
                // running, and the expected state is just what was saved here.
                SaveOnDay(2, User1);
                game.Relaunch();
                return game;
            },
            game => game.ContinueOutpost(),
            "Keep it aside and write the saves anew", "Leave it as it is",
            _ => Assert.Equal(2, TimeController.Instance.CurrentDay),
            _ => Assert.Equal(2, TimeController.Instance.CurrentDay),
            [$"{User1} 2", $"{Auto1} 1", $"next {User1}"]),
    };

    /// <summary>
    /// Each name must be a key of Interruptions. The flag picks the answer: true keeps the file
    /// aside, false declines.
    /// </summary>
    [Theory]
    [InlineData("loading an autosave", true)]
    [InlineData("loading an autosave", false)]
    [InlineData("deleting a save", true)]
    [InlineData("deleting a run", true)]
    [InlineData("deleting a run", false)]
    [InlineData("mending a slot that lost track of its save", true)]
    [InlineData("beginning a run", true)]
    [InlineData("founding from the world map", true)]
    [InlineData("founding from the world map", false)]
    [InlineData("starting the outpost again", true)]
    [InlineData("keeping the world map", true)]
    [InlineData("mending the world map, where the game lacks several of its modifiers", true)]
    [InlineData("keeping the tips read", true)]
    [InlineData("nothing, at a change of scene", true)]
    [InlineData("nothing, at a change of scene", false)]
    public void Keeping_the_file_aside_goes_on_with_what_was_stopped_and_declining_changes_nothing(string stopped, bool keptAside)
    {
        var interruption = Interruptions[stopped];
        using var game = interruption.Reach();
        // Recorded before the swap, since this is the state that the slot must show again after a
        // refusal.
        var held = Held();
        var newcomer = MovedDatabaseTests.TakeThePlaceOfTheSaves(game);

        interruption.Stop(game);
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows(game.Database.Path));
        Assert.True(game.Shows(interruption.KeepAside) && game.Shows(interruption.Decline));
        // While the question is open the file in place must still be byte for byte the one put
        // there, whatever write was attempted.
        Assert.Equal(newcomer, game.Database.Bytes);
        game.Press(keptAside ? interruption.KeepAside : interruption.Decline);
        game.Wait(0.5f);

        Assert.False(game.Shows("Another file has taken the place of your saves"));
        if (keptAside)
        {
            // Single fails on no file as well as on two, so the file must have been set aside
            // exactly once, with its bytes unchanged.
            Assert.Equal(newcomer, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataFolder, "saves.replaced-*.db"))));
            interruption.WentOn(game);
        }
        else
        {
            Assert.Equal(newcomer, game.Database.Bytes);
            // The pattern leaves out the extension, so a leftover of any kind with this prefix
            // fails the test.
            Assert.Empty(Directory.GetFiles(game.DataFolder, "saves.replaced-*"));
            interruption.StayedPut(game);
        }

        // Starting again makes the check below read what was stored, not what the running game
        // still had in memory.
        game.Relaunch();
        if (!keptAside)
        {
            // Closed with the file still in place and nobody to ask, the game wrote what it held beside it, and asks now.
            game.Wait(0.5f);
            // Chooses the file that was swapped in, so the comparison below reads that file and
            // not the copy that the game wrote beside it.
            game.Press("Go on with the file in place");
        }

        Assert.Equal(keptAside ? interruption.Kept : held, Held());
    }

    /// <summary>
    /// The game closed with the question unanswered, as at a logout, writes what it held beside the file in place: with the
    /// writes that keep what was played, as the map or the tips read, and without those that the player never saw through.
    /// </summary>
    [Theory]
    [InlineData("loading an autosave", false)]
    [InlineData("deleting a run", false)]
    [InlineData("founding from the world map", false)]
    [InlineData("keeping the world map", true)]
    [InlineData("mending the world map, where the game lacks several of its modifiers", true)]
    [InlineData("keeping the tips read", true)]
    [InlineData("leaving for the main menu", true)]
    public void Closed_with_the_question_unanswered_the_game_keeps_beside_the_file_what_keeps_what_was_played(
        string stopped, bool isKept)
    {
        // For "leaving for the main menu", isKept is true and the autosave must come back at day
        // 3; for "loading an autosave" it is false and the slot must read as it did before the
        // load was asked for.
        var interruption = Interruptions[stopped];
        using var game = interruption.Reach();
        var held = Held();
        MovedDatabaseTests.TakeThePlaceOfTheSaves(game);
        interruption.Stop(game);

        // Closes the game with the question still open, which is the case under test; the next
        // start then offers the copy written at closing.
        game.Relaunch();
        game.Wait(0.5f);
        // The opposite choice to the one in the theory above: it takes up the game's own copy, so
        // Held shows which of the stopped writes went into it.
        game.Press("Go on with the game's saves");
        game.Wait(0.5f);
        Assert.Equal(isKept ? interruption.Kept : held, Held());
    }

    /// <summary>A write that met the file logs why it failed, and the question follows.</summary>
    /// <summary>An outpost saved in the first slot on day 2, whose clock has since gone on to noon of a later day.</summary>
    private static HeadlessGame SavedOnDayTwoThenPlayedTo(int day)
    {
        var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        // Moves only the running clock and runs no listeners, so the disk still has day 2 in the
        // player's save and day 1 in the autosave. A later day found on the disk thus means that
        // the game was saved.
        TimeController.Instance.SetDateTime(day, hour: 12, 0, executeListeners: false);
        return game;
    }

    /// <summary>
    /// Gives the write half a second to fail and the question to open, then expects the logged
    /// error. It belongs at the end of a Stop whose write meets the swapped file.
    /// </summary>
    private static void WaitForTheQuestion(HeadlessGame game)
    {
        game.Wait(0.5f);
        game.ExpectError("taken the place");
    }

    /// <summary>What the first slot holds on the disk, as far as any of these writes could change it.</summary>
    private static string[] Held() =>
    [
        .. FilesInSlot(),
        $"next {Slot.SaveFileToLoadNext}",
        .. Slot.HasRunBegun ? Array.Empty<string>() : ["not begun"],
        .. Slot.PrestigeLevel > 0 ? [$"{Slot.PrestigeLevel} completed"] : Array.Empty<string>(),
        .. Slot.TipGroupsViewed.Select(group => $"tip {group}"),
        .. Slot.RegionGenerationCacheModel.RegionGenerationModels.Count is > 0 and var regions
            ? [$"{regions} regions kept"]
            : Array.Empty<string>(),
        .. Slot.RegionGenerationCacheModel.RegionGenerationModels
            .SelectMany(region => region.OutpostLayout.OutpostColumns.SelectMany(column => column.LocationModifiers))
            .Count(id => id == Retired) is > 0 and var retired
            ? [$"{retired} modifiers retired"]
            : Array.Empty<string>(),
    ];

    /// <summary>
    /// A write stopped by the file in the place of the saves: how the game comes to it, what the player does that makes it,
    /// the two answers to the question that it asks, what the player sees after each, and what the first slot holds once the
    /// file is kept aside.
    /// </summary>
    private sealed record Interruption(
        Func<HeadlessGame> Reach, Action<HeadlessGame> Stop, string KeepAside, string Decline, Action<HeadlessGame> WentOn,
        Action<HeadlessGame> StayedPut, string[] Kept);
}
