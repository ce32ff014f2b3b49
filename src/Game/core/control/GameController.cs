/*
 * Holds the run's state and leads it from a paused start to its end. OnCreated pauses the game,
 * and Begin lifts that pause once the save is initialised, or shows the defeat again if the run
 * was lost. Prestige saves first, then marks the run complete and plays the caravan's departure,
 * after which LeaveForTheMap moves on. Once IsGameOver or IsGameComplete is set, neither ending
 * can start.
 */
namespace Verdigan.Core;

/// <summary>Controls the run as a whole: its speed, its beginning, and its end in defeat or in prestige.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    /// <summary>The run is lost. Unlike <see cref="IsGameComplete"/>, this is saved.</summary>
    public bool IsGameOver { get; set; }

    /// <summary>The caravan has left.</summary>
    public bool IsGameComplete { get; private set; }

    public bool HasRunEnded => IsGameOver || IsGameComplete;

    public static void SubmitLeaderboards()
    {
        if (GameSaveInterface.CurrentSaveFile is { } file)
            AchievementsManager.LeaderboardSubmission_Outpost(GameSaveInterface.CurrentSaveSlot, file);
    }

    /// <summary>Lets the clock run, unless the save that was just loaded is of a lost run.</summary>
    public void Begin()
    {
        if (IsGameOver)
            DoGameOverAnimation(null);
        else
            ReleaseSpeedChangeRequest(this);
    }

    public void Prestige()
    {
        if (HasRunEnded)
        {
            Log.Warning("Cannot prestige as the game is already prestiged or lost!");
            return;
        }

        // A failed save leaves the run open, so prestige can be tried again.
        if (!GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _))
            return;

        IsGameComplete = true;
        AchievementsManager.UnlockAchievement(AchievementIds.RepairMotorhome);
        CompleteCaravan.Instance.BeginCaravanAnimation(LeaveForTheMap);
    }

    protected override void OnCreated()
    {
        if (!RegisterInstance())
            return;

        // The request is held in this controller's name, so Begin lifts this pause alone and
        // another requester's pause still stands.
        RequestSpeedChange(GameSpeed.PAUSE, this);
        GameSaveInterface.OnSaveGame_Static += SubmitLeaderboards;
    }

    protected override void OnFirstFrame()
    {
        if (GameSaveInterface.Instance.IsGameSaveInitialised)
            Begin();
        else
            GameSaveInterface.Instance.OnGameSaveInitialised += Begin;
    }

    protected override void OnAfterFrame() => OutpostStats.PropagateChanges();

    protected override void OnDestroyed()
    {
        // The event is static and outlasts the scene. Left subscribed, the handler would be added
        // again by the next controller and each save would submit twice.
        GameSaveInterface.OnSaveGame_Static -= SubmitLeaderboards;
        BlockInput(false);
    }

    private static void LeaveForTheMap()
    {
        var scenes = SceneController.Instance;
        if (ModifiersInOutpost.ModifiersAffectingThisOutpost.Count == 0)
        {
            scenes.StartLoadingMapScene();
            return;
        }

        // The scene change is handed over as a callback, so here the map waits for the summary
        // screen.
        var summary = new GameSummaryScreen.GameSummaryScreenContextData(scenes.StartLoadingMapScene);
        MenuLink.TriggerMenuEvent(MenuIds.PrestigeSummary, MenuLinkBehaviour.AbsolutePath, summary);
    }

    private void BlockInput(bool blocked) => EventController.Current?.RequestAllBlockedState(blocked, this);
}
