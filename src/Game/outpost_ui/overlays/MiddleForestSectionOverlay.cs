/*
 * Shows one row for lumberjacks and one for scavengers, each with a counter and a progress bar for
 * their jobs. Once ForestOverlay calls FollowSection, every change in the working count passes
 * both lists to Gatherers.Show. A caravan that starts driving fades the overlay out, and it
 * returns with the next day event.
 */
namespace Verdigan.OutpostUI;

/// <summary>Over the forest's edge: the lumberjacks and scavengers out of sight in it, and how far along they are.</summary>
public sealed class MiddleForestSectionOverlay : ForestOverlay
{
    private readonly MiddleForestSection section;
    private readonly Gatherers lumberjacks = new(JobRole.LUMBERJACK, ColourInScheme.YELLOW_ICON);
    private readonly Gatherers scavengers = new(JobRole.SCAVENGER, ColourInScheme.BLUE_ICON);

    public MiddleForestSectionOverlay(MiddleForestSection section) : base(section)
    {
        this.section = section;
        Assemble(Ui.Column(2, lumberjacks.Row, scavengers.Row));
    }

    protected override void FollowSection()
    {
        // Scavengers come first, as in the handler. Both lists have the same type, so swapping
        // them would compile and fill the wrong rows.
        OnWorkingCountChanged(section.ScavengersWorking, section.LumberjacksWorking);
        section.OnWorkingCountChanged += OnWorkingCountChanged;
        CompleteCaravan.OnCaravanStartDriving += FadeOut;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The caravan event is static and would otherwise keep calling a destroyed overlay.
        CompleteCaravan.OnCaravanStartDriving -= FadeOut;
    }

    private void OnWorkingCountChanged(IReadOnlyList<Citizen> scavengersWorking, IReadOnlyList<Citizen> lumberjacksWorking)
    {
        scavengers.Show(scavengersWorking);
        lumberjacks.Show(lumberjacksWorking);
    }

    private sealed class Gatherers
    {
        private readonly GraphicalCounter counter;
        private readonly MassProgressBar progress;

        /// <summary>
        /// The assignments inside the call set both fields while passing the same objects to the
        /// pill.
        /// </summary>
        public Gatherers(JobRole role, ColourInScheme colour) =>
            Row = OverlayConfig.Pill(
                counter = GraphicalCounter.Create(Icons.Of(role), maxIconOnlyCount: 2),
                Ui.Spring(),
                progress = MassProgressBar.Create(ColourScheme.Get(colour))).Wide(78);

        public Box Row { get; }

        public void Show(IReadOnlyList<Citizen> working)
        {
            Row.ShownIf(working.Count > 0);
            counter.Count = working.Count;
            // The whole list is walked at every change, so the same jobs come round again and the
            // bar must skip those it has. A citizen with no current job is counted but adds
            // nothing to the bar.
            for (var i = 0; i < working.Count; i++)
            {
                if (working[i].CurrentJob is { } job)
                    progress.AddJobIfDoesntExist(job);
            }
        }
    }
}
