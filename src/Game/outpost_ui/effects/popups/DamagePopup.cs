/*
 * Shows one hit as a negative number with an optional shield. The popups are pooled, so Initialise
 * sets the number, the shield's visibility and its sprite afresh each time.
 */
namespace Verdigan.OutpostUI;

/// <summary>The damage that a zombie took, beside a shield if it has armour: whole when that held, split when pierced.</summary>
public sealed class DamagePopup : WorldPopup
{
    private static readonly Sprite Held = Sprite.Load("effects/shield#whole");
    private static readonly Sprite Pierced = Sprite.Load("effects/shield#broken");

    private readonly SpriteRenderer shield;
    private readonly WorldText text;

    private DamagePopup(PopupStyle style) : base(style)
    {
        // Both offsets scale with the style's size, which keeps the shield to the left of the
        // text.
        shield = AddIcon().At(-style.Size * 1.2f, 0).Scaled(0.85f);
        text = AddText(Anchors.Left).At(-style.Size * 0.6f, 0);
    }

    public static DamagePopup Create() => new(EffectsConfig.Asset.DamagePopup);

    public void Initialise(int damage, bool armoured, bool pierced)
    {
        // Damage of 12 is passed on as -12.
        SetValue(-damage);
        shield.Enabled = armoured;
        // The choice of sprite shows only on an armoured zombie, as the shield is otherwise
        // disabled.
        shield.Sprite = pierced ? Pierced : Held;
        Begin();
    }

    public void SetValue(int value) => text.Value = Signed(value);

    protected override void Show(float opacity) => text.Colour = shield.Colour = Colour.White.WithAlpha(opacity);
}
