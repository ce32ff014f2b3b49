/*
 * Builds the intro's scene nodes and fills a single timeline with the clips that move them.
 * SetStage calls a method for each actor, and each both returns its node and adds its clips to the
 * shared timeline. World actors hang under view, which Frame moves and scales as a whole, while
 * the captions, curtain and skip hint sit on a canvas apart from it. The CutsceneController added
 * to the timeline at the end is given that timeline to play.
 */
namespace Verdigan.Shell;

/// <summary>Sets the stage of the intro, and lays each actor's part on its timeline.</summary>
public sealed class CutsceneScene
{
    private const float CaptionFadeSeconds = 0.4f;
    private const float SecondsBetweenCampPieces = 0.45f;

    /// <summary>
    /// A camp piece shoots up to 1.12 of its height in a quarter of a second, then settles to full
    /// height at 0.4 s.
    /// </summary>
    private static readonly Curve SpringUp = Curve.Smooth((0, 0), (0.25f, 1.12f), (0.4f, 1));

    private readonly CutsceneConfig script = ConfigFiles.Cutscene.Asset;
    private readonly Timeline timeline = new();
    private readonly SceneObject view = new("View");

    public static IEnumerable<ISceneNode> Create() => new CutsceneScene().SetStage();

    /// <summary>
    /// Seven tiles one unit apart, with x from -4 to 2.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Road(float y) => Enumerable.Range(-4, 7).Select(x =>
        new SpriteRenderer { Sprite = Sprite.Load("environment/ground/road#summer"), Layer = SortingLayer.Terrain, Order = 2 }
            .At(x, y));

    private IEnumerable<ISceneNode> SetStage()
    {
        var name = new WorldText
        {
            Literal = true,
            Style = FontStyle.ExtraBold,
            FontSize = 6.5f,
            Colour = ColourScheme.Get(ColourInScheme.OUTLINE),
            Layer = SortingLayer.Environment,
        };
        var sign = script.Sign.Create().Holding(name.At(0, 0.138f));
        // Select is lazy, so each survivor's clip joins the timeline only as Holding walks the
        // sequence. The same goes for the captions below.
        view.Holding(script.Forest.Create("Forest"), Caravan(), Camp(sign))
            .Holding(Road(script.RoadY))
            .Holding(script.Survivors.Select(Survivor));

        var light = new AmbientLight();
        var curtain = Ui.Swatch(ColourScheme.Get(ColourInScheme.BLACK_BACKGROUND)).Stretched();
        // A track without a curve is given progress from 0 to 1, so it is multiplied by the length
        // to get the seconds that the script's curves expect.
        timeline.Add(0, new AnimationClip(script.Seconds)
            .Track(script.Darkness, darkness => curtain.Opacity = darkness)
            .Track(progress => Frame(light, progress * script.Seconds)));

        var canvas = new CanvasRoot(SceneScreen.SmallestSize).With(new CanvasScaleUpdater())
            .Holding(script.Captions.Select(Caption))
            .Holding(curtain, CutsceneOverlayCanvas.Create().Anchored(Anchors.TopRight, -Theme.Margin, -Theme.Margin));

        return
        [
            new Camera().With(light),
            AudioManager.Create(),
            CutsceneForestMaterialController.Create(view),
            view,
            canvas,
            timeline.Add(new CutsceneController { Timeline = timeline, OutpostSignText = name }),
        ];
    }

    /// <summary>The camera keeps its size and place, and the world is moved and enlarged under it.</summary>
    private void Frame(AmbientLight light, float seconds)
    {
        var zoom = script.Zoom.Evaluate(seconds);
        // A point p of the world appears at zoom * p plus the view's position, so this position
        // brings the wanted point to the origin. At zoom 2 and a wanted point of (1.5, 0.5), the
        // view goes to (-3, -1).
        view.Scaled(zoom).At(-zoom * new Vector2(script.ViewX.Evaluate(seconds), script.ViewY.Evaluate(seconds)));
        light.Colour = script.Light.Evaluate(seconds);
    }

    private SpriteRenderer Caravan()
    {
        var sprite = Sprite.Load("environment/vehicles/caravan#repaired");
        var body = new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.GroundCharacters };
        var beam = new SpriteRenderer { Sprite = Sprite.Load("shell/headlight"), Layer = SortingLayer.Glow, Additive = true };
        var smoke = new ParticleEmitter(script.Smoke) { PlayOnActivation = false, Space = view };
        var drive = script.CaravanX.Duration;

        // Progress times drive is seconds, so the body's small bounce keeps its pace however long
        // the drive is: about one hop every 0.29 s (pi / 11). The headlight is steady until the
        // breakdown, then flickers at random between 0.4 and 1 of a brightness that falls to
        // nothing by the end of the drive.
        timeline.Add(0, new AnimationClip(drive)
            .Track(script.CaravanX, x => body.At(x, script.RoadY))
            .Track(progress => body.Offset = new Vector2(0, 0.003f * MathF.Abs(MathF.Sin(progress * drive * 11))))
            .Ease(script.BreakdownAt, drive, failing => beam.Opacity = (1 - failing) * (failing > 0 ? Rng.Range(0.4f, 1) : 1))
            .At(script.BreakdownAt, smoke.Play));
        return body.Holding(beam.At(0.17f, 0.07f), smoke.At(0.14f, 0.11f));
    }

    private SceneObject Survivor(CutsceneConfig.Survivor survivor)
    {
        // Everyone steps out at x = 0, just above the road's line, and stays inactive until their
        // own start time.
        var door = new Vector2(0, script.RoadY + 0.02f);
        var figure = Figure.Create("Survivor", survivor.Sprite).At(door).Inactive();
        timeline.Add(survivor.Start, new AnimationClip(script.WalkSeconds)
            .At(0, () => figure.SetActive(true))
            .Track(progress => figure.At(Vector2.Lerp(door, survivor.To, progress))));
        return figure;
    }

    private SceneObject Camp(SceneObject sign)
    {
        var camp = script.Camp.Create("Camp").Holding(sign);
        // The sign is already held by the camp here, so it springs up as one of the pieces. They
        // start 0.45 s apart: the piece at index 2 begins 0.9 s after CampAt.
        foreach (var (index, piece) in camp.Children.Index())
        {
            timeline.Add(script.CampAt + index * SecondsBetweenCampPieces, new AnimationClip(SpringUp.Duration)
                .At(0, () => piece.SetActive(true))
                .Track(SpringUp, height => piece.LocalScale = new Vector2(1, height)));
            // Hidden until its clip switches it on.
            piece.SetActive(false);
        }

        return camp;
    }

    private Box Caption(CutsceneConfig.Caption caption)
    {
        var plate = Ui.Swatch(Theme.Edge.WithAlpha(0.75f), Theme.PanelRadius).Row(0, Ui.Heading(caption.Key))
            .Padded(Theme.Wide, Theme.Gap)
            .With(new PanelGroup { Opacity = 0 }.Bind(out var group)).Anchored(Anchors.Bottom, y: 28);
        var length = caption.End - caption.Start;
        // Times count from the caption's own start. One shown from 5 to 9 has a length of 4: it is
        // fully visible from 0.4 to 3.6 and gone at 4. A caption must last longer than 0.8 s for
        // these points to stay in order.
        var presence = Curve.Smooth((0, 0), (CaptionFadeSeconds, 1), (length - CaptionFadeSeconds, 1), (length, 0));
        timeline.Add(caption.Start, new AnimationClip(length).Track(presence, opacity => group.Opacity = opacity));
        return plate;
    }
}
