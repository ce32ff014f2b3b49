/*
 * Builds the node tree of a card once and restyles it for a modifier and a look. Create makes the
 * nodes, several of them inactive, and hands them to the component. Initialise then calls
 * DisplayModifierConfigDetails for the stamp, its padlock and its watermark, and
 * SetCardSectionActive for the caption, texts and background. Both set their parts to shown or
 * hidden outright, so that a card can be initialised again with another look.
 */
namespace Verdigan.WorldMap;

public sealed partial class ModifierCard
{
    public const float FullWidth = 262;

    private const float STAMP_ROTATION_RANGE = 3;
    private const float BigScale = 1.5f;
    private const float SmallWatermarkScale = 0.75f;
    private const float CaptionWidth = 80;

    public required Box CardBackground { get; init; }
    public required CanvasRect TextGroup { private get; init; }
    public required Text TitleText { private get; init; }
    public required Text DescriptionText { private get; init; }
    public required Text CaptionText { get; init; }
    public required CanvasRect Stamp { private get; init; }
    public required Image StampShadow { private get; init; }
    public required Image StampBackground { private get; init; }
    public required Image StampIcon { private get; init; }
    public required ISceneNode Padlock { private get; init; }
    public required ISceneNode ButtonPromptGroup { private get; init; }
    public required DifficultyWatermarkImageUpdater DifficultyWatermark { get; init; }

    private static Sprite Paper => Sprite.Load("stamps/paper");

    /// <summary>
    /// Big loose stamps and those on full cards share one size. DisplayWatermark also takes a scale
    /// above 1 as the sign of a large stamp.
    /// </summary>
    private float StampScale => InstanceConfig.IsFullCard || InstanceConfig.IsBig ? BigScale : 1;

    public static ModifierCard Create()
    {
        var prompt = Ui.Badge(out var promptText, ColourInScheme.GREEN_BUTTON).Anchored(Anchors.Top, y: Theme.Gap).Inactive();
        promptText.Localise(Texts.ChooseModifier);

        var stamp = Ui.Node("Stamp").With(new TouchHoverableScaler { ScaleWhenHovering = 1.06f }).Holding(
            new Image { Sprite = Paper }.Tinted(Theme.Edge.Faded(0.35f)).Stretched(new Insets(1.5f, 2, -1.5f, -2))
                .Bind(out var shadow),
            new Image { Sprite = Paper }.Tinted(ColourInScheme.STAMP_PAPER).Stretched(),
            new Image().Stretched().Bind(out var background),
            new Image().Bind(out var icon),
            Ui.Icon(Sprite.Load("stamps/padlock"), 18).Anchored(Anchors.TopLeft, -Theme.Tight, Theme.Tight).Inactive()
                .Bind(out var padlock),
            DifficultyWatermarkImageUpdater.Create().Inactive().Bind(out var watermark),
            prompt);

        var caption = Ui.Paragraph(style: Theme.Caption).Aligned(Anchors.Top).Wide(CaptionWidth).Inactive();

        return Ui.Node("Modifier card")
            .Holding(Ui.Panel().Tinted(Theme.Inset).Stretched().Inactive().Bind(out var cardBackground))
            .Row(Theme.Wide,
                Ui.Column(2, stamp, caption).Aligned(Anchors.Top),
                Ui.Column(2, Ui.Label(null, Theme.Strong).Bind(out var title),
                    Ui.Paragraph(style: Theme.Body with { Size = 11 }).Bind(out var description))
                    .Grow().Inactive().Bind(out var texts))
            .Add(new MouseHoverable()).Bind(out var button)
            .Add(new ModifierCard
            {
                TouchHoverableComponent = button,
                CardBackground = cardBackground,
                TextGroup = texts,
                TitleText = title,
                DescriptionText = description,
                CaptionText = caption,
                Stamp = stamp,
                StampShadow = shadow,
                StampBackground = background,
                StampIcon = icon,
                Padlock = padlock,
                ButtonPromptGroup = prompt,
                DifficultyWatermark = watermark,
            });
    }

