namespace Verdigan.UI;

/// <summary>A cell that shows an icon with a value beside it, and can keep itself up to date.</summary>
public sealed class IconAndValueCell : Component
{
    private Action? unsubscribeAction;

    public required Image Icon { get; init; }
    public required Text Value { get; init; }

    /// <summary>Empty unless the icon needs a word to explain it.</summary>
    public required Text Caption { get; init; }

    public static IconAndValueCell Create(Sprite? sprite = null, string valueText = "") =>
        Ui.Well().Named("Cell").Tall(24)
            .Row(gap: 0,
                Ui.Icon(sprite, 17).Bind(out var icon),
                Ui.Space(Theme.Tight),
                Ui.Text(valueText, Theme.Strong).Bind(out var value),
                Ui.Text(style: Theme.Caption).Aligned(Anchors.Right).Grow().Bind(out var caption))
            .Padded(new Insets(5, 0, 7, 0))
            .Add(new IconAndValueCell { Icon = icon, Value = value, Caption = caption });

    public void Display(Sprite? iconSprite, string valueText) => (Icon.Sprite, Value.Value) = (iconSprite, valueText);

    public void Display((Sprite Icon, string Text) pair) => Display(pair.Icon, pair.Text);

    public void ChangeIconColour(Colour colour) => Icon.Colour = colour;

    public void ChangeTextColour(Colour colour) => Value.Colour = colour;

    /// <summary>Draws the cell now and on every change, in place of whatever it listened to before.</summary>
    public void ListenForChange(Action<Action> subscribe, Action<Action> unsubscribe, Action checkForChange)
    {
        unsubscribeAction?.Invoke();
        checkForChange();
        subscribe(checkForChange);
        unsubscribeAction = () => unsubscribe(checkForChange);
    }

    protected override void OnDestroyed() => unsubscribeAction?.Invoke();
}
