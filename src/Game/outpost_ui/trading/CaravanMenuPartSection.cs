/*
 * Builds the card for one caravan part and moves it between a dark, a lighting-up and a lit look.
 * Create wires three animator states to one local function, Light, and hands the animator to the
 * component. The owner then calls UpdateState to make the card catch up with
 * CaravanPrestigeManager, as nothing here listens for changes by itself.
 */
namespace Verdigan.OutpostUI;

/// <summary>One part of the caravan: a shadow until it is bought, which lights up when it is next seen.</summary>
public sealed class CaravanMenuPartSection : Component
{
    private const string Missing = "Missing";
    private const string Unlock = "Unlock";
    private const string Fitted = "Fitted";
    private const float IconScale = 2;

    private static readonly Colour Shadow = Theme.Edge.Faded(0.75f);
    private static readonly Curve Bounce = Curve.Smooth((0, 1), (0.25f, 1.35f), (0.45f, 0.92f), (0.6f, 1));

    /// <summary>
    /// Set by the first UpdateState that finds the part owned and not reset afterwards, so one
    /// instance plays Unlock at most once.
    /// </summary>
    private bool animationDone;

    public required CaravanPart Part { get; init; }
    public required Animator Animator { get; init; }

    public static CaravanMenuPartSection Create(CaravanPart part)
    {
        var info = ResourceAccess.TRADER_AND_PRESTIGE_CONFIG.Asset.GetPartInfo(part);
        var icon = Ui.Icon(info.Icon, (info.Icon?.Size.X ?? 0) * IconScale);
        var card = Ui.Inset().Named(part.ToString()).Column(gap: 2,
                icon,
                Ui.Label(info.NameLID, Theme.Strong),
                Ui.Label(Texts.PartMissing, Theme.Caption).Bind(out var missing),
                Ui.Label(Texts.PartFitted, Theme.Caption).Tinted(Theme.Good).Bind(out var fitted))
            .Padded(Theme.Tight, Theme.Gap).Aligned(Anchors.Centre, stretch: false);

        // Unlock ends at full light and scale 1, which is how Fitted stands, so the later switch
        // between them shows no jump.
        var animator = new Animator { RealTime = true }
            .State(Missing, new AnimationClip(0).Track(_ => Light(0)))
            .State(Unlock, new AnimationClip(Bounce.Duration).Ease(0, 0.3f, Light).Track(Bounce, size => icon.Scaled(size)))
            .State(Fitted, new AnimationClip(0).Track(_ => Light(1)));
        return card.With(animator).Add(new CaravanMenuPartSection { Part = part, Animator = animator });

        void Light(float amount)
        {
            // Setting the scale back to 1 clears a bounce that another state has cut short.
            icon.Tinted(Colour.Lerp(Shadow, Colour.White, amount)).Scaled(1);
            card.Tinted(Colour.Lerp(Theme.Inset, Theme.Rim, amount));
            missing.ShownIf(amount == 0);
            fitted.ShownIf(amount > 0);
        }
    }

    /// <returns>Whether the part has just been shown as fitted for the first time.</returns>
    public bool UpdateState()
    {
        // For an owned part the first call plays Unlock and returns true; the second finds the
        // flag set, plays Fitted and returns false.
        var isCollected = CaravanPrestigeManager.Instance.HasPart(Part);
        var isNew = isCollected && !animationDone;
        animationDone |= isNew;
        Animator.Play(isNew ? Unlock : isCollected ? Fitted : Missing);
        return isNew;
    }
}
