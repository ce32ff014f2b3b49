/*
 * Holds the switches for drawing a card, and a sparse set of changes to them in which null means
 * keep. ModifierCardGroup merges its default look with such changes as it queues modifiers. The
 * merged value goes to ModifierCard.Initialise, and the card reads it both when drawing and when
 * the pointer enters.
 */
using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

public sealed partial class ModifierCard
{
    /// <summary>How one use of a card looks.</summary>
    public readonly record struct ModifierInstanceConfig
    {
        /// <summary>With a title and a description, rather than the stamp alone.</summary>
        public bool IsFullCard { get; init; }

        /// <summary>
        /// Enlarges the stamp by half; a full card's stamp has that size already.
        /// </summary>
        public bool IsBig { get; init; }

        /// <summary>Writes the name under a stamp that has no card.</summary>
        public bool HasCaption { get; init; }

        /// <summary>
        /// Has no effect on a full card, whose stamp shadow stays off.
        /// </summary>
        public bool HasShadowBackground { get; init; }
        public bool HasPadlockIcon { get; init; }
        public bool UncollectedModifiersShowHidden { get; init; }
        public bool ShowDifficultyWatermark { get; init; }
        public bool ShowButtonPrompt { get; init; }
        /// <summary>
        /// When null, the watermark shows the highest difficulty on record for the modifier
        /// instead.
        /// </summary>
        public (DifficultyMode? From, DifficultyMode To)? DoAnimationBetweenDifficulties { get; init; }

        /// <summary>
        /// Falls back for null alone, so an explicit false turns off a switch that the group has
        /// on. HasCaption is not among the changes and carries over.
        /// </summary>
        public ModifierInstanceConfig OverrideConfig(ModifierInstanceConfigOverride? changes) => this with
        {
            IsFullCard = changes?.IsFullCard ?? IsFullCard,
            IsBig = changes?.IsBig ?? IsBig,
            HasShadowBackground = changes?.HasShadowBackground ?? HasShadowBackground,
            HasPadlockIcon = changes?.HasPadlockIcon ?? HasPadlockIcon,
            UncollectedModifiersShowHidden = changes?.UncollectedModifiersShowHidden ?? UncollectedModifiersShowHidden,
            ShowDifficultyWatermark = changes?.ShowDifficultyWatermark ?? ShowDifficultyWatermark,
            ShowButtonPrompt = changes?.ShowButtonPrompt ?? ShowButtonPrompt,
            DoAnimationBetweenDifficulties = changes?.DoAnimationBetweenDifficulties ?? DoAnimationBetweenDifficulties,
        };
    }

    /// <summary>Where some cards differ from their group's look.</summary>
    public sealed record ModifierInstanceConfigOverride
    {
        public bool? IsFullCard { get; init; }
        public bool? IsBig { get; init; }
        public bool? HasShadowBackground { get; init; }
        public bool? HasPadlockIcon { get; init; }
        public bool? UncollectedModifiersShowHidden { get; init; }
        public bool? ShowDifficultyWatermark { get; init; }
        public bool? ShowButtonPrompt { get; init; }
        public (DifficultyMode? From, DifficultyMode To)? DoAnimationBetweenDifficulties { get; init; }
    }
}
