using System.Diagnostics;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// A repair made as the saves open is told from what it stored with itself, so that a game killed before the player has
/// read the notice tells it again at the next start, and never again once it has been read.
/// </summary>
public sealed class RepairNoticeTests
{
    private const string Completed = "save1_prestige0";

    private static readonly Dictionary<string, Repair> Repairs = new()
    {
        ["a damaged list of slots past an unreadable completed outpost"] = new(
            Outpost("EASY", ModifierIds.HeavySnow),
            game =>
            {
                CompleteTheOutpostAndSaveTheNextOnDay(4);
                game.Step();
                GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO =
                    Outpost("EASY", ModifierIds.BiggerFarms) with { OutpostName = "Birchmoor" };
                CompleteTheOutpostAndSaveTheNextOnDay(6);
            },
            database =>
            {
                database.Edit(SaveInfoModel.PrimaryKey, CutShort);
                database.Edit(Completed, CutShort);
            },
            [
                "The list of your save slots was damaged, and has been rebuilt from the saves that could be read:"
                    + " Birchmoor in slot 1.",
                "The save of the completed outpost number 1 of slot 1 could not be read, and has been left as it was;",
            ],
            game =>
            {
                Assert.Equal((Auto1, 2), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
                game.ContinueOutpost();
                Assert.Equal(6, TimeController.Instance.CurrentDay);
            }),
        ["a missing list of slots"] = new(
            default,
            _ => SaveOnDay(2, User1),
            database => database.Run("DELETE FROM records WHERE key = $1", SaveInfoModel.PrimaryKey),
            ["The list of your save slots was missing, and has been rebuilt from the saves that could be read: Fernhollow in"
                + " slot 1."],
            game =>
            {
                game.ContinueOutpost();
                Assert.Equal(2, TimeController.Instance.CurrentDay);
            }),
        ["a latest save cut short after a completed outpost"] = new(
            default,
            _ => CompleteTheOutpostAndSaveTheNextOnDay(4),
            database => database.Edit(Auto1, CutShort),
            ["The latest save in slot 1 could not be loaded. The damaged file has been kept, and the slot will go on from its"
                + " last completed outpost."],
            game =>
            {
                Assert.Equal((Completed, 1), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
                game.Press("Play");
                game.Press("Play slot 1");
                game.WaitForScene(SceneField.Map);
            }),
        ["a latest save deleted by hand"] = new(
            default,
            game =>
            {
                SaveOnDay(2, User1);
                game.RunHours(1);
                SaveOnDay(3, Auto1);
            },
            database => database.Run("DELETE FROM records WHERE key = $1", Auto1),
            ["The latest save in slot 1 is missing from your saves, so the slot will go on from its save of day 2."],
            game =>
            {
                Assert.Equal([$"{User1} 2"], FilesInSlot());
                game.ContinueOutpost();
                Assert.Equal(2, TimeController.Instance.CurrentDay);
            }),
    };

    [Theory]
    [InlineData("a damaged list of slots past an unreadable completed outpost")]
    [InlineData("a missing list of slots")]
    [InlineData("a latest save cut short after a completed outpost")]
    [InlineData("a latest save deleted by hand")]
    public async Task A_repair_is_told_again_after_a_kill_until_the_player_has_read_it_and_never_after(string name)
    {
        var repair = Repairs[name];
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        try
        {
            Damage(folder, repair);

            var seenBeforeTheKill = await TextsOfAGameKilledAsItOpens(folder);
            Assert.All(repair.Told, sentence => Assert.Contains(sentence, seenBeforeTheKill));

            using var game = HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder });
            var told = Notice();
            Assert.All(repair.Told, sentence => Assert.Contains(sentence, told));
            Assert.Contains(told, seenBeforeTheKill);
            game.Press("OK");
            Assert.False(MenuIndex.IsMenuOpen);

            game.Relaunch();
            Assert.False(MenuIndex.IsMenuOpen);
            Assert.All(repair.Told, sentence => Assert.False(game.Shows(sentence)));
            repair.Check(game);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A repair stands only with its notice: one whose notice cannot be stored is not made either, so that the next start
    /// makes it and tells it. A notice stored in a write of its own, after the repair, would leave that repair told never.
    /// </summary>
    [Theory]
    [InlineData("a damaged list of slots past an unreadable completed outpost", "slotsRebuilt", "", "is damaged")]
    [InlineData("a missing list of slots", "slotsRebuilt", "")]
    [InlineData("a latest save cut short after a completed outpost", Auto1, nameof(UnusableFileNotice.GoesOnFromDay))]
    [InlineData("a latest save deleted by hand", Auto1, nameof(UnusableFileNotice.GoesOnFromDay))]
    public void A_repair_whose_notice_cannot_be_stored_is_left_unmade_until_it_can_be_told(
        string name, string noticeKey, string noticeHolds, string? damage = null)
    {
        var repair = Repairs[name];
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        try
        {
            var saves = Damage(folder, repair);
            var damaged = saves.Documents();
            saves.FailWritesOf(noticeKey, noticeHolds);

            using var game = HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder });
            game.ExpectError("No room");
            if (damage is not null)
                game.ExpectError(damage);
            game.RelaunchAfter(database =>
            {
                Assert.Equal(damaged, database.Documents());
                database.Run("DROP TRIGGER fault");
            });

            var told = Notice();
            Assert.All(repair.Told, sentence => Assert.Contains(sentence, told));
            if (damage is not null)
                game.ExpectError(damage);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays the repair's slot into a folder and damages its closed saves.</summary>
    private static SavedFile Damage(string folder, Repair repair)
    {
        using (var game = HeadlessGame.InNewOutpost(repair.Outpost, new HeadlessOptions { DataFolder = folder }))
            repair.Play(game);

        var saves = new SavedFile(Path.Combine(folder, SaveDatabaseManager.FileName));
        repair.Damage(saves);
        return saves;
    }

    private static string CutShort(string body) => body[..(body.Length / 2)];

    /// <summary>The words of the notice on screen, if there is one.</summary>
    private static string Notice() =>
        Stage.FindAll<Popup>().SingleOrDefault(popup => popup.IsRunning)?.MessageText.PlainValue ?? "";

    /// <summary>
    /// Opens the saves in another copy of the game, which is killed once it shows the main menu with whatever it has to
    /// tell, as a player might close it by force, or lose power.
    /// </summary>
    /// <returns>The texts that it showed.</returns>
    private static async Task<string> TextsOfAGameKilledAsItOpens(string folder)
    {
        var script = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(script, ["texts", "wait 100000"]);
            using var player = new Process();
            player.StartInfo = new ProcessStartInfo(
                "dotnet", [typeof(SaveChurn).Assembly.Location, "play", script, "--data-dir", folder])
            {
                RedirectStandardOutput = true,
            };
            player.Start();
            var texts = await player.StandardOutput.ReadLineAsync() ?? "";
            player.Kill();
            await player.WaitForExitAsync();
            return texts;
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// How a slot comes to need a repair: the outpost that it is founded with, what is played in it, the damage done to
    /// the closed saves, the sentences that the repair tells, and what it leaves the slots as.
    /// </summary>
    private sealed record Repair(
        OutpostCreationInfo Outpost, Action<HeadlessGame> Play, Action<SavedFile> Damage, string[] Told,
        Action<HeadlessGame> Check);
}
