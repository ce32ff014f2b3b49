namespace Verdigan.OutpostUI;

/// <summary>Takes its object off the screen when the run ends, whether in defeat or on the road.</summary>
public sealed class DisableOnGameOverAnimation : Component
{
    public void Disable() => Object.SetActive(false);

    public void Enable() => Object.SetActive(true);

    protected override void OnFirstFrame()
    {
        if (GameController.Current is not { } game)
            return;

        game.OnGameOverAnimation += Disable;
        game.OnGameOverAnimationCleanUp += Enable;
        CompleteCaravan.OnCaravanStartDriving += Disable;
        if (game.IsGameOver || game.IsGameComplete)
            Disable();
    }

    protected override void OnDestroyed() => CompleteCaravan.OnCaravanStartDriving -= Disable;
}
