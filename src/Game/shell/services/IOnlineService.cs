namespace Verdigan.Shell;

/// <summary>A service that needs a connection, and that the game can run without.</summary>
public interface IOnlineService
{
    int ServiceSetupOrder { get; }

    void InitialiseService() { }

    /// <summary>Must end by setting the operation's result, or it counts as failed once its time is up.</summary>
    Routine ConnectToService(ConnectionOperation operation);

    void OnInitialisationComplete(bool connected) { }

    void OnConnectionLost() { }

    Routine ReconnectToService(ConnectionOperation operation)
    {
        yield break;
    }

    void OnReconnectionComplete(bool reconnected) { }

    /// <summary>One service's attempt to connect, used again for each later attempt.</summary>
    sealed class ConnectionOperation
    {
        private float deadline;

        public enum ResultType { Success, Failure }

        public event Action? OnSucceeded;
        public event Action? OnFailed;
        public event Action<ResultType>? OnAnyResult;

        public ResultType? Result
        {
            get;
            set
            {
                field = value;
                if (value is not { } result)
                    return;

                (result == ResultType.Success ? OnSucceeded : OnFailed)?.Invoke();
                OnAnyResult?.Invoke(result);
            }
        }

        public bool HasResult => Result.HasValue;
        public bool HasSucceeded => Result == ResultType.Success;
        public bool HasTimedOut => !HasResult && Time.RealNow >= deadline;

        public void ResetAndBeginTimer(float timeoutSeconds) => (Result, deadline) = (null, Time.RealNow + timeoutSeconds);
    }
}
