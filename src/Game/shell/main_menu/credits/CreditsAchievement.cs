/*
 * Checks the scroll view frame by frame, unlocks the credits achievement once progress passes
 * 0.85, then disables itself so the unlock is requested once.
 */
namespace Verdigan.Shell;

/// <summary>Rewards reading the credits to the end.</summary>
public sealed class CreditsAchievement(ScrollView view) : Component
{
    private const float NearTheEnd = 0.85f;

    protected override void OnFrame()
    {
        if (view.Offset <= 0 || view.Progress <= NearTheEnd)
            return;

        AchievementsManager.UnlockAchievement(AchievementIds.Credits);
        Enabled = false;
    }
}
