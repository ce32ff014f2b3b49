namespace Verdigan.Tests;

/// <summary>What the tests of saving share.</summary>
public static class SavedGames
{
    public const string Auto1 = "save1_auto1";
    public const string User1 = "save1_user1";
    public const string User2 = "save1_user2";

    public static SaveSlotModel Slot => SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(1);

    public static SaveFileModel Saved(string name) =>
        SaveDatabaseManager.TryGetSaveFile(name, out var file) ? file : throw new InvalidOperationException($"No file {name}.");

    /// <summary>The first slot's readable files, each with the day that it was saved on.</summary>
    public static string[] FilesInSlot() =>
    [
        .. Slot.GetAllPrestigeFilesInSlot().Concat(Slot.GetAllSaveFilesInSlot())
            .Select(file => $"{file.SaveFileName} {file.TimeModel.Day}"),
    ];

    public static OutpostCreationInfo Outpost(string difficulty, params string[] modifierIDs) =>
        new("Fernhollow", false, difficulty, 0, ModifierSO.GetAllModifiers(modifier => modifierIDs.Contains(modifier.ID)));

    public static void SaveOnDay(int day, string name)
    {
        TimeController.Instance.SetDateTime(day, hour: 12, 0, executeListeners: false);
        Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteFile(name));
    }

    /// <summary>Completes the slot's outpost, then saves the outpost after it on a day, as its next file.</summary>
    public static void CompleteTheOutpostAndSaveTheNextOnDay(int day)
    {
        Assert.True(GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _));
        SaveOnDay(day, Auto1);
    }

    extension(HeadlessGame game)
    {
        public SavedFile Database => new(Path.Combine(game.DataFolder, SaveDatabaseManager.FileName));

        /// <summary>Closes the game, does something to its database, and starts it again.</summary>
        public void RelaunchAfter(Action<SavedFile> tamper) => game.Relaunch(whileClosed: () => tamper(game.Database));

        /// <summary>Plays the last moment before an hour and the tick into it.</summary>
        public void TickInto(int day, int hour)
        {
            var dayBefore = hour == GlobalVariables.DAY_HOUR ? day - 1 : day;
            TimeController.Instance.SetDateTime(dayBefore, hour - 1, 14.999f, executeListeners: false);
            game.Step(2);
        }

        public void LoseTheOutpost()
        {
            BuildingsManager.Instance.BuiltWalls[0].DamageWall(int.MaxValue);
            game.WaitUntil(() => MenuIndex.CurrentMenuPath.StartsWith(MenuIds.GameOver, StringComparison.Ordinal));
        }
    }
}
