/*
 * Brings up the online backend and holds the configuration fetched from it. ConnectToService loads
 * the build info, initialises the backend for that environment, waits for FetchConfig and then
 * writes the outcome to the operation. The configuration is static, so the static properties can
 * be read without an instance; they give null until a fetch succeeds, for a missing key, and again
 * after this object is destroyed.
 */
using static Verdigan.Shell.IOnlineService;

namespace Verdigan.Shell;

/// <summary>Signs the player in to the backend anonymously and keeps the remote configuration.</summary>
public sealed class GameServicesManager : Singleton<GameServicesManager>, IOnlineService
{
    private static IReadOnlyDictionary<string, string>? remoteConfig;

    public static event Action? OnRemoteConfigUpdated;

    public static bool IsRemoteConfigInitialised => remoteConfig is not null;
    public static string? MenuPromotionLink => remoteConfig?.GetValueOrDefault("MENU_PROMOTION_LINK");
    public static string? MenuPromotionTextLID => remoteConfig?.GetValueOrDefault("MENU_PROMOTION_TEXT_LID");
    public static string? PremiumPromotionLinkIOS => remoteConfig?.GetValueOrDefault("PREMIUM_PROMOTION_LINK_IOS");
    public static string? PremiumPromotionLinkAndroid => remoteConfig?.GetValueOrDefault("PREMIUM_PROMOTION_LINK_ANDROID");

    public int ServiceSetupOrder => 0;

    public Routine ConnectToService(ConnectionOperation operation)
    {
        if (AssetCatalogue.TryLoad<BuildInfo>(ResourceAccess.BUILD_INFO.Address) is not { } build)
        {
            Fail(operation, "Failed to load BuildInfo asset.");
            yield break;
        }

        var initialisation = OnlineServices.Backend.InitialiseAsync(build.GameServicesEnvironment);
        yield return Completion(initialisation);
        if (initialisation.IsFaulted)
        {
            Fail(operation, "Game Services initialization failed.");
            yield break;
        }

        yield return Wait.For(FetchConfig());
        // Success means that the backend was initialised, not that a configuration arrived;
        // IsRemoteConfigInitialised tells that.
        operation.Result = ConnectionOperation.ResultType.Success;
    }

    /// <summary>
    /// Repeats the whole connection; a failed fetch leaves the earlier configuration in place.
    /// </summary>
    public Routine ReconnectToService(ConnectionOperation operation) => ConnectToService(operation);

    protected override void OnDestroyed() => remoteConfig = null;

    /// <summary>The game needs nothing from the configuration, so a failed sign-in or fetch is passed over.</summary>
    private static Routine FetchConfig()
    {
        var backend = OnlineServices.Backend;
        if (InternetConnectivityMonitor.HasInternet && !backend.IsSignedIn)
            yield return Completion(backend.SignInAnonymouslyAsync());

        var fetch = backend.FetchConfigAsync();
        yield return Completion(fetch);
        // Result would throw for a failed or cancelled task, so it is read only after success.
        if (fetch.IsCompletedSuccessfully)
            ApplyRemoteSettings(fetch.Result);
    }

    private static void ApplyRemoteSettings(IReadOnlyDictionary<string, string> config)
    {
        // Stored before the event is raised, so that listeners reading the properties get the new
        // values.
        remoteConfig = config;
        OnRemoteConfigUpdated?.Invoke();
    }

    /// <summary>
    /// IsCompleted is also true of failed and cancelled tasks, so the wait ends either way and the
    /// caller must check the outcome.
    /// </summary>
    private static Wait Completion(Task task) => Wait.Until(() => task.IsCompleted);

    private static void Fail(ConnectionOperation operation, string reason)
    {
        Log.Error($"[GameServicesManager] {reason}");
        operation.Result = ConnectionOperation.ResultType.Failure;
    }
}
