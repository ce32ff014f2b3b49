using static Verdigan.Shell.IOnlineService;

namespace Verdigan.Shell;

/// <summary>The game's side of the achievements and leaderboards service.</summary>
public sealed class AchievementsManager : Singleton<AchievementsManager>, IOnlineService
{
    private const float SignInWaitSeconds = 10;

    /// <summary>Each has one board for every difficulty.</summary>
    public enum Leaderboard { DaysSurvived, Population, PrestigeLevel }

    public static event Action? OnStartUsingAPI;
    public static event Action? OnFinishedWithAPI;

    public int ServiceSetupOrder => 1;

    private static IAchievementService Service => OnlineServices.Achievements;

    public static bool IsUnlocked(string achievement) => Service.IsUnlocked(achievement);

    public static float GetProgress(string achievement) => Service.GetProgress(achievement);

    /// <summary>False for one that this build's data leaves no way to earn, unless it was earned already.</summary>
    public static bool CanBeEarned(string achievement) =>
        IsUnlocked(achievement) || achievement != AchievementIds.Socials || WebLink.EveryCommunityPageHasAnAddress;

    public static long? GetBestScore(Leaderboard board, string difficultyID) =>
        Service.GetBestScore(BoardName(board, difficultyID));

    public static void UnlockAchievement(string achievement, bool checkSaveVersion = false)
    {
        if (CanReport(achievement, checkSaveVersion))
            Service.Unlock(achievement);
    }

    public static void IncrementAchievement(string achievement, float current, float goal, bool checkSaveVersion = false)
    {
        if (CanReport(achievement, checkSaveVersion))
            Service.ReportProgress(achievement, current, goal);
    }

    public static void LeaderboardSubmission_Outpost(SaveSlotModel slot, SaveFileModel file)
    {
        Submit(Leaderboard.DaysSurvived, slot, file.TimeModel.Day - 1);
        Submit(Leaderboard.Population, slot, file.CitizenManagerModel.PopulationCount);
    }

    public static void LeaderboardSubmission_Map(SaveSlotModel slot, int regionIndex) =>
        Submit(Leaderboard.PrestigeLevel, slot, regionIndex);

    public static Routine ShowAchievements() => ShowScreen(MenuIds.Achievements);

    public static Routine ShowLeaderboards() => ShowScreen(MenuIds.Leaderboards);

    /// <summary>
    /// What could not be stored when it was earned, as on a full disk, is tried again at every save and change of scene, so
    /// that it is not left to the game's closing alone.
    /// </summary>
    protected override void OnActivated()
    {
        GameSaveInterface.OnSaveGame_Static += StoreWhatWasEarned;
        SceneController.OnBeginLoadingNewScene += StoreWhatWasEarned;
    }

    protected override void OnDeactivated()
    {
        GameSaveInterface.OnSaveGame_Static -= StoreWhatWasEarned;
        SceneController.OnBeginLoadingNewScene -= StoreWhatWasEarned;
    }

    public Routine ConnectToService(ConnectionOperation operation)
    {
        Log.Info("Activating Achievements services...");
        Service.SignIn();
        operation.Result = ConnectionOperation.ResultType.Success;
        yield break;
    }

    public Routine ReconnectToService(ConnectionOperation operation)
    {
        Log.Info("Trying to sign in to Achievements...");
        Service.SignIn();
        yield return Wait.Until(() => Service.IsSignedIn);
        operation.Result = ConnectionOperation.ResultType.Success;
    }

    /// <summary>Stores what was earned that could not be stored when it was earned, as on a full disk.</summary>
    public static void StoreWhatWasEarned() => Service.Flush();

    /// <summary>False while something earned could not yet be stored, so that closing now would lose it.</summary>
    public static bool IsAllEarnedStored => Service.IsStored;

    private static bool CanReport(string achievement, bool checkSaveVersion) =>
        !IsUnlocked(achievement) && !(checkSaveVersion && GameSaveInterface.IsSaveVersionInvalidForAchievements);

    private static void Submit(Leaderboard board, SaveSlotModel slot, long score)
    {
        if (score >= 1)
            Service.SubmitScore(BoardName(board, slot.RunDifficulty), score);
    }

    private static string BoardName(Leaderboard board, string? difficultyID) =>
        DifficultyModesConfigSO.TryGetDifficultyMode(difficultyID, out _)
            ? $"{board}_{difficultyID}"
            : throw new ArgumentOutOfRangeException(nameof(difficultyID), difficultyID, null);

    private static Routine ShowScreen(string menuID)
    {
        OnStartUsingAPI?.Invoke();
        if (!Service.IsSignedIn)
            Service.SignIn();

        var giveUpAt = Time.RealNow + SignInWaitSeconds;
        yield return Wait.Until(() => Service.IsSignedIn || Time.RealNow >= giveUpAt);
        if (Service.IsSignedIn)
            MenuLink.TriggerMenuEvent(menuID, MenuLinkBehaviour.NestedMenu);
        OnFinishedWithAPI?.Invoke();
    }
}
