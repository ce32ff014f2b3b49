/*
 * Builds the images of a map location and draws them to match its state. The other half of the
 * class sets the image state, which redraws the body, then the interaction state, which picks the
 * material, and last calls UpdatePenElements, which reads both. That order matters, because
 * redrawing the body overwrites the material. The body grows under the mouse, while the circle,
 * arrow and skulls lie outside it and can be moved to other layers.
 */
namespace Verdigan.WorldMap;

public sealed partial class MapOutpost
{
    public const float OutpostSize = 60;
    public const float SiteSize = 40;

    private const float PenSlantDegrees = 12;

    public required CanvasRect OutpostBody { get; init; }
    public required TouchHoverable HoverableButton { private get; init; }
    public required TouchHoverableScaler HoverableScaler { private get; init; }
    public required ISceneNode OutpostInfoGroup { private get; init; }
    public required Text OutpostNameLabel { private get; init; }
    public required Image OutpostBaseImage { private get; init; }
    public required Image OutpostWallImage { private get; init; }
    public required Image PenCircle { private get; init; }
    public required Image PenCross { private get; init; }
    public required Image PenArrow { private get; init; }
    public required Image ScribbleGroup { private get; init; }

    private static MapConfigSO.OutpostConfiguration Looks => MapConfigSO.Asset.OutpostConfig;

    /// <param name="growsUnderMouse">False for one whose body is scaled by someone else.</param>
    public static MapOutpost Create(bool growsUnderMouse = true)
    {
        // The scaler below is given this node alone, so walls, centre, cross and name tag grow
        // together and the marks beside it keep their size.
        var body = Ui.Node("Body").Holding(
            new Image().Bind(out var walls),
            new Image().Bind(out var centre),
            Pen("cross").Bind(out var cross),
            new Box { Colour = Theme.Ink, CornerRadius = 3, Outline = Theme.DarkInk, OutlineWidth = 0.8f, BlocksPointer = false }
                .Row(0, Ui.Verbatim(Theme.Strong with { Size = 11, Colour = Theme.DarkInk }).Bind(out var name)).Padded(5, 1)
                .AtMost(width: 150).Anchored(Anchors.Top, y: -23).Bind(out var nameTag));

        return Ui.Node("Location")
            .Holding(
                Pen("danger").Bind(out var scribble),
                Pen("circle").Bind(out var circle),
                Pen("arrow").Bind(out var arrow),
                body)
            .With(new MouseHoverable().Bind(out var button))
            .With(new TouchHoverableScaler { BodyOfHoverable = body.Object, Enabled = growsUnderMouse }.Bind(out var scaler))
            .Add(new MapOutpost
            {
                OutpostBody = body,
                HoverableButton = button,
                HoverableScaler = scaler,
                OutpostInfoGroup = nameTag,
                OutpostNameLabel = name,
                OutpostBaseImage = centre,
                OutpostWallImage = walls,
                PenCircle = circle,
                PenCross = cross,
                PenArrow = arrow,
                ScribbleGroup = scribble,
            });
    }

    /// <summary>Leaves the marks on the map's own layers, where they lie under every location.</summary>
    public void MovePenMarks(CanvasRect scribblesLayer, CanvasRect redPenLayer)
    {
        // The position is read once, so the location must already stand in its final place: marks
        // on other layers do not follow it later. The properties still refer to the same images,
        // so hovering and UpdatePenElements go on working.
        var place = Rect.AnchoredPosition;
        scribblesLayer.Holding(ScribbleGroup.PinnedAt(place));
        redPenLayer.Holding(PenCircle.PinnedAt(place), PenArrow.PinnedAt(place));
    }

    /// <summary>
    /// Null stands for an empty site, which is smaller and has no name tag or wall. A lost outpost
    /// still has facts and is drawn as an outpost.
    /// </summary>
    public void DisplayOutpostBody(OutpostFacts? outpost)
    {
        this.Sized(outpost is null ? SiteSize : OutpostSize);
        OutpostInfoGroup.ShownIf(outpost is not null);
        OutpostNameLabel.Value = outpost?.Name ?? "";
        OutpostWallImage.Showing(outpost is null ? null : Looks.GetWallSprite(outpost.MaxWallLevel));
        OutpostBaseImage.Showing(outpost is null ? Looks.NoOutpostSprite : Looks.GetBaseSprite(outpost.BaseLevel));
        (OutpostBaseImage.Material, OutpostBaseImage.Colour) =
            outpost is null ? (Looks.NoOutpostMaterial, Looks.NoOutpostColour) : (Looks.OutpostMaterial, Looks.OutpostColour);
    }

    /// <summary>
    /// If no interactable material is configured, the one that DisplayOutpostBody has just set is
    /// kept.
    /// </summary>
    public void SetVisualState(bool visuallyInteractable) => OutpostBaseImage.Material =
        visuallyInteractable ? Looks.InteractableMaterial ?? OutpostBaseImage.Material : Looks.BlockedMaterial;

    public void UpdatePenElements()
    {
        var isDead = CurrentInteractionState == InteractionState.Dead;
        // The arrow points out places that can be entered and the outpost being played. An
        // enterable site gets the site version of the arrow.
        PenArrow.ShownIf(CanBeEntered || CurrentImageState == ImageState.CurrentGameSceneOutpost)
            .Showing(Sprite.Load(HasOutpost ? "map/pen/arrow#outpost" : "map/pen/arrow#site"));
        // An empty site's circle is hidden but scaled all the same, because HoverBegan shows it
        // when the site can be entered.
        PenCircle.ShownIf(HasOutpost).Scaled(HasOutpost ? 1 : 0.62f);
        // The cross and the skulls never show together: a dead site has only the cross, and a
        // living outpost has neither.
        PenCross.ShownIf(isDead);
        ScribbleGroup.ShownIf(!HasOutpost && !isDead);
    }

    /// <summary>
    /// Marks start inactive, so none shows before UpdatePenElements or a hover asks for it.
    /// </summary>
    private static Image Pen(string mark) => new Image().Showing(Sprite.Load($"map/pen/{mark}")).Named(mark).Inactive();

    /// <summary>No two marks lean alike, and a site has a skull pencilled under it for each degree of its disadvantage.</summary>
    private void DrawByHand(XorShiftRandom random)
    {
        // Each mark draws its own angle, from -12 to 12 degrees, in this order. Reordering the
        // list would give the marks different slants for the same random sequence.
        foreach (var mark in (Image[])[PenCircle, PenCross, PenArrow, ScribbleGroup])
            mark.Turned(random.DrawFloatBetween(-PenSlantDegrees, PenSlantDegrees));
        // Ratings of disadvantages are negative, so the sign is turned: a rating of -2 selects
        // "skulls-2". Initialise has to set AssociatedModifier before it calls this method.
        ScribbleGroup.Sprite = ScribbleGroup.Sprite?.With($"skulls-{-AssociatedModifier?.RatingValue}");
    }
}
