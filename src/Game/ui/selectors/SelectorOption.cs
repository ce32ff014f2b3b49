/*
 * Keeps one option's id, its callback and whether it is disabled, and passes its look on to the
 * swappers. Selector calls Initialise before it puts the option in the scene; a press goes through
 * the callback to Selector.ChangeSelection, which by default comes back to every option through
 * UpdateDisplay.
 */
namespace Verdigan.UI;

/// <summary>One button of a <see cref="Selector"/>. The swappers below it show whether it is chosen or out of reach.</summary>
public sealed class SelectorOption : Component
{
    /// <summary>A part of an option that follows its look.</summary>
    public abstract class SelectorSwapper : Component
    {
        protected enum Look { Normal, Selected, Blocked }

        public void SetSelected() => Show(Look.Selected);

        public void SetNormal() => Show(Look.Normal);

        public void SetBlocked() => Show(Look.Blocked);

        protected abstract void Show(Look look);

        protected static T Choose<T>(Look look, T selected, T normal, T blocked) => look switch
        {
            Look.Selected => selected,
            Look.Blocked => blocked,
            _ => normal,
        };
    }

    private Action<string>? onPressedAction;

    public SelectorSpriteSwapper? IconImage { get; init; }
    public Sprite? BlockedIcon { get; init; }

    public string OptionID { get; private set; } = "";
    public bool Disabled { get; private set; }

    /// <summary>
    /// Searched for once, on first use, so a swapper added below after that is not found.
    /// </summary>
    private List<SelectorSwapper> Swappers => field ??= Object.FindAllBelow<SelectorSwapper>();

    public void Initialise(string optionID, Sprite? optionIcon, Action<string> onPressed)
    {
        (OptionID, onPressedAction) = (optionID, onPressed);
        Object.Get<TouchButton>().SetExclusiveOnPressListener(OnPressed);
        // The chosen and the normal look share one icon, and only the blocked look has its own.
        IconImage?.Sprites = (optionIcon, optionIcon, BlockedIcon);
        Swappers.ForEach(swapper => swapper.SetNormal());
    }

    public void UpdateDisplay(string? newSelection)
    {
        // A disabled option keeps its blocked look, whatever the selection becomes.
        if (!Disabled)
            Swappers.ForEach(OptionID == newSelection ? swapper => swapper.SetSelected() : swapper => swapper.SetNormal());
    }

    public void EnableOption()
    {
        Disabled = false;
        // This gives the normal look even to the current choice, until the next UpdateDisplay
        // marks it again.
        Swappers.ForEach(swapper => swapper.SetNormal());
    }

    public void DisableOption()
    {
        Disabled = true;
        Swappers.ForEach(swapper => swapper.SetBlocked());
    }

    public void OnPressed()
    {
        // DisableOption leaves the button itself alone, so presses still arrive and are dropped
        // here.
        if (!Disabled)
            onPressedAction?.Invoke(OptionID);
    }
}
