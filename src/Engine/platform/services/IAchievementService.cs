namespace Verdigan.Engine.Platform;

/// <summary>The platform's achievements and leaderboards. Requests are sent without waiting for an answer.</summary>
public interface IAchievementService
{
    bool IsSignedIn { get; }

    void SignIn();

    bool IsUnlocked(string achievement);

    /// <summary>The most that has been reported towards the achievement's goal.</summary>
    float GetProgress(string achievement);

    void Unlock(string achievement);

    /// <summary>Reaching the goal unlocks the achievement.</summary>
    void ReportProgress(string achievement, float current, float goal);

    long? GetBestScore(string leaderboard);

    void SubmitScore(string leaderboard, long score);

    /// <summary>Stores what is held, as what could not be stored before; it is tried again at each unlock and score too.</summary>
    void Flush();

    /// <summary>False while something earned is held in memory alone, since it could not be stored.</summary>
    bool IsStored { get; }
}
