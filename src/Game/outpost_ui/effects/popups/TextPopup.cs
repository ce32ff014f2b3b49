namespace Verdigan.OutpostUI;

/// <summary>A floating line of text.</summary>
public class TextPopup : WorldPopup
{
    private readonly WorldText text;

    protected TextPopup(PopupStyle style) : base(style) => text = AddText(Anchors.Centre);

    public readonly record struct TextConfig(string Text, Colour? Colour = null, FontStyle? FontStyle = null);

    public static TextPopup Create() => new(EffectsConfig.Asset.TextPopup);

    public void Initialise(TextConfig textConfig, float animationSpeed, Action? executeOnFinish = null)
    {
        text.Value = textConfig.Text;
        text.Colour = textConfig.Colour ?? Colour.White;
        text.Style = textConfig.FontStyle ?? FontStyle.Bold;
        Begin(animationSpeed, onFinished: executeOnFinish);
    }

    protected override void Show(float opacity) => text.Colour = text.Colour.WithAlpha(opacity);
}
