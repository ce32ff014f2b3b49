/*
 * Builds the splash scene: a weather vane above the maker's name on a dark curtain, and the
 * controller that moves on to the menu. One clip drives it all: it fades the mark, turns the arrow
 * and, at its end, tells the controller that the splash is finished. Without that last call the
 * controller would wait on.
 */
namespace Verdigan.Core;

/// <summary>The maker's mark, shown while the game starts up.</summary>
public static class SplashScene
{
    private const string Maker = "Q U O R V A N E";
    private const float Seconds = 2.2f;

    /// <summary>
    /// The mark is fully visible from 0.6 to 1.8 seconds and gone again at the end of the clip.
    /// </summary>
    private static readonly Curve Presence = Curve.Smooth((0.1f, 0), (0.6f, 1), (1.8f, 1), (Seconds, 0));
    /// <summary>
    /// Used as the arrow's horizontal scale: it starts mirrored at -1, narrows to nothing at 0,
    /// faces the other way at 1, then dips to 0.75 and comes back, like a vane settling.
    /// </summary>
    private static readonly Curve Swing = Curve.Smooth((0.2f, -1), (0.9f, 1), (1.15f, 0.75f), (1.4f, 1));

    public static Colour Ink => ColourScheme.Get(ColourInScheme.STAMP_PAPER);

    /// <summary>A dark canvas over the whole screen. The loading screen is one too, so that one runs into the other.</summary>
    public static CanvasRoot Curtain(int order) => new CanvasRoot(new Vector2(888, 400), order)
        .Holding(new Box { Colour = ColourScheme.Get(ColourInScheme.BLACK_BACKGROUND) }.Stretched());

    public static IEnumerable<ISceneNode> Create()
    {
        var controller = new SplashScreenController();
        var mark = new SceneObject("Mark").With(new PanelGroup().Bind(out var group)).Column(6,
            new SceneObject("Weather vane").Stack(
                new Image { Sprite = Sprite.Load("shell/vane#post") },
                new Image { Sprite = Sprite.Load("shell/vane#arrow") }.Bind(out var arrow)),
            new Text { Value = Maker, FontSize = 24, Style = FontStyle.ExtraBold, Colour = Ink }.Aligned(Anchors.Centre));

        var clip = new AnimationClip(Seconds)
            .Track(Presence, opacity => group.Opacity = opacity)
            .Track(Swing, facing => arrow.Object.LocalScale = new Vector2(facing, 1))
            .At(Seconds, controller.OnSplashScreenFinished);

        return [Curtain(order: 0).Holding(mark.Anchored(Anchors.Centre)), controller.With(new Animator().State("Splash", clip))];
    }
}
