namespace Verdigan.UI;

/// <summary>One button of a <see cref="Selector"/>. The swappers below it show whether it is chosen or out of reach.</summary>
public sealed class SelectorOption : Component
{
    public enum Look { Normal, Selected, Blocked }

    public abstract class SelectorSwapper : Component
    {
        public abstract void Show(Look look);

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

    private List<SelectorSwapper> Swappers => field ??= Object.FindAllBelow<SelectorSwapper>();

    public void Initialise(string optionID, Sprite? optionIcon, Action<string> onPressed)
    {
        (OptionID, onPressedAction) = (optionID, onPressed);
        Object.Get<TouchButton>().SetExclusiveOnPressListener(OnPressed);
        IconImage?.Sprites = (optionIcon, optionIcon, BlockedIcon);
        Show(Look.Normal);
    }

    public void UpdateDisplay(string? newSelection)
    {
        if (!Disabled)
            Show(OptionID == newSelection ? Look.Selected : Look.Normal);
    }

    public void EnableOption()
    {
        Disabled = false;
        Show(Look.Normal);
    }

    public void DisableOption()
    {
        Disabled = true;
        Show(Look.Blocked);
    }

    public void OnPressed()
    {
        if (!Disabled)
            onPressedAction?.Invoke(OptionID);
    }

    private void Show(Look look)
    {
        foreach (var swapper in Swappers)
            swapper.Show(look);
    }
}
