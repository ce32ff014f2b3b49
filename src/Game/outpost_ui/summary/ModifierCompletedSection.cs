/*
 * Shows a card for each modifier of the current save, and is skipped when there are none. Create
 * leaves the card group empty; the first activation queues a card for each modifier, with a look
 * worked out by LookOf, and then displays them together.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows the modifiers that the outpost was completed under, and the stamps that completing it earned.</summary>
public sealed class ModifierCompletedSection : GameSummarySection, GameSummarySection.ISummarySectionComponent
{
    public required ModifierCardGroup ModifierGroup { get; init; }

    public bool SkipCondition => !GameSaveInterface.CurrentModifiers.Any();

    public static ModifierCompletedSection Create() =>
        Ui.Column(Theme.Gap,
                Ui.Label(Texts.StampsEarned, Theme.Display).Tinted(Theme.Accent).Aligned(Anchors.Centre),
                Ui.Paragraph(Texts.StampsEarnedExplanation).Tinted(Theme.SoftInk).Aligned(Anchors.Centre),
                ModifierCardGroup.Create(new() { IsFullCard = true, ShowDifficultyWatermark = true }, columns: 2)
                    .Bind(out var group))
            .Add(new ModifierCompletedSection { ModifierGroup = group });

    protected override void OnActivated()
    {
        // The screen already passes over the page in this case. If it is activated anyway,
        // finishing moves the screen on instead of leaving an empty page.
        if (SkipCondition)
        {
            Log.Warning("No modifiers were in this save!");
            FinishMenu();
            return;
        }

        // A popup that covered the page for a moment must not make new stamps look like old ones.
        if (ModifierGroup.ModifierCards.Count > 0)
            return;

        // Each modifier is queued by a call of its own because its look differs from the others'.
        foreach (var modifier in GameSaveInterface.CurrentModifiers)
            ModifierGroup.AddModifierConfigsWaitingToDisplay([modifier], LookOf(modifier));
        ModifierGroup.DisplayWaitingModifierCards();
    }

    private static ModifierCard.ModifierInstanceConfigOverride LookOf(ModifierSO modifier)
    {
        var difficulty = GameSaveInterface.CurrentDifficulty;
        // An earlier stamp of the same or a higher order means no animation. From order 1 to order
        // 2 the card animates between them. With no earlier stamp the comparison with null is
        // false, so it animates from null to the current difficulty.
        var earlier = GameSaveInterface.Instance.HighestStampBeforeCompletion(modifier.ID);

        return new()
        {
            HasPadlockIcon = difficulty.ModifierSystemConfig.PermanentModifiers.Contains(modifier),
            DoAnimationBetweenDifficulties = earlier?.Order >= difficulty.Order ? null : (earlier, difficulty),
        };
    }
}
