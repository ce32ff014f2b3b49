namespace Verdigan.Tips;

/// <summary>Runs the tutorial: shows one group of tips at a time, queues the rest, and remembers those seen.</summary>
public sealed partial class TipDatabase : Singleton<TipDatabase>
{
    public readonly record struct PrepareTipInfo(TipConfig TipConfig, bool IsFirstInGroup);

    /// <summary>A group asked for, and the object that asked, which tells whether it answers what the player opened.</summary>
    private readonly record struct Request(string TriggerID, SceneObject Caller);

    private readonly Dictionary<string, TipConfig> tipDict = [];
    private readonly Queue<Request> triggerQueue = [];

    /// <summary>Groups that came on their own while the player had a menu open, to be shown once it is closed.</summary>
    private readonly Queue<Request> heldForMenus = [];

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
            || Asks(triggerQueue, triggerID) || Asks(heldForMenus, triggerID);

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
        else if (MustWaitForMenus(request))
            heldForMenus.Enqueue(request);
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
        else if (heldForMenus.Count > 0 && !MenuIndex.IsMenuOpen)
            ReleaseHeldTips();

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
    private static bool MustWaitForMenus(Request request) =>
        MenuIndex.IsMenuOpen && request.Caller.FindAbove<MenuPanel>() is not { Object.IsActive: true };

    private void ReleaseHeldTips()
    {
        while (heldForMenus.TryDequeue(out var held))
            triggerQueue.Enqueue(held);
        if (!IsTipActive)
            CheckForTipInQueue();
    }

    private void Trigger(Request request)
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

        new ActiveTipGroup(this, triggerID, configs).Trigger();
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

        // A click begun before the tip was meant for what lay under it, which the tip may have closed or covered.
        PointerEvents.CancelPresses();
        InWorldTouchHandler.Current?.CancelPress();

        // A tip that fails to start has handed over already, and whatever followed it has been announced.
        tip.StartTip();
        if (ActiveTip == tip)
            OnTipStarted?.Invoke(tip, lastTip);
    }

    private void FinishTipGroup(string triggerID, Tip? lastTip)
    {
        // The whole set is written each time, so a write that fails now is made good by the next group's.
        tipGroupsViewed.Add(triggerID);
        SaveDatabaseManager.TryModifyDatabase(
            () => GameSaveInterface.CurrentSaveSlot.SaveTipsViewed(tipGroupsViewed, clearCollectionFirst: true),
            InterruptedWrite.TipsKept);
        ReleaseGame(triggerID, lastTip);
        CheckForTipInQueue();
    }

    private void CheckForTipInQueue()
    {
        while (triggerQueue.TryDequeue(out var next))
        {
            if (!MustWaitForMenus(next))
            {
                Trigger(next);
                return;
            }

            heldForMenus.Enqueue(next);
        }
    }

    /// <summary>The end of a run needs the camera and the pointer to itself. What was cut short does not count as seen.</summary>
    private void AbandonTips()
    {
        if (ActiveTip is not { } tip)
            return;

        triggerQueue.Clear();
        heldForMenus.Clear();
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
