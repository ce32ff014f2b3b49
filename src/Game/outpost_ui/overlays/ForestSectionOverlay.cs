/*
 * Shows the hunters at work in a forest section and the animals left there. After FollowSection
 * has filled both counters, changes reach them through the section's events. A rise at the wakeup
 * hour takes a longer way: ShowGain floats the added number first, and the counter catches up
 * through the callback of its fade. ShowAnimals also decides whether the population is critical,
 * which OnAfterFrame turns into a pulsing text colour.
 */
namespace Verdigan.OutpostUI;

/// <summary>Over a hunting ground: the animals left in it and the hunters after them.</summary>
public sealed class ForestSectionOverlay : ForestOverlay
{
    private const float GainDelaySeconds = 1.5f;
    private const float ANIMAL_GAIN_ANIMATION_SECONDS = 2.75f;

    /// <summary>
    /// Pairs of seconds and opacity: the gain is fully visible from 0.3 to 2.2 seconds and gone at
    /// 2.75.
    /// </summary>
    private static readonly Curve GainOpacity =
        Curve.Smooth((0, 0), (0.3f, 1), (2.2f, 1), (ANIMAL_GAIN_ANIMATION_SECONDS, 0));

    private readonly ForestSection section;
    private readonly GraphicalCounter hunterCounter =
        GraphicalCounter.Create(Icons.Of(JobRole.HUNTER), maxIconOnlyCount: 3, displayZeroOrLess: true);
    private readonly GraphicalCounter animalCounter =
        GraphicalCounter.Create(OverlayConfig.Shared.Animal, 16, maxIconOnlyCount: 0, displayZeroOrLess: true);
    /// <summary>
    /// Starts with an alpha of 0, so it stays unseen until ShowGain fades it.
    /// </summary>
    private readonly Text animalAdditionText = Ui.Number().Outlined().Tinted(Theme.Good.WithAlpha(0));
    private bool isCritical;

    public ForestSectionOverlay(ForestSection section) : base(section)
    {
        this.section = section;
        Assemble(Ui.Column(2,
            OverlayConfig.Pill(animalCounter, WeatherModifierIcon.Create(winterOnly: true))
                .Holding(animalAdditionText.Anchored(Anchors.Top, y: 16)),
            OverlayConfig.Pill(Ui.Icon(Icons.Of(Tool.BOW), 12), hunterCounter)));
    }

    /// <summary>Raised whenever a count at or below the section's critical threshold is shown.</summary>
    public static event Action<ForestSectionOverlay>? OnAnyForestSectionIndicateCriticalPopulation;

    public CanvasRect AnimalPopulationCounterRect => animalCounter.EnsureRect();

    public int ShownAnimals => animalCounter.Count;

    protected override void FollowSection()
    {
        OnWorkingCountChanged(section.HuntersWorking);
        ShowAnimals();
        section.OnWorkingCountChanged += OnWorkingCountChanged;
        section.OnAnimalCountChanged += OnAnimalCountChanged;
    }

    /// <summary>
    /// Set every frame because the alarm value moves with real time; the plain ink returns once the
    /// count is no longer critical.
    /// </summary>
    protected override void OnAfterFrame() =>
        animalCounter.TextColour = isCritical ? Colour.Lerp(Theme.Ink, Theme.Bad, OverlayConfig.Shared.AlarmNow) : Theme.Ink;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OnAnyForestSectionIndicateCriticalPopulation = null;
    }

    private void OnWorkingCountChanged(int hunters) => hunterCounter.Count = hunters;

    private void OnAnimalCountChanged(ForestSection.AnimalCountChange change)
    {
        // A rise from 4 to 6 at the wakeup hour starts ShowGain with 2 and leaves the counter at 4
        // for now. At other times the new count is shown at once.
        if (!change.IsForestWakeupHour)
            ShowAnimals();
        else if (change.NewCount > change.OldCount)
            StartRoutine(ShowGain(change.NewCount - change.OldCount));
    }

    private void ShowAnimals()
    {
        animalCounter.Count = section.AnimalPopulation;
        isCritical = section.AnimalPopulation <= section.ForestConfig.CriticallyLowPopulationThreshold;
        // Raised after the counter is set, so a listener that reads ShownAnimals gets the new
        // count. It is raised again at each showing while the count stays critical, not just on
        // crossing the threshold.
        if (isCritical)
            OnAnyForestSectionIndicateCriticalPopulation?.Invoke(this);
    }

    private Routine ShowGain(int gain)
    {
        yield return Wait.RealSeconds(GainDelaySeconds);
        animalAdditionText.Value = $"+{gain}";
        // ShowAnimals reads the population afresh, so the counter also takes in changes made
        // during the delay and the fade, together about 4.25 seconds.
        yield return Wait.For(AnimationTools.OpacityFade(animalAdditionText, GainOpacity, 0, ShowAnimals, ignoreTimeScale: true));
    }
}
