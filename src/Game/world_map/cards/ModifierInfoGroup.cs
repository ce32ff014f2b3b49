/*
 * Shares one info panel among the stamps on screen. A card calls ShowInfoForModifier on hover,
 * which picks the top or bottom card and fills it, and StopShowingInfo on leaving. OnFrame then
 * shows, fades and hides the two cards, working from the fields that those calls set.
 */
namespace Verdigan.WorldMap;

/// <summary>Shows the full card of the stamp under the pointer, at whichever end of the screen is out of its way.</summary>
public sealed class ModifierInfoGroup : Singleton<ModifierInfoGroup>
{
    private const float LERP_SPEED = 10;

    private static readonly ModifierCard.ModifierInstanceConfig Look =
        new() { IsFullCard = true, ShowDifficultyWatermark = true };

    private CanvasRect? modifierInstance;
    private ModifierSO? displayed;
    /// <summary>
    /// Outlives the hover, so that the card stays up while it fades out.
    /// </summary>
    private ModifierCard? cardInUse;

    public required ModifierCard TopCard { get; init; }
    public required ModifierCard BottomCard { get; init; }
    public required PanelGroup Fade { private get; init; }

    public static ModifierSO? CurrentlyDisplayingInfoOfModifier => Current?.displayed;

    public static ModifierInfoGroup Create() =>
        Ui.Node("Modifier info").Stretched(Theme.Gap)
            .Holding(CardAt(Anchors.Top).Bind(out var top), CardAt(Anchors.Bottom).Bind(out var bottom))
            .Add(new PanelGroup { Opacity = 0, BlocksPointer = false }).Bind(out var fade)
            .Add(new ModifierInfoGroup { TopCard = top, BottomCard = bottom, Fade = fade });

    public void ShowInfoForModifier(CanvasRect cardRect, ModifierSO modifier)
    {
        var panel = this.EnsureRect();
        // The line lies a sixth of the height below the centre: in a panel 600 high centred on 0,
        // a stamp at -90 still counts as high and gets the bottom card.
        var isHighUp = cardRect.BoundsIn(panel).Centre.Y > panel.Area.Centre.Y - panel.Size.Y / 6;
        (modifierInstance, displayed, cardInUse) = (cardRect, modifier, isHighUp ? BottomCard : TopCard);
        cardInUse.Initialise(modifier, Look);
        cardInUse.Named("Info card");
    }

    public void StopShowingInfo(CanvasRect cardRect)
    {
        // When the pointer has moved on to another stamp, a late exit from the first must not
        // close the new one's info.
        if (cardRect == modifierInstance)
            (modifierInstance, displayed) = (null, null);
    }

    protected override void OnFrame()
    {
        Fade.Opacity = Scalar.MoveTowards(Fade.Opacity, displayed is null ? 0 : 1, LERP_SPEED * Time.RealDelta);
        TopCard.ShownIf(Fade.Opacity > 0 && cardInUse == TopCard);
        BottomCard.ShownIf(Fade.Opacity > 0 && cardInUse == BottomCard);
    }

    private static ModifierCard CardAt(Vector2 anchor)
    {
        var card = ModifierCard.Create().Wide(ModifierCard.FullWidth).Anchored(anchor).Inactive();
        (card.CardBackground.Outline, card.CardBackground.Shadow) = (Theme.Paper, 9);
        return card;
    }
}