    /// <summary>
    /// IsHidden and StampScale read the card's own properties, so Initialise has to store the
    /// modifier and the look first.
    /// </summary>
    private void DisplayModifierConfigDetails(ModifierSO modifier)
    {
        var stamps = ResourceAccess.MODIFIER_STAMP_CONFIG.Asset;
        // Exactly one visual config must match the rating, or Single throws; a hidden modifier
        // skips that search.
        var visual = stamps.GetStampVisualConfig(modifier.Rating, IsHidden);
        var (size, icon) = (Paper.Size * StampScale, IsHidden ? stamps.HiddenStampIcon : modifier.Icon);

        Stamp.Sized(size.X, size.Y);
        // The tilt is hashed from the ID, so a modifier leans the same way wherever it is shown,
        // by at most 3 to either side.
        Stamp.Object.LocalRotation = StringHasher.HashToFloat(modifier.ID, -STAMP_ROTATION_RANGE, STAMP_ROTATION_RANGE);
        StampBackground.Tinted(visual.BackgroundColour).Sprite = visual.BackgroundSprite;

        // The icon sits a little high, to leave room for the marks of the rating.
        StampIcon.Tinted(visual.IconColour).Sized(icon.Size.X * StampScale).Anchored(Anchors.Centre, y: 4 * StampScale);
        (StampIcon.Sprite, StampIcon.Material) = (icon, visual.IconMaterial);
        Padlock.ShownIf(InstanceConfig.HasPadlockIcon);
        DisplayWatermark(modifier);
    }

    private void DisplayWatermark(ModifierSO modifier)
    {
        // A plain stamp of scale 1 gets its watermark at 0.75, an enlarged one of 1.5 gets it at
        // 1.
        var scale = StampScale > 1 ? 1 : SmallWatermarkScale;
        // Clearing first matters on a card that is initialised again: the return below, or a
        // modifier with no record, would otherwise leave the last watermark up.
        DifficultyWatermark.ShownIf(false);
        if (!InstanceConfig.ShowDifficultyWatermark || !HasBeenDiscovered)
            return;

        var records = SaveDatabaseManager.SaveInfoModel;
        // The pattern matches only when a pair is set. A null From passes a null picture as the
        // start of the change.
        if (InstanceConfig.DoAnimationBetweenDifficulties is var (from, to))
        {
            DifficultyWatermark.ShownIf(true).PrepareImageChangeAnimation(from?.Sprite, to.Sprite, scale);
            DifficultyWatermark.BeginAnimation();
        }
        else if (records.TryGetHighestDifficultyModifierCollectedAt(modifier.ID, out var highest, out _))
        {
            DifficultyWatermark.ShownIf(true).SetImage(highest.Sprite, scale);
        }
    }

    private void SetCardSectionActive(ModifierSO modifier)
    {
        var isFull = InstanceConfig.IsFullCard;
        TextGroup.ShownIf(isFull);
        CardBackground.ShownIf(isFull);
        // The shadow is for loose stamps; a full card has its own background.
        StampShadow.ShownIf(!isFull && InstanceConfig.HasShadowBackground);
        // A hidden modifier's caption reads as undiscovered, so its name is not given away.
        CaptionText.ShownIf(!isFull && InstanceConfig.HasCaption).Localise(IsHidden ? Texts.Undiscovered : modifier.NameLID);
        this.Padded(isFull ? Theme.Gap : 0).Aligned(isFull ? Anchors.Left : Anchors.Top);
        // Null lifts the fixed width when a card goes from full to stamp alone.
        this.EnsureRect().PreferredWidth = isFull ? FullWidth : null;

        // A rating value of zero takes the bad colour, as only values above zero count as good.
        TitleText.Tinted(modifier.RatingValue > 0 ? Theme.Good : Theme.Bad).Localise(modifier.NameLID);
        DescriptionText.Localise(modifier.DescriptionLID,
            DisplayStats.ConvertFloatToDisplayFormat(modifier.MetaFloat1, modifier.MetaFloat1DisplayFormat),
            DisplayStats.ConvertFloatToDisplayFormat(modifier.MetaFloat2, modifier.MetaFloat2DisplayFormat));
    }
}
