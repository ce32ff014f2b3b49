namespace Verdigan.Tips;

/// <summary>One tip: what it says, what it points at and how it holds up the game.</summary>
public sealed class TipConfig : ConfigAsset
{
    public enum FocusType
    {
        NoFocusEffectFullInteraction,
        NoFocusEffectNoInteraction,
        FocusOnInteractableElement,
        FocusOnNonInteractableElement,
        NoFocusEffectInteractableElement,
    }

    private const int GroupIdLength = 4;

    /// <summary>The group's id and the tip's place in it, as in "0013_0".</summary>
    public required string TipID { get; init; }

    public required string TipScript { get; init; }
    public required string LocalisedTextID { get; init; }
    public Tip.TipBehaviour FinishBehaviour { get; init; }
    public FocusType FocusBehaviour { get; init; }
    public bool ShouldPause { get; init; }

    /// <summary>Whether the arrow and the text are arranged once, rather than every frame.</summary>
    public bool Static { get; init; }

    public bool ForceCloseMenus { get; init; }
    public Tip.TipSpace TipSpace { get; init; }
    public Vector2 PreferredArrowDirection { get; init; } = -Vector2.UnitY;
    public float StartAnimationSpeedMultiplier { get; init; } = 1;
    public float CompleteAnimationSpeedMultiplier { get; init; } = 1;

    public string TriggerGroupID => field ??= TipID[..GroupIdLength];

    public bool DarkensScreen =>
        FocusBehaviour is FocusType.FocusOnInteractableElement or FocusType.FocusOnNonInteractableElement;

    public bool LetsFocusBeTouched =>
        FocusBehaviour is FocusType.FocusOnInteractableElement or FocusType.NoFocusEffectInteractableElement;

    public bool InvitesTouch => LetsFocusBeTouched || FocusBehaviour == FocusType.NoFocusEffectFullInteraction;
}
