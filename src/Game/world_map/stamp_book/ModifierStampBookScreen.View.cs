/*
 * Builds the stamp book's menu: two pages of card rows, with the page controls below and the tally
 * in the header. Create collects the rows and controls into the screen component, then connects
 * the buttons to its methods. The component fills the rows when it is activated.
 */
namespace Verdigan.WorldMap;

public sealed partial class ModifierStampBookScreen
{
    /// <summary>
    /// Three rows take 246, and with 34 of padding above and below they come to 280 of the book's
    /// 286. Another row or a taller one needs a taller book.
    /// </summary>
    private const float RowHeight = 82;

    private static readonly ModifierCard.ModifierInstanceConfig StampLook = new()
    {
        HasCaption = true,
        HasShadowBackground = true,
        UncollectedModifiersShowHidden = true,
        ShowDifficultyWatermark = true,
    };

    /// <summary>
    /// Filled in list order, so the order in which FindAllBelow returns them decides where the
    /// first modifiers appear.
    /// </summary>
    public required IReadOnlyList<ModifierCardGroup> Rows { private get; init; }
    public required TouchButton NextButton { private get; init; }
    public required TouchButton PreviousButton { private get; init; }
    public required Text PageNumberText { private get; init; }
    public required Text TallyText { private get; init; }

    public static ModifierStampBookScreen Create()
    {
        // Across, two pages of 262, the gap of 24 and the padding of 52 make 600, within the
        // menu's 624.
        var book = Ui.Node("Book").Tall(286)
            .Holding(new Image { Sprite = Sprite.Load("stamps/book"), KeepsAspect = false }.Stretched())
            .Row(gap: 24, Page(), Page()).Padded(new Insets(26, 22, 26, 12));
        var controls = Ui.Row(Theme.Gap,
            Ui.IconButton(Icons.Left, size: Theme.ButtonHeight).Named("Previous page").Bind(out var previous),
            Ui.Number(Theme.Heading).Wide(36).Bind(out var pageNumber),
            Ui.IconButton(Icons.Right, size: Theme.ButtonHeight).Named("Next page").Bind(out var next),
            Ui.Spring(),
            Ui.Button(Texts.Continue, ColourInScheme.GREEN_BUTTON).Bind(out var close));

        var panel = new MenuPanel
        {
            MenuID = MenuIds.StampBook,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
        };
        var screen = Ui.Menu(panel, Texts.StampBook, width: 624, book, controls)
            .WithHeader(Ui.Label(null, Theme.Strong).Tinted(Theme.Accent).Bind(out var tally))
            .Add(new ModifierStampBookScreen
            {
                Rows = book.Object.FindAllBelow<ModifierCardGroup>(),
                NextButton = next,
                PreviousButton = previous,
                PageNumberText = pageNumber,
                TallyText = tally,
            });

        // Connected only now because the handlers belong to the screen, which needs the buttons to
        // be built first.
        next.OnPressed(screen.NextPage);
        previous.OnPressed(screen.PreviousPage);
        close.OnPressed(screen.CloseMenu);
        return screen;
    }

    /// <summary>
    /// NumRows also enters StampsPerPagePair, so the rows built and the stamps counted per page
    /// change together.
    /// </summary>
    private static CanvasRect Page() =>
        Ui.Column(gap: 0, Enumerable.Range(1, NumRows).Select(number =>
            ModifierCardGroup.Create(StampLook).Named($"StampRow {number}").Aligned(Anchors.TopLeft).Tall(RowHeight))).Wide(262);
}
