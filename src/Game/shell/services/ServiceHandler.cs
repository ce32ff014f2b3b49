using static Verdigan.Shell.IOnlineService;

namespace Verdigan.Shell;

/// <summary>Brings up the local services and then the online ones, and reconnects those when the network returns.</summary>
public sealed class ServiceHandler : Singleton<ServiceHandler>
{
    /// <summary>The templates whose addresses begin with one of these labels are the services.</summary>
    public const string ServiceLabel = "Service/", OnlineServiceLabel = "OnlineService/";

    private const float FirstTimeoutSeconds = 8;

    private static readonly Attempt Connection = new(
        "connection", InternetWaitSeconds: 3,
        (service, operation) => service.ConnectToService(operation), (service, done) => service.OnInitialisationComplete(done));

    private static readonly Attempt Reconnection = new(
        "reconnection", InternetWaitSeconds: 2,
        (service, operation) => service.ReconnectToService(operation), (service, done) => service.OnReconnectionComplete(done));

    private List<(IOnlineService Service, ConnectionOperation Operation)> onlineServices = [];

    public static event Action? OnAllServicesCompletedInitialisation;

    public static bool HaveAllServicesCompletedInitialisation { get; private set; }

    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        StartRoutine(StartServices());
    }

    protected override void OnDestroyed()
    {
        if (this != Instance)
            return;

        InternetConnectivityMonitor.OnLostConnection -= OnLostConnection;
        InternetConnectivityMonitor.OnGainedConnection -= ReconnectToServices;
        HaveAllServicesCompletedInitialisation = false;
    }

    /// <summary>A service that cannot be made is logged and left out, so that start-up still ends.</summary>
    private static List<T> CreateServices<T>(string label)
        where T : class
    {
        List<T> services = [];
        foreach (var address in AssetCatalogue.TemplateAddresses.Where(it => it.StartsWith(label, StringComparison.Ordinal)))
        {
            if (!new TemplateAssetReference<Component>(address).TryLoadAsset(out var root))
                continue;

            root.SurvivesSceneChanges = true;
            services.Add(Stage.Instantiate(root).Get<T>());
        }

        return services;
    }

    private Routine StartServices()
    {
        // Each has a routine of its own, so that an error in one does not end this one too.
        foreach (var service in CreateServices<IService>(ServiceLabel).OrderBy(service => service.ServiceSetupOrder))
            yield return Wait.For(StartRoutine(service.InitialiseServiceAsync()));

        var online = CreateServices<IOnlineService>(OnlineServiceLabel).OrderBy(service => service.ServiceSetupOrder);
        onlineServices = [.. online.Select(service => (service, new ConnectionOperation()))];
        onlineServices.ForEach(pair => pair.Service.InitialiseService());
        yield return Wait.For(ConnectAll(Connection));
        FinishInitialisation();
    }

    private void FinishInitialisation()
    {
        InternetConnectivityMonitor.OnLostConnection += OnLostConnection;
        InternetConnectivityMonitor.OnGainedConnection += ReconnectToServices;
        HaveAllServicesCompletedInitialisation = true;
        OnAllServicesCompletedInitialisation?.Invoke();
    }

    private void OnLostConnection() => onlineServices.ForEach(pair => pair.Service.OnConnectionLost());

    /// <summary>Replaces any reconnection still under way, since the two would share each service's operation.</summary>
    private void ReconnectToServices()
    {
        StopRoutines();
        StartRoutine(ConnectAll(Reconnection));
    }

    private Routine ConnectAll(Attempt attempt)
    {
        var giveUpAt = Time.Now + attempt.InternetWaitSeconds;
        yield return Wait.Until(() => InternetConnectivityMonitor.HasInternet || Time.Now > giveUpAt);

        // One service failing suggests that the next will too, so it is given half as long.
        var timeout = FirstTimeoutSeconds;
        foreach (var (service, operation) in onlineServices.TakeWhile(_ => InternetConnectivityMonitor.HasInternet))
        {
            operation.ResetAndBeginTimer(timeout);
            var connecting = StartRoutine(attempt.Connect(service, operation));
            yield return Wait.Until(() => operation.HasResult || operation.HasTimedOut);
            if (operation.HasSucceeded)
                continue;

            connecting.Stop();
            timeout /= 2;
        }

        var isOnline = InternetConnectivityMonitor.HasInternet;
        foreach (var (service, operation) in onlineServices)
        {
            var type = service.GetType().Name;
            if (isOnline && !operation.HasSucceeded)
                Log.Warning($"[ServiceHandler] The service of type {type} failed or timed out during it's {attempt.Name}!");
            attempt.Complete(service, isOnline && operation.HasSucceeded);
        }
    }

    private sealed record Attempt(
        string Name, float InternetWaitSeconds,
        Func<IOnlineService, ConnectionOperation, Routine> Connect, Action<IOnlineService, bool> Complete);
}
