namespace Verdigan.Playtest;

/// <summary>A new player, who reads each tip, does what it says with the mouse, and does nothing else.</summary>
public sealed class Newcomer(HeadlessGame game)
{
    private readonly Queue<Action> chores = [];

    public static OutpostCreationInfo WithTutorial => new() { IsTutorialActive = true };

    /// <summary>The id of every tip read so far, in order.</summary>
    public List<string> TipsRead { get; } = [];

    public Action<Tip>? OnReading { get; init; }

    private static TipDatabase Tips => TipDatabase.Instance;
    private static BuildingsManager Registry => BuildingsManager.Instance;

    /// <summary>Plays on at the fastest speed until a condition holds, or the run ends.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        while (!condition() && !GameController.Instance.IsGameOver)
        {
            if (Tips.IsTipActive)
                FollowTip();
            else if (MenuIndex.IsMenuOpen)
                CloseMenu();
            else if (chores.TryDequeue(out var chore))
                chore();
            else
                game.RunUntil(() => condition() || Tips.IsTipActive || GameController.Instance.IsGameOver, hours: 120);
        }
    }

    /// <summary>Follows tips for as long as they keep coming, and leaves their advice for later.</summary>
    public void FollowTips()
    {
        while (Tips.IsTipActive)
            FollowTip();
    }

    /// <summary>Clicks just past the arrow's point, or on the bubble of a tip that only wants to be read.</summary>
    public void FollowTip()
    {
        game.WaitUntil(() => Tips.ActiveTip is null or { IsWaiting: true } && IsCameraStill, seconds: 10, "a tip to settle");
        if (Tips.ActiveTip is not { } tip)
            return;

        TipsRead.Add(tip.TipConfig.TipID);
        OnReading?.Invoke(tip);
        NoteAdvice(tip.TipConfig.TipID);
        game.Click(PlaceToClick(tip));
        game.WaitUntil(() => !tip.Exists(), seconds: 2, $"tip {tip.TipConfig.TipID} to end");
    }

    /// <summary>Waits for the next tip to arrive and settle, as a reader would before clicking it.</summary>
    public static Tip AwaitTip(HeadlessGame game, float seconds)
    {
        game.WaitUntil(() => Tips.ActiveTip is { IsWaiting: true } && IsCameraStill, seconds, "a tip to settle");
        return Tips.ActiveTip!;
    }

    /// <summary>Just past the arrow's point, or the bubble of a tip that only wants to be read.</summary>
    public static Vector2 PlaceToClick(Tip tip) =>
        tip.EndsOnClick ? tip.Bubble.ScreenBounds.Centre : tip.Object.ToWorldPoint(new Vector2(0, -10));

    private static bool IsCameraStill => MovementController.Instance.CurrentState == MovementController.State.PlayerControlled;

    private void NoteAdvice(string tipID)
    {
        Action[] advice = tipID switch
        {
            "0005_1" => [() => Build(BuildingIds.House)],
            "0008_0" => [UpgradeWall],
            "0008_1" => [() => Equip(Tool.KNIFE, nameof(KnifeFighter)), () => Equip(Tool.KNIFE, nameof(KnifeFighter))],
            "0014_0" => [() => Equip(Tool.SAW, nameof(Worker))],
            "0019_0" => [WelcomeOutsider],
            _ => [],
        };
        Array.ForEach(advice, chores.Enqueue);
    }

    private void Build(string buildingID)
    {
        Open(Registry.OpenPlots.First());
        game.Press("Build", within: buildingID);
    }

    private void UpgradeWall()
    {
        Open(Registry.BuiltWalls[0]);
        game.Press("Upgrade button");
    }

    private void WelcomeOutsider()
    {
        if (OutsiderGatherArea.Instance.Outsiders.FirstOrDefault() is { } outsider)
            Open(outsider);
    }

    private void Equip(Tool tool, string job)
    {
        LookUp();
        game.Press("T_Crafting tab");
        game.Press("Craft", within: tool.ToString());
        game.Press("T_Job tab");
        if (CitizenManager.Instance.GetUnassignedCitizenCount() == 0)
            game.Press("Dismiss", within: nameof(Lumberjack));
        game.Press("Hire", within: job);
    }

    private void Open(ISceneNode thing)
    {
        LookUp();
        game.PressInView(thing);
    }

    private void CloseMenu()
    {
        // A menu that has a lesson takes a moment to begin it.
        game.Wait(0.5f);
        if (!Tips.IsTipActive && MenuIndex.IsMenuOpen)
            game.Click(game.Locate("Close"));
    }

    private void LookUp()
    {
        game.Wait(1);
        FollowTips();
        game.WaitUntil(() => IsCameraStill);
    }
}
