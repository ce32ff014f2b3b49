/*
 * Checks how databases of older schema versions are brought up to date when the game starts on
 * them. Each test writes a database of a chosen version from raw JSON documents while the game is
 * closed, lets the game open it, and then reads the migrated models, the log or the screen. The
 * cases cover the oldest layout, the choice of steps by version, a step that fails, and a database
 * that cannot be written until later.
 */
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class MigrationTests
{
    /// <summary>
    /// The class names under which documents are stored; each document is given as class, key and
    /// JSON body.
    /// </summary>
    private const string Root = nameof(SaveInfoModel);
    private const string SaveFile = nameof(SaveFileModel);

    /// <summary>
    /// Three slots from full to empty: the first carries values that the tests look for again
    /// (EASY, 77, the tutorial flag), the second has only begun, and the third has nothing set.
    /// </summary>
    private const string RootWithSlots = """
        { "infoSaveName": "saveInfo", "SaveSlots": [
            { "SaveFileToLoadNext": "save1_auto1", "IsTutorialActive": true, "RunDifficulty": "EASY",
              "PersistantRandomSeedToUse": 77, "RegionGenerationCacheModel": null },
            { "HasRunBegun": true }, {} ] }
        """;

    [Fact]
    public void Classic_games_become_the_autosaves_of_their_slots_each_under_its_own_name()
    {
        using var game = LaunchOn(99,
            (Root, "saveInfo",
                """{ "SaveSlotTacticalResources": [{ "meat": 1.5, "wheat": 0, "wood": 2, "stone": 3, "scrap": 4 }] }"""),
            (SaveFile, "save1", Classic("save1", "Oakfield", wood: 11)),
            (SaveFile, "save2_user1", Classic("save2_user1", "Elmstead", wood: 22)),
            (SaveFile, "save3", Classic("save3", "Ashby", wood: 33)));

        var slots = SaveDatabaseManager.SaveInfoModel.SaveSlots;
        // The second game is a player's save, so it fills no autosave: its slot has nothing to
        // load next and has not begun. No document names a difficulty, and all three slots come
        // out as NORMAL.
        Assert.Equal(
            [(Auto1, true, "NORMAL"), (null, false, "NORMAL"), ("save3_auto1", true, "NORMAL")],
            slots.Select(slot => (slot.SaveFileToLoadNext, slot.HasRunBegun, slot.RunDifficulty)));
        // The creation time ends in 1 on purpose: a double near 638000000000000000 can only step
        // by 128, so a detour through floating point would lose that digit.
        Assert.Equal(
            ("12500", "12046", 638000000000000001), (Slot.RunInitialBuild, Slot.BuildLastPlayed, Slot.RunDateTimeCreated));
        // Scrap is 4 from the root's list, not the 2 of the save's own stock, and the zoom comes
        // from the save; both end up in the slot.
        Assert.Equal((4, 1.25f), (Slot.TacticalResources?.Scrap, Slot.CameraPositionModel?.Zoom));
        Assert.False(SaveDatabaseManager.TryGetSaveFile("save1", out _));

        Assert.Equal(
            [("Oakfield", 11), ("Elmstead", 22), ("Ashby", 33)],
            new[] { Auto1, "save2_user1", "save3_auto1" }.Select(Saved)
                .Select(file => (file.OutpostCreationInfo.OutpostName, file.InventoryManagerModel.ResourceStock.Wood)));

        var file = Saved(Auto1);
        var stock = file.InventoryManagerModel.ResourceStock;
        // Meat goes in as 5.25 and comes out as 5.2; rounding the half up would have given 5.3.
        Assert.Equal((5.2f, 9), (stock.Meat, stock.MgBullets));
        // The old document gives this outsider only a State and the fire mode as null, so 12 and 1
        // are filled in on the way.
        Assert.Equal(12, file.OutsiderGatherAreaModel.OutsiderModels[0].LeaveHour);
        Assert.Equal(1, file.FireModeManagerModel.TurretFireMode);
        Assert.NotEqual(0, file.SaveFileLastSave);
    }

    /// <summary>
    /// A step runs only if its number is greater than the stored version: 131 leaves out step 131
    /// and runs 132 and 134. The rows at 117 and 122 take the name from the old top-level field,
    /// while from 131 on the nested creation info is kept.
    /// </summary>
    [Theory]
    [InlineData(117, "118 121 126 129 130 131 132 134", "Oakfield", 0)]
    [InlineData(122, "126 129 130 131 132 134", "Oakfield", 2)]
    [InlineData(131, "132 134", "Kept", 1)]
    [InlineData(133, "134", "Kept", 1)]
    public void Only_the_steps_newer_than_the_database_run(int version, string steps, string name, int indexInColumn)
    {
        using var game = LaunchOn(version, (Root, "saveInfo", RootWithSlots), (SaveFile, Auto1, """
            { "saveFileName": "save1_auto1", "worldName": "Oakfield", "indexInMapColumn": 2, "hasPrestiged": true,
              "outpostCreationInfo": { "OutpostName": "Kept", "IndexInMapColumn": 1 } }
            """));

        // The fifth word of such a log line is the step's version number.
        var run = game.LogLines.Where(line => line.Message.StartsWith("Migrating to", StringComparison.Ordinal)).Select(line => line.Message.Split(' ')[4]);
        Assert.Equal(steps, string.Join(' ', run));

        // The values below are read back from the disk, and the single "Began" line shows that
        // this second start migrated nothing.
        game.Relaunch();
        var info = Saved(Auto1).OutpostCreationInfo;
        Assert.Equal((name, indexInColumn), (info.OutpostName, info.IndexInMapColumn));
        // Only the 117 row runs step 118, which turns the old hasPrestiged flag into a time.
        Assert.Equal(version < 118, Saved(Auto1).PrestigedUTC != 0);
        // The tutorial flag starts as true and survives only where step 130 is not run, so the
        // rows at 117 and 122 end with false.
        Assert.Equal((version >= 130, "EASY"), (Slot.IsTutorialActive, Slot.RunDifficulty));
        Assert.Equal(77, Saved(Auto1).RunFacts?.PersistantRandomSeedToUse);
        Assert.Single(game.LogLines, line => line.Message.StartsWith("Database Migration Began", StringComparison.Ordinal));
    }

    [Fact]
    public void A_migration_that_fails_names_its_step_and_leaves_the_old_database_as_it_was()
    {
        // The first step due after 125 is 126, and the save lacks the indexInMapColumn that it
        // reads.
        using var game = LaunchOn(125,
            (Root, "saveInfo", RootWithSlots), (SaveFile, Auto1, """{ "saveFileName": "save1_auto1" }"""));

        game.ExpectError("indexInMapColumn");
        Assert.True(game.Shows("migrate to schema version 126"));
        // The stored text must equal the input exactly, so not even a reformatted document may
        // remain from the failed attempt.
        Assert.Equal(RootWithSlots, game.Database.Documents()["saveInfo"]);
    }

    [Theory]
    [InlineData(false, "because their folder cannot be written to")]
    [InlineData(true, "because their file cannot be written to, though its folder can")]
    public void A_database_to_migrate_that_cannot_be_written_is_told_truly_and_migrates_on_retry_once_it_can_be(
        bool isTheFileAlone, string because)
    {
        using var game = HeadlessGame.Launch();
        ReadOnlyFolder? readOnly = null;
        game.RelaunchAfter(database =>
        {
            File.Delete(database.Path);
            database.Create(133, (Root, "saveInfo", RootWithSlots), (SaveFile, Auto1, """{ "saveFileName": "save1_auto1" }"""));
            // Comes after the file is created, since the path could not be written to afterwards.
            // The variable lives outside the callback so that the using block below can lift the
            // restriction.
            readOnly = ReadOnlyFolder.Make(isTheFileAlone ? database.Path : game.DataFolder);
        });
        using (readOnly)
        {
            Assert.True(game.Shows($"Your saves cannot be opened, {because}") && game.Shows(game.Database.Path));
            game.ExpectError("cannot be written");
            // The preferences lie in the same folder, so they fail too when the folder is
            // read-only, but not when only the database file is.
            if (!isTheFileAlone)
                game.ExpectError("preferences.json could not be written");
        }

        // Pressed after the using block has ended, when writing is possible again.
        game.Press("Retry");
        game.Wait(1);
        Assert.True(SaveDatabaseManager.Initialised);
        Assert.Equal("EASY", Slot.RunDifficulty);

        // The retry's migration was stored, so the next start has none left to run.
        var migrations = Migrations();
        game.Relaunch();
        Assert.Equal(migrations, Migrations());

        // Counts over the whole log; comparing before and after the relaunch works however many
        // attempts were logged earlier.
        int Migrations() =>
            game.LogLines.Count(line => line.Message.StartsWith("Database Migration Began", StringComparison.Ordinal));
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones stay plain
    /// JSON. Each caller passes a different wood amount, which shows whether a save's contents
    /// followed its name.
    /// </summary>
    private static string Classic(string name, string outpost, int wood) => $$"""
        {
          "saveFileName": "{{name}}", "worldName": "{{outpost}}", "fireModeManagerModel": null,
          "saveFileInitialVersion": "1.3", "saveFileInitialBuild": "12500", "saveFileInitialPlatform": "Desktop",
          "saveFileDateTimeCreated": 638000000000000001,
          "cameraPositionModel": { "PositionX": 1, "PositionY": 2, "Zoom": 1.25 },
          "outsiderGatherAreaModel": { "outsiderModels": [{ "State": 1 }] },
          "inventoryManagerModel": {
            "meatStock": 5.25, "wheatStock": 0, "woodStock": {{wood}}, "stoneStock": 1, "scrapStock": 2, "metalSheetStock": 3,
            "sniperBulletsStock": 8, "mgBulletsStock": 9
          }
        }
        """;

    /// <summary>
    /// The first launch sets up the game's folder and database; the file is then replaced while the
    /// game is closed, so the returned game has already started on the given documents.
    /// </summary>
    private static HeadlessGame LaunchOn(int version, params (string Class, string Key, string Body)[] documents)
    {
        var game = HeadlessGame.Launch();
        game.RelaunchAfter(database =>
        {
            File.Delete(database.Path);
            database.Create(version, documents);
        });
        return game;
    }
}
