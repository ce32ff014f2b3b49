namespace Verdigan.Core;

/// <summary>Follows the loading screen's animator. Each screen has its own, so a duplicate disturbs nothing.</summary>
public sealed class LoadingScreenAnimationStateListener
{
    private readonly Animator animator;

    public LoadingScreenAnimationStateListener(Animator animator)
    {
        this.animator = animator;
        animator.OnStateEntered += OnStateEnter;
    }

    public event Action? OnStateChanged;

    public string CurrentStateInfo => animator.CurrentState;

    private void OnStateEnter(string state) => OnStateChanged?.Invoke();
}
