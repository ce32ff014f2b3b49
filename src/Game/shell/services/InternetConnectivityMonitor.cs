/*
 * Polls the platform's network flag in an endless routine started on the first frame, and raises a
 * static event only when the flag differs from the last known state. Listeners therefore hear
 * changes, not checks.
 */
namespace Verdigan.Shell;

/// <summary>Watches whether the services can be reached: closely at first, and then every few seconds.</summary>
public sealed class InternetConnectivityMonitor : Singleton<InternetConnectivityMonitor>
{
    private const int EagerChecks = 5;
    private const float EagerSeconds = 1;
    private const float SteadySeconds = 5;

    public static event Action? OnGainedConnection;
    public static event Action? OnLostConnection;

    public static bool HasInternet { get; private set; }

    public static void CheckConnectivity()
    {
        if (HasInternet == Host.Platform.HasNetwork)
            return;

        HasInternet = !HasInternet;
        if (!HasInternet)
            Log.Warning("[InternetConnectivityMonitor] Internet connection lost!");
        (HasInternet ? OnGainedConnection : OnLostConnection)?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        StartRoutine(CheckConnectionRoutine());
    }

    /// <summary>
    /// The flag is static and outlives the object, so destroying the current instance clears it,
    /// without an event; destroying any other leaves it as it was.
    /// </summary>
    protected override void OnDestroyed() => HasInternet &= this != Instance;

    private static Routine CheckConnectionRoutine()
    {
        for (var checks = 0; ; checks++)
        {
            CheckConnectivity();
            // Checks 0 to 4 wait one second, later ones five.
            yield return Wait.Seconds(checks < EagerChecks ? EagerSeconds : SteadySeconds);
        }
    }
}
