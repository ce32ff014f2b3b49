namespace Verdigan.Engine.Platform;

/// <summary>The services that a store would provide. On the desktop they are stand-ins that live in the user's folder.</summary>
public static class OnlineServices
{
    private static LocalAchievementService? achievements;
    private static LocalBackend? backend;

    static OnlineServices() => GameLoop.OnShutdown += () =>
    {
        achievements?.Flush();
        if (achievements is { IsStored: false })
            Log.Error("What was earned since achievements.json was last written is lost, since it still cannot be written.");
        (achievements, backend) = (null, null);
    };

    public static IAchievementService Achievements => achievements ??= new(Path.Combine(Host.UserFolder, "achievements.json"));

    public static IGameServicesBackend Backend => backend ??= new(Path.Combine(Host.UserFolder, "remote-config.json"));
}
