namespace Verdigan.Playtest;

public sealed partial class HeadlessGame
{
    private const float HourSeconds = GlobalVariables.HOUR_DURATION_MILLISECONDS / 1000;

    /// <summary>Every text that a player could read now, without markup.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. VisibleScreen.Texts().Select(text => text.PlainValue)];

    /// <summary>Starts the game and waits for the main menu.</summary>
    public static HeadlessGame Launch(HeadlessOptions? options = null)
    {
        var game = AtSplash(options);
        game.WaitForScene(SceneField.Menu);
        return game;
    }

    public static HeadlessGame AtSplash(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options);
        VerdiganGame.Start();
        return game;
    }

    /// <summary>Starts the game and founds an outpost in the first slot, passing over the naming screen and the intro.</summary>
    public static HeadlessGame InNewOutpost(OutpostCreationInfo info = default, HeadlessOptions? options = null)
    {
        var game = Launch(options);
        game.FoundOutpost(info);
        return game;
    }

    /// <summary>
    /// From the main menu. The outpost has the default difficulty and no tutorial unless the info says otherwise.
    /// </summary>
    public void FoundOutpost(OutpostCreationInfo info = default, int slot = 1)
    {
        SceneController.Instance.DoNextStepTowardsEnteringOutpost(slot, info with
        {
            OutpostName = info.OutpostName is "" ? "Fernhollow" : info.OutpostName,
            DifficultyMode = info.DifficultyMode ?? DifficultyModesConfigSO.GetDefaultDifficultyMode(),
        });
        WaitForScene(SceneField.Cutscene);
        SceneController.Instance.FinishCutscene();
        WaitForScene(SceneField.Game);
    }

    /// <summary>From the main menu, goes on with a slot's outpost.</summary>
    public void ContinueOutpost(int slot = 1)
    {
        SceneController.Instance.DoNextStepTowardsEnteringOutpost(slot, null);
        WaitForScene(SceneField.Game);
    }

    /// <summary>Closes the game, as the window's close button would, and starts it again on the same data folder.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        Platform.StartTime = Platform.UtcNow.AddMinutes(1);
        GameLoop.Shutdown();
        whileClosed?.Invoke();
        StartEngine();
        VerdiganGame.Start();
        WaitForScene(SceneField.Menu);
    }

    /// <summary>Waits until a scene is running and the loading screen has gone.</summary>
    public void WaitForScene(SceneField scene)
    {
        WaitUntil(() => scene.IsRunning && !SceneController.IsUnloadingScene, what: $"the scene {scene}");
        Wait(1);
    }

    public bool Shows(string fragment) => VisibleTexts.Any(text => text.Contains(fragment));

    /// <summary>Lets game hours pass at a speed, stopping early if the run ends.</summary>
    public void RunHours(float hours, GameController.GameSpeed speed = GameController.GameSpeed.ULTRA_FAST)
    {
        var end = Time.Now + hours * HourSeconds;
        RunUntil(() => Time.Now >= end || GameController.Instance.IsGameOver, hours + 1, speed);
    }

    /// <summary>Lets the game run at a speed until a condition holds, which it must within so many game hours.</summary>
    public void RunUntil(Func<bool> condition, float hours = 48,
        GameController.GameSpeed speed = GameController.GameSpeed.ULTRA_FAST,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var (controller, requester) = (GameController.Instance, new PanelGroup());
        var end = Time.Now + hours * HourSeconds;
        controller.RequestSpeedChange(speed, requester);
        WaitUntil(() => condition() || Time.Now > end, hours * HourSeconds + 10, what);
        if (controller.Exists())
            controller.ReleaseSpeedChangeRequest(requester);
        if (!condition())
            throw Failure($"Ran {hours} game hours in vain for {what}.");
    }

    /// <summary>One line about the scene and, in an outpost, its clock, people and stock.</summary>
    public string Describe()
    {
        if (TimeController.Current is not { } clock)
            return Stage.SceneAddress;

        var citizens = CitizenManager.Instance;
        var stock = Enum.GetValues<Resource>()
            .Select(resource => $"{resource} {InventoryManager.Instance.GetResourceStock(resource)}");
        return $"Day {clock.CurrentDay} {clock.CurrentHour:00}:00, {GameController.Instance.CurrentSpeed}, "
            + $"menu \"{MenuIndex.CurrentMenuPath}\", "
            + $"{citizens.CitizenCount} citizens, {citizens.GetUnassignedCitizenCount()} idle, {string.Join(", ", stock)}";
    }
}
