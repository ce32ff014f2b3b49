namespace Verdigan.Shell;

// Places held for features that this edition does not have.

public sealed class SteamManager : Singleton<SteamManager>
{
    public static bool Initialised => false;
}

public sealed class SteamLeaderboardsService : Singleton<SteamLeaderboardsService>;

public sealed class DiscordManager : Singleton<DiscordManager>;

public sealed class EasterEgg : Component
{
    public static void UnlockAchievement() { }
}

/// <summary>There is nothing to promote, so the button removes itself.</summary>
public sealed class MenuPromotionButton : Component
{
    protected override void OnCreated() => Object.Destroy();
}

/// <summary>There are no purchases to restore, so the button removes itself.</summary>
public sealed class RestoreButton : Component
{
    protected override void OnCreated() => Object.Destroy();
}
