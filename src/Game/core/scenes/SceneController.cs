namespace Verdigan.Core;

/// <summary>The one object that changes scenes after start-up, always behind the loading screen.</summary>
public sealed partial class SceneController : Singleton<SceneController>
{
    static SceneController() => GameLoop.OnShutdown += Reset;

    public static event Action? OnInitialised;

    // In the order in which a change raises them.
    public static event Action? OnBeginLoadingNewScene;
    public static event Action? OnSceneAboutToSwitch;
    public static event Action? OnNewScene;
    public static event Action? OnMenuSceneBegan;
    public static event Action? OnGameSceneBegan;
    public static event Action? OnMapSceneBegan;

    public static bool Initialised { get; private set; }

    /// <summary>True from the start of a change until the new scene has loaded.</summary>
    public static bool IsUnloadingScene { get; private set; }

    public static string CurrentSceneAddress => Stage.SceneAddress;

    /// <summary>The scene entered by the last change made here, so none in the first menu.</summary>
    public SceneField? CurrentScene { get; private set; }

    public SceneField? PreviousScene { get; private set; }
    public SceneField? NextScene { get; private set; }
    public bool DidLoadFromOtherScene { get; private set; }

    public bool IsSplashScreen => SceneField.Splash.IsRunning;
    public bool IsMainMenuScene => SceneField.Menu.IsRunning;
    public bool IsGameScene => SceneField.Game.IsRunning;
    public bool IsMapScene => SceneField.Map.IsRunning;

    public bool PreviousSceneWasSplashScreenOrNone => PreviousScene is null || PreviousScene == SceneField.Splash;

    public static void UnloadScene(Action callback)
    {
        IsUnloadingScene = true;
        Stage.LoadScene(SceneField.Empty).OnCompleted += callback;
    }

    /// <summary>Begins a change of scene, unless one is under way already.</summary>
    public void LoadNewScene(SceneField scene)
    {
        if (IsUnloadingScene)
            return;

        (IsUnloadingScene, NextScene, DidLoadFromOtherScene) = (true, scene, true);
        SceneLoadingScreen.Instance.BeginLoadingScreenProcess(new SceneControllerLoadingProcess(), this);
    }

    public void StartLoadingMenuScene() => LoadNewScene(SceneField.Menu);

    public void StartLoadingCutsceneScene() => LoadNewScene(SceneField.Cutscene);

    public void StartLoadingGameScene() => LoadNewScene(SceneField.Game);

    public void StartLoadingMapScene() => LoadNewScene(SceneField.Map);

    public void ReturnToMainMenu() => StartLoadingMenuScene();

    public void FinishCutscene() => StartLoadingGameScene();

    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        Initialised = true;
        OnInitialised?.Invoke();
        ResourceAccess.LoadAssetsSynchronously(ResourceAccess.AssetCollection.MenuScene);
    }

    private static void Reset()
    {
        (Initialised, IsUnloadingScene) = (false, false);
        OnInitialised = OnBeginLoadingNewScene = OnSceneAboutToSwitch = OnNewScene = null;
        OnMenuSceneBegan = OnGameSceneBegan = OnMapSceneBegan = null;
    }

    private void SwitchScene() => (PreviousScene, CurrentScene, NextScene) = (CurrentScene, NextScene, null);

    private void OnFinishedLoadingNewScene()
    {
        IsUnloadingScene = false;
        OnNewScene?.Invoke();
        if (IsMainMenuScene)
            OnMenuSceneBegan?.Invoke();
        else if (IsGameScene)
            OnGameSceneBegan?.Invoke();
        else if (IsMapScene)
            OnMapSceneBegan?.Invoke();
    }

    /// <summary>A scene that the game's own files kept from being built would leave the player before an empty screen.</summary>
    private void OnSceneNotBuilt(Exception error)
    {
        if (IsMainMenuScene)
            return;

        // Every scene but the menu is on a slot's road into its outpost.
        SaveNotices.TellFileNotLoaded(GameSaveInterface.SAVE_SLOT_NUM, error);
        ReturnToMainMenu();
    }

    private sealed class SceneControllerLoadingProcess : SceneLoadingScreen.LoadingScreenProcess<SceneController>
    {
        private const float AnimationDurationScalar = 2;

        protected override Routine Process(SceneController controller)
        {
            if (controller.NextScene is not { } scene)
            {
                Log.Error("[LoadingScreenProcess] No next scene was specified!");
                yield break;
            }

            // The settings are kept as the saves are: written anew here if their file was removed or put back older.
            GameUserSettings.SaveChanges();
            OnBeginLoadingNewScene?.Invoke();
            SetVisibleLoadingScreenAnimationDurationScalar(AnimationDurationScalar);
            ActivateLoadingScreen();
            if (scene == SceneField.Game)
            {
                var assets = ResourceAccess.LoadAssetsAsync(ResourceAccess.AssetCollection.GameScene, controller);
                yield return Wait.For(assets.WaitUntilCompleted());
            }

            var load = Stage.LoadScene(scene, allowActivation: false);
            load.OnCompleted += controller.OnFinishedLoadingNewScene;
            yield return WaitForLoadingScreenReadyToFinish();

            OnSceneAboutToSwitch?.Invoke();
            controller.SwitchScene();
            load.AllowActivation = true;
            yield return Wait.Until(() => load.IsDone);

            yield return Wait.RealSeconds(SettlingSeconds);
            DeactivateLoadingScreen();
            if (load.Failure is { } failure)
                controller.OnSceneNotBuilt(failure);
        }
    }
}
