namespace Verdigan.Core;

// Speed is requested, never set: each requester holds at most one request, and the slowest wins.
public sealed partial class GameController
{
    private readonly Dictionary<Component, SpeedRequest> speedRequests = [];

    /// <summary>From slowest to fastest.</summary>
    public enum GameSpeed
    {
        PAUSE,
        NORMAL,
        FAST,
        ULTRA_FAST,
    }

    public static event Action? OnGameSpeedChange;

    /// <summary>The time scale of each speed.</summary>
    public static IReadOnlyDictionary<GameSpeed, float> GAME_SPEEDS { get; } = new Dictionary<GameSpeed, float>
    {
        [GameSpeed.PAUSE] = 0,
        [GameSpeed.NORMAL] = 1,
        [GameSpeed.FAST] = 5,
        [GameSpeed.ULTRA_FAST] = 10,
    };

    public GameSpeed CurrentSpeed { get; private set; } = GameSpeed.NORMAL;
    public bool IsGamePaused => CurrentSpeed == GameSpeed.PAUSE;

    public SpeedRequest RequestSpeedChange(GameSpeed speed, Component requester) => RequestSpeedChange(speed, requester, out _);

    public SpeedRequest RequestSpeedChange(GameSpeed speed, Component requester, out bool wasSpeedChangedAsAResult)
    {
        var request = speedRequests[requester] = new SpeedRequest(speed, requester);
        wasSpeedChangedAsAResult = UpdateGameSpeed();
        return request;
    }

    public void ReleaseSpeedChangeRequest(Component requester)
    {
        if (speedRequests.Remove(requester))
            UpdateGameSpeed();
    }

    /// <summary>Drops every request, whoever holds it.</summary>
    public void ReleaseAllSpeedChangeRequests()
    {
        speedRequests.Clear();
        UpdateGameSpeed();
    }

    public bool HasRequestedASpeedAlready(Component requester, out SpeedRequest request) =>
        speedRequests.TryGetValue(requester, out request);

    public bool HasAnyOtherRequest(Component requester) => speedRequests.Count > (speedRequests.ContainsKey(requester) ? 1 : 0);

    private bool UpdateGameSpeed()
    {
        var target = speedRequests.Count == 0 ? GameSpeed.NORMAL : speedRequests.Values.Min(request => request.Speed);

        // Menus let go of their requests while the scene is torn down, which must not set the next scene's pace.
        if (target == CurrentSpeed || !this.Exists())
            return false;

        CurrentSpeed = target;
        Time.Scale = GAME_SPEEDS[target];
        OnGameSpeedChange?.Invoke();
        return true;
    }

    public readonly record struct SpeedRequest(GameSpeed Speed, Component Requester);
}
