/*
 * Runs two routines side by side: one does the start-up work and then loads the menu scene without
 * activating it, the other waits for the splash animation and starts a process on the loading
 * screen. They meet in preloadedMenuScene, which stays null until the start-up work is done. If it
 * is still null when the process begins, the loading screen covers the rest of the wait; otherwise
 * the menu is let in at once.
 */
namespace Verdigan.Core;

/// <summary>Lets the menu in once both the splash animation and the start-up work behind it are done.</summary>
public sealed class SplashScreenController : Singleton<SplashScreenController>
{
    private bool splashScreenFinished;
    private SceneLoad? preloadedMenuScene;

    /// <summary>For the splash animation to call at its end.</summary>
    public void OnSplashScreenFinished() => splashScreenFinished = true;

    protected override void OnCreated()
    {
        if (!RegisterInstance())
            return;

        Time.Scale = 1;
        CursorController.SetCursorHidden(true, this);
        StartRoutine(PreLoadingScreenProcesses());
        StartRoutine(BeginLoadingScreenAfterSplashScreen());
    }

    protected override void OnDestroyed() => CursorController.SetCursorHidden(false, this);

    private Routine PreLoadingScreenProcesses()
    {
        var assets = ResourceAccess.LoadAssetsAsync(ResourceAccess.AssetCollection.MenuScene, this);
        yield return Wait.Until(() =>
            assets.IsDone
            && SceneDependencies.HaveAllSceneDependenciesInitialised
            && ServiceHandler.HaveAllServicesCompletedInitialisation);
        // Set only after all three conditions hold, so a value here also tells the loading process
        // that start-up is complete. Activation is held back so that the menu cannot cut the
        // splash short.
        preloadedMenuScene = Stage.LoadScene(SceneField.Menu, allowActivation: false);
    }

    private Routine BeginLoadingScreenAfterSplashScreen()
    {
        // The process runs on the loading screen, so that must exist too.
        yield return Wait.Until(() => splashScreenFinished && SceneLoadingScreen.Current is not null);
        SceneLoadingScreen.Instance.BeginLoadingScreenProcess(new SplashScreenLoadingProcess(), this);
    }

    private sealed class SplashScreenLoadingProcess : SceneLoadingScreen.LoadingScreenProcess<SplashScreenController>
    {
        private const float AnimationDurationScalar = 3;

        protected override Routine Process(SplashScreenController splash)
        {
            // Speed becomes 1/3, so the 0.2 second fade takes 0.6 seconds.
            SetVisibleLoadingScreenAnimationDurationScalar(AnimationDurationScalar);
            if (splash.preloadedMenuScene is null)
            {
                // The fade must be triggered before the waits, as readiness needs the Active state
                // as well as the minimum time. The quick road skips both.
                ActivateLoadingScreen();
                yield return Wait.Until(() => splash.preloadedMenuScene is not null);
                yield return WaitForLoadingScreenReadyToFinish();
            }

            splash.preloadedMenuScene?.AllowActivation = true;
            splash.Enabled = false;
            // On the quick road no fade has been asked for, so the cover is forced on at once,
            // without icons, to hide the change of scene.
            ForceLoadingScreenActive();
            SetIconActive(false);
            yield return Wait.Until(() => SceneField.Menu.IsRunning);

            yield return Wait.Seconds(SettlingSeconds);
            DeactivateLoadingScreen();
        }
    }
}
