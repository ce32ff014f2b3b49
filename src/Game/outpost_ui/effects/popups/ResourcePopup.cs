using System.Globalization;

namespace Verdigan.OutpostUI;

/// <summary>An icon with a signed amount, which can go on growing while it is shown.</summary>
public sealed class ResourcePopup : WorldPopup
{
    private readonly float iconSize;
    private readonly SpriteRenderer icon;
    private readonly WorldText text;
    private int numTimesZeroAdded;

    private ResourcePopup(PopupStyle style) : base(style)
    {
        iconSize = style.Size * 1.4f;
        icon = AddIcon().At(-iconSize * 0.6f, 0);
        text = AddText(Anchors.Left);
    }

    public int Amount { get; private set; }
    public string Text => text.Value;

    public static ResourcePopup Create() => new(EffectsConfig.Asset.ResourcePopup);

    public void Initialise(int value, Sprite sprite, bool useRandomXPos, Colour? textColour)
    {
        SetValue(value, sprite);
        text.Colour = textColour ?? Colour.White;
        Begin(useRandomXPos: useRandomXPos);
    }

    public void SetValue(int value, Sprite sprite)
    {
        (Amount, numTimesZeroAdded) = (value, value == 0 ? 1 : 0);
        text.Value = Signed(value);
        icon.Scaled(iconSize / sprite.WorldArea.Height).Sprite = sprite;
    }

    /// <summary>Gains of nothing are counted in brackets, so that a full store is seen to turn load after load away.</summary>
    public void AddToValue(int value)
    {
        Amount += value;
        if (value == 0)
            numTimesZeroAdded++;

        var total = value >= 0 ? Signed(Amount) : Amount.ToString(CultureInfo.InvariantCulture);
        text.Value = numTimesZeroAdded == 0 ? total : $"{total}({numTimesZeroAdded})";
    }

    protected override void Show(float opacity)
    {
        text.Colour = text.Colour.WithAlpha(opacity);
        icon.Colour = Colour.White.WithAlpha(opacity);
    }
}
