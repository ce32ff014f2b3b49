/*
 * Runs a card's life: Initialise stores a modifier and a look and has the drawing methods apply
 * them, and pointer events drive the rest. Presses are passed on through OnPressed with the card
 * itself. Hovering can show the button prompt and send the card's rectangle to ModifierInfoGroup,
 * and leaving undoes both.
 */
using static Verdigan.UI.ButtonPromptConfigSO.ButtonPrompt;

namespace Verdigan.WorldMap;

/// <summary>A modifier as a postage stamp, alone or on a card with its name and what it does.</summary>
public sealed partial class ModifierCard : IButtonPromptInfoBase
{
    public event Action<ModifierCard>? OnPressed;

    public required TouchHoverable TouchHoverableComponent { get; init; }

    public ModifierSO? ModifierConfig { get; private set; }
    public ModifierInstanceConfig InstanceConfig { get; private set; }

    /// <summary>
    /// False while no modifier is set.
    /// </summary>
    public bool HasBeenDiscovered =>
        ModifierConfig is { } modifier && SaveDatabaseManager.SaveInfoModel.HasBeenDiscovered(modifier.ID, out _);
    public bool IsHidden => InstanceConfig.UncollectedModifiersShowHidden && !HasBeenDiscovered;

    public override IButtonPromptInfo.ButtonPromptInfo[] Prompts =>
        [new(LeftClick, GamepadSouth, Texts.ChooseModifier), new(RightClick, GamepadNorth, Texts.InspectModifier)];

    /// <summary>
    /// A null modifier leaves the card as it was, so one just created stays blank.
    /// </summary>
    public void Initialise(ModifierSO? modifier, ModifierInstanceConfig look)
    {
        if (modifier is null)
        {
            Log.Warning("Could not display modifier as it was null!");
            return;
        }

        (ModifierConfig, InstanceConfig, Object.Name) = (modifier, look, modifier.ID);
        DisplayModifierConfigDetails(modifier);
        SetCardSectionActive(modifier);
    }

    protected override void OnCreated()
    {
        TouchHoverableComponent.SetExclusiveOnPressListener(() => OnPressed?.Invoke(this));
        TouchHoverableComponent.OnEnteredHover += OnEnterHover;
        TouchHoverableComponent.OnExitedHover += OnExitHover;
    }

    /// <summary>
    /// Without this, a card switched off under the pointer could leave its info panel up.
    /// </summary>
    protected override void OnDeactivated() => OnExitHover();

    private void OnEnterHover()
    {
        // The prompt also shows for a hidden modifier; only the info panel is held back.
        ButtonPromptGroup.ShownIf(InstanceConfig.ShowButtonPrompt);

        // A full card already says all that the panel would.
        if (ModifierConfig is { } modifier && !IsHidden && !InstanceConfig.IsFullCard)
            ModifierInfoGroup.Current?.ShowInfoForModifier(this.EnsureRect(), modifier);
    }

    private void OnExitHover()
    {
        ButtonPromptGroup.ShownIf(false);
        ModifierInfoGroup.Current?.StopShowingInfo(this.EnsureRect());
    }
}
