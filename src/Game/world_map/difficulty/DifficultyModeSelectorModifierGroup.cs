using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

/// <summary>The cards of the modifiers that the difficulty always has.</summary>
public sealed class DifficultyModeSelectorModifierGroup(Selector selector, ModifierCardGroup cards, ISceneNode emptyNotice)
    : DifficultyWidget(selector)
{
    /// <summary>It keeps its height when empty, so that the selector does not jump from under the mouse.</summary>
    public static DifficultyModeSelectorModifierGroup Create(Selector selector) =>
        Ui.Node("Permanent modifiers").AtLeast(height: 96).Stack(
                Ui.Well().Column(0, Ui.Label(Texts.NoPermanentModifiers).Tinted(Theme.FaintInk).Aligned(Anchors.Centre))
                    .Aligned(Anchors.Centre).Bind(out var none),
                ModifierCardGroup.Create(new() { IsFullCard = true, HasPadlockIcon = true }).Bind(out var cards))
            .Add(new DifficultyModeSelectorModifierGroup(selector, cards, none));

    protected override void Show(DifficultyMode mode)
    {
        cards.Display(mode.ModifierSystemConfig.PermanentModifiers);
        emptyNotice.ShownIf(cards.ModifierCards.Count == 0);
    }
}
