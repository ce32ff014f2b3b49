namespace Verdigan.Tips;

/// <summary>Runs the tutorial: shows one group of tips at a time, queues the rest, and remembers those seen.</summary>
public sealed partial class TipDatabase : Singleton<TipDatabase>
{
    public readonly record struct PrepareTipInfo(TipConfig TipConfig, bool IsFirstInGroup);

    /// <summary>A group asked for, and the object that asked, which tells whether it answers what the player opened.</summary>
    private readonly record struct Request(string TriggerID, SceneObject Caller);

    /// <summary>
    /// How long after the player's last press or release a tip that came on its own may show, with nothing held. Clicks
    /// and keys follow each other more closely than this while the player is doing something, so the tip comes between
    /// two actions rather than under one, where it would close a menu, fly the camera away and cover what was clicked.
    /// In real seconds, since the game may be running at top speed.
    /// </summary>
    private const float PlayerIdleRealSeconds = 1;

    private readonly Dictionary<string, TipConfig> tipDict = [];
    private readonly Queue<Request> triggerQueue = [];

    /// <summary>
    /// Groups that came on their own while the player had a menu open or was in the middle of something, to be shown
    /// once the menus are closed and the player is between actions.
    /// </summary>
    private readonly Queue<Request> waitingForPlayer = [];

    private HashSet<string> tipGroupsViewed = [];

    public static event Action? OnTipDatabaseFinishLoading;

    /// <summary>Carries the tip, and the one before it in its group.</summary>
    public event Action<Tip, Tip?>? OnTipStarted;

    public event Action<string>? OnTipGroupTriggered;
    public event Action<string, Tip?>? OnTipGroupComplete;

    public bool IsTutorialActive { get; private set; }
    public Tip? ActiveTip { get => field.Exists() ? field : null; private set; }
    public bool IsTipActive => ActiveTip is not null;
    public bool HasFinishingLoading { get; private set; }
    public int NumberOfTipsViewed => tipGroupsViewed.Count;

    private static bool HasRunEnded => GameController.Instance.HasRunEnded;

    public bool TryGetTipConfig(string tipID, [NotNullWhen(true)] out TipConfig? config) =>
        tipDict.TryGetValue(tipID, out config);

    public bool TipGroupAlreadySeen(string triggerID) => tipGroupsViewed.Contains(triggerID);

    public bool TipGroupAlreadySeenOrInTriggerQueue(string triggerID) =>
        TipGroupAlreadySeen(triggerID) || ActiveTip?.TipConfig.TriggerGroupID == triggerID
            || Asks(triggerQueue, triggerID) || Asks(waitingForPlayer, triggerID);

    /// <summary>Asked each time a zombie starts to attack, so it goes through the queue without allocating.</summary>
    private static bool Asks(Queue<Request> requests, string triggerID)
    {
        foreach (var request in requests)
        {
            if (request.TriggerID == triggerID)
                return true;
        }

        return false;
    }

    public void TriggerTipGroup(string triggerID, SceneObject callingSceneObject)
    {
        if (HasRunEnded || SceneController.IsUnloadingScene || TipGroupAlreadySeenOrInTriggerQueue(triggerID))
            return;

        var request = new Request(triggerID, callingSceneObject);
        if (IsTipActive)
            triggerQueue.Enqueue(request);
        else if (MustWaitForPlayer(request))
            waitingForPlayer.Enqueue(request);
        else
            Trigger(request);
    }

    public void WipeTipsViewed()
    {
        tipGroupsViewed.Clear();
        GameSaveInterface.CurrentSaveSlot.WipeTutorialTipsViewed();
    }

    protected override void OnFirstFrame()
    {
        if (GameSaveInterface.Current is not { } saves)
            return;

        IsTutorialActive = GameSaveInterface.CurrentSaveSlot.IsTutorialActive;
        tipGroupsViewed = GameSaveInterface.CurrentSaveSlot.GetTipsViewed();
        InitialiseTips();

        // Loading an outpost replays upgrades and attacks, which are no news to the player.
        if (saves.IsGameSaveInitialised)
            InitialiseTriggers();
        else
            saves.OnGameSaveInitialised += InitialiseTriggers;
        HasFinishingLoading = true;
        OnTipDatabaseFinishLoading?.Invoke();
        Raise(TipGroups.Welcome, after: Wait.Seconds(WelcomeDelay));
    }

    protected override void OnFrame()
    {
        if (HasRunEnded)
            AbandonTips();
        else if (waitingForPlayer.Count > 0 && !MenuIndex.IsMenuOpen && IsPlayerBetweenActions)
            ReleaseWaitingTips();

        // The focus overlay alone decides what can be touched during a tip.
        if (IsTipActive)
            EventController.Instance.ForceRemoveAllTouchBlockers();
        EventController.Instance.RequestPanAndZoomBlockedState(IsTipActive, this);
    }

    protected override void OnDestroyed()
    {
        GameSaveInterface.Current?.OnGameSaveInitialised -= InitialiseTriggers;
        CleanUpTriggers();
    }

