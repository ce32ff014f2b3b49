using static Verdigan.Save.SaveDatabaseManager;

namespace Verdigan.Playtest;

/// <summary>
/// Saves and completes outposts without a pause, for another process to kill. Each step is saved on the day of its number
/// and prints that number once it is committed, so the state that any step must leave behind is known.
/// </summary>
public static class SaveChurn
{
    public const int StepsPerOutpost = 3;

    /// <summary>Should nobody kill it, it still ends.</summary>
    private const int LastStep = 3000;

    public static void Run(HeadlessOptions options)
    {
        using var game = HeadlessGame.InNewOutpost(options: options);
        Staging.GrowOutpost();

        for (var step = 1; step <= LastStep; step++)
        {
            TimeController.Instance.SetDateTime(step, hour: 12, 0, executeListeners: false);
            if (step % StepsPerOutpost == 0)
                GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _);
            else
                GameSaveInterface.Instance.SaveToOrOverwriteFile(FileOf(step));

            Console.WriteLine(step);
        }
    }

    public static string FileOf(int step) => (step % StepsPerOutpost) switch
    {
        0 => GetPrestigeSaveFileName(1, step / StepsPerOutpost - 1),
        1 => GetSaveFileName(1, SaveFileAddress.auto1),
        _ => GetSaveFileName(1, SaveFileAddress.user1),
    };
}
