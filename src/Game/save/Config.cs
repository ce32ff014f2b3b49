namespace Verdigan.Save;

/// <summary>The build's constants for the save format.</summary>
public static class Config
{
    public const int DATABASE_SCHEMA_VERSION = 134;

    /// <summary>Runs begun in an older build earn no achievements and enter no leaderboards.</summary>
    public const int LEADERBOARDS_AND_ACHIEVEMENTS_MIN_BUILD_NUM = 15000;
}