    private void InitialiseTips()
    {
        foreach (var config in ConfigFiles.Tips.All)
        {
            if (!tipDict.TryAdd(config.TipID, config))
                Log.Warning($"Duplicate trigger '{config.TipID}' was loaded from assets!");
        }
    }

    /// <summary>
    /// A group that the clock or the outpost raised would close the menu that the player is reading and fly the camera
    /// away, so it waits until the player has closed it. One raised by the open menu itself explains that menu.
    /// </summary>
    private static bool MustWaitForMenus(Request request) => MenuIndex.IsMenuOpen && !IsLessonOfOpenMenu(request);

    /// <summary>
    /// A group that came on its own would take the click, the drag or the key that the player is in the middle of, so it
    /// also waits for the player to be between actions.
    /// </summary>
    private static bool MustWaitForPlayer(Request request) =>
        MustWaitForMenus(request) || (!IsPlayerBetweenActions && !IsLessonOfOpenMenu(request));

    private static bool IsLessonOfOpenMenu(Request request) =>
        MenuIndex.IsMenuOpen && request.Caller.FindAbove<MenuPanel>() is { Object.IsActive: true };

    private static bool IsPlayerBetweenActions =>
        !Devices.IsAnythingHeld && Time.RealNow - Devices.LastActionAt >= PlayerIdleRealSeconds;

    private void ReleaseWaitingTips()
    {
        while (waitingForPlayer.TryDequeue(out var waiting))
            triggerQueue.Enqueue(waiting);
        if (!IsTipActive)
            CheckForTipInQueue();
    }

    /// <param name="followsPressOnTip">Whether the group follows a tip that the player pressed away.</param>
    private void Trigger(Request request, bool followsPressOnTip = false)
    {
        var triggerID = request.TriggerID;
        if (!IsTutorialActive || HasRunEnded)
            return;

        List<TipConfig> configs = [];
        while (TryGetTipConfig(TipGroups.TipID(triggerID, configs.Count), out var config))
            configs.Add(config);

        if (configs.Count == 0)
        {
            Log.Warning($"No tips were found for trigger group [{triggerID}]. (Origin SceneObject: \"{request.Caller.Name}\").");
            return;
        }

        new ActiveTipGroup(this, triggerID, configs, followsPressOnTip).Trigger();
        OnTipGroupTriggered?.Invoke(triggerID);
    }

    private Tip SpawnAndPrepareTip(PrepareTipInfo info)
    {
        var tip = Stage.Instantiate(Tip.Create(info), this);
        tip.PrepareTip();
        return tip;
    }

    private void StartTip(Tip tip, Tip? lastTip)
    {
        ActiveTip = tip;
        if (HasRunEnded)
        {
            AbandonTips();
            return;
        }

        // A tip that fails to start has handed over already, and whatever followed it has been announced.
        tip.StartTip();
        if (ActiveTip != tip)
            return;

        // A click begun before the tip was meant for what lay under it, which the tip may have closed or covered.
        PointerEvents.CancelPresses();
        InWorldTouchHandler.Current?.CancelPress();
        OnTipStarted?.Invoke(tip, lastTip);
    }

    private void FinishTipGroup(string triggerID, Tip? lastTip, bool isSeen, bool followsPressOnTip)
    {
        // The whole set is written each time, so a write that fails now is made good by the next group's.
        if (isSeen)
        {
            tipGroupsViewed.Add(triggerID);
            SaveDatabaseManager.TryModifyDatabase(
                () => GameSaveInterface.CurrentSaveSlot.SaveTipsViewed(tipGroupsViewed, clearCollectionFirst: true),
                InterruptedWrite.TipsKept);
        }
        else
            Log.Info($"Nothing that tip group [{triggerID}] points at was left by its turn. It is kept for the next time.");

        ReleaseGame(triggerID, lastTip);
        CheckForTipInQueue(followsPressOnTip);
    }

    /// <summary>
    /// A group queued behind a tip that the player pressed away follows it at once, since that press was for the tip.
    /// Behind a tip that the player answered by pressing what it showed, it waits as one that came on its own: the next
    /// click is meant for what that press opened.
    /// </summary>
    private void CheckForTipInQueue(bool followsPressOnTip = false)
    {
        while (triggerQueue.TryDequeue(out var next))
        {
            if (followsPressOnTip ? !MustWaitForMenus(next) : !MustWaitForPlayer(next))
            {
                Trigger(next, followsPressOnTip);
                return;
            }

            waitingForPlayer.Enqueue(next);
        }
    }

    /// <summary>The end of a run needs the camera and the pointer to itself. What was cut short does not count as seen.</summary>
    private void AbandonTips()
    {
        if (ActiveTip is not { } tip)
            return;

        triggerQueue.Clear();
        waitingForPlayer.Clear();
        foreach (var prepared in Object.FindAllBelow<Tip>())
            prepared.Inactive().Object.Destroy();
        ReleaseGame(tip.TipConfig.TriggerGroupID, tip);
    }

    private void ReleaseGame(string triggerID, Tip? lastTip)
    {
        ActiveTip = null;
        OnTipGroupComplete?.Invoke(triggerID, lastTip);
        GameController.Instance.ReleaseSpeedChangeRequest(this);
    }
}
