using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.OutpostUI;

/// <summary>Shows the modifiers that the outpost was completed under, and awards their stamps.</summary>
public sealed class ModifierCompletedSection : GameSummarySection
{
    public required SceneObject ModifierGroup { private get; init; }

    /// <summary>As they stood before this page awarded them.</summary>
    public IReadOnlyList<CompletedModifier> CompletedModifiers { get; private set; } = [];

    public override bool ShouldBeSkipped => !GameSaveInterface.CurrentModifiers.Any();

    public static ModifierCompletedSection Create() =>
        Ui.Column(Theme.Gap,
                Ui.Label(Texts.StampsEarned, Theme.Display).Tinted(Theme.Accent).Aligned(Anchors.Centre),
                Ui.Paragraph(Texts.StampsEarnedExplanation).Tinted(Theme.SoftInk).Aligned(Anchors.Centre),
                Ui.Grid(columns: 2, Theme.Gap).Bind(out var group))
            .Add(new ModifierCompletedSection { ModifierGroup = group.Object });

    protected override void OnActivated()
    {
        // A popup that covered the page for a moment must not make new stamps look like old ones.
        if (CompletedModifiers.Count > 0)
            return;

        CompletedModifiers = [.. GameSaveInterface.CurrentModifiers.Select(Assess)];
        DisplayCards();
        GameSaveInterface.Instance.CollectModifiersFromCurrentOutpost(CompletedModifiers.Select(card => card.Modifier.ID));
    }

    private static CompletedModifier Assess(ModifierSO modifier)
    {
        var difficulty = GameSaveInterface.CurrentDifficulty;
        SaveDatabaseManager.SaveInfoModel.TryGetHighestDifficultyModifierCollectedAt(modifier.ID, out var earlier, out _);

        return new CompletedModifier(
            modifier,
            IsPermanent: difficulty.ModifierSystemConfig.PermanentModifiers.Contains(modifier),
            Promotion: earlier?.Order >= difficulty.Order ? null : (earlier, difficulty));
    }

    private static Box Card(CompletedModifier completed) =>
        Ui.Inset().Row(Theme.Gap,
            Ui.Icon(completed.Modifier.Icon ?? Icons.Star, 32).Tinted(Theme.Accent),
            Ui.Label(completed.Modifier.NameLID, Theme.Strong).Grow(),
            Ui.Icon(Icons.Lock, 14).Tinted(Theme.SoftInk).ShownIf(completed.IsPermanent)).Padded(Theme.Gap);

    private void DisplayCards()
    {
        foreach (var completed in CompletedModifiers)
            Stage.Instantiate(Card(completed), ModifierGroup);
    }

    /// <param name="Promotion">Set when the stamp is new, or higher than the one already held.</param>
    public sealed record CompletedModifier(
        ModifierSO Modifier, bool IsPermanent, (DifficultyMode? From, DifficultyMode To)? Promotion);
}
