namespace Verdigan.Core;

public sealed partial class SceneLoadingScreen
{
    /// <summary>The work of one scene change. It runs on the loading screen, so it outlives the scene that began it.</summary>
    public abstract class LoadingScreenProcess<TContext>
    {
        /// <summary>How long a new scene is given to settle before it is uncovered.</summary>
        protected const float SettlingSeconds = 0.1f;

        private float timeStarted;

        private static Animator Animator => Instance.Animator;

        public Routine BeginProcess(TContext context)
        {
            Instance.latestProcess = this;
            ForceLoadingScreenInactive();
            SetIconActive(true);
            timeStarted = Time.RealNow;
            yield return Wait.For(Process(context));
        }

        protected static void ActivateLoadingScreen() => Animator.SetTrigger(ActivateTrigger);

        protected static void ForceLoadingScreenActive() => Animator.SetTrigger(ForceActiveTrigger);

        protected static void ForceLoadingScreenInactive() => Animator.SetTrigger(ForceInactiveTrigger);

        protected static void SetIconActive(bool active) => Instance.LoadingIcons.SetActive(active);

        protected static void SetVisibleLoadingScreenAnimationDurationScalar(float durationMultiplier) =>
            Animator.Speed = 1 / durationMultiplier;

        protected abstract Routine Process(TContext context);

        /// <summary>Leaves the screen alone if a later process has taken it over, which would otherwise wait for ever.</summary>
        protected void DeactivateLoadingScreen()
        {
            if (Instance.latestProcess == this)
                Animator.SetTrigger(DeactivateTrigger);
        }

        protected Wait WaitForLoadingScreenReadyToFinish() =>
            Wait.Until(() => Animator.CurrentState == ActiveState && Time.RealNow - timeStarted >= MINIMUM_LOADING_TIME);
    }
}
