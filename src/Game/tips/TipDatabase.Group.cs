namespace Verdigan.Tips;

public sealed partial class TipDatabase
{
    /// <summary>
    /// A group being shown, kept alive by its tips' events. The next tip is chosen as soon as one ends, and starts once
    /// that one has left the screen.
    /// </summary>
    private sealed class ActiveTipGroup(TipDatabase database, string triggerGroupID, IEnumerable<TipConfig> configs)
    {
        private readonly Queue<Tip> tipQueue =
            new(configs.Select((config, index) => database.SpawnAndPrepareTip(new(config, IsFirstInGroup: index == 0))));

        private Tip? currentTip;

        public void Trigger() => ReadyNextTip();

        private void ReadyNextTip()
        {
            while (tipQueue.TryDequeue(out var next))
            {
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
            database.FinishTipGroup(triggerGroupID, currentTip);
        }

        private void StartNextTip(Tip next)
        {
            var last = currentTip;
            currentTip = next;
            database.StartTip(next, last);
        }
    }
}
