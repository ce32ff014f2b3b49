namespace Verdigan.OutpostUI;

public static class EffectsAndPopupsTools
{
    /// <summary>In seconds, at normal speed.</summary>
    public static float GetCurrentClipDuration(Animator animator) => animator.CurrentClipLength;
}
