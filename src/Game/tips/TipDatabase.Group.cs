namespace Verdigan.Tips;

public sealed partial class TipDatabase
{
    /// <summary>
    /// A group being shown, kept alive by its tips' events. The next tip is chosen as soon as one ends, and starts once
    /// that one has left the screen.
    /// </summary>
    private sealed class ActiveTipGroup(
        TipDatabase database, string triggerGroupID, IEnumerable<TipConfig> configs, bool followsPressOnTip)
    {
        private readonly List<Tip> tips =
            [.. configs.Select((config, index) => database.SpawnAndPrepareTip(new(config, IsFirstInGroup: index == 0)))];

        private int nextIndex;
        private Tip? currentTip;

        /// <summary>
        /// A group none of whose tips could be shown, because what they point at had gone by their turn, has taught
        /// nothing yet: it waits for the next time that its subject comes.
        /// </summary>
        private bool IsUnseen => tips.Exists(tip => tip.FoundNoTarget) && !tips.Exists(tip => tip.WasShown);

        /// <summary>
        /// Whether the player's last press was for the last tip shown, or, when none was, for the tip before the group.
        /// </summary>
        private bool EndsOnPressOnTip =>
            tips.FindLast(tip => tip.WasShown) is { } shown ? shown.EndedByItsOwnPress : followsPressOnTip;

        public void Trigger() => ReadyNextTip();

        private void ReadyNextTip()
        {
            while (nextIndex < tips.Count)
            {
                var next = tips[nextIndex++];
                if (next.TipScript is not { TipCanBeSkipped: false })
                {
                    next.SkipTip();
                    continue;
                }

                next.OnTipCompletedOrSkipped += ReadyNextTip;
                if (currentTip is null)
                    StartNextTip(next);
                else
                    currentTip.OnTipDestroyed += () => StartNextTip(next);
                return;
            }

            currentTip?.AlertIsLastTipJustBeforeDestruction();
            database.FinishTipGroup(triggerGroupID, currentTip, isSeen: !IsUnseen, EndsOnPressOnTip);
        }

        private void StartNextTip(Tip next)
        {
            var last = currentTip;
            currentTip = next;
            database.StartTip(next, last);
        }
    }
}
