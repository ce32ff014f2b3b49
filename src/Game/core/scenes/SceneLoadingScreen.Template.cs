/*
 * Builds the loading screen's object: a dark canvas, a row of pines with a caption, and the
 * animator that fades them. The animator's triggers are the ones that loading processes set, and
 * its state names are what IsVisible and the wait for readiness compare with, so the two sides
 * must change together. Everything here plays in real time, whatever the game's time scale.
 */
namespace Verdigan.Core;

public sealed partial class SceneLoadingScreen
{
    private const int CanvasOrder = 900;
    private const float FadeSeconds = 0.2f;

    public static SceneLoadingScreen Create()
    {
        var canvas = SplashScene.Curtain(CanvasOrder).With(new PanelGroup().Bind(out var group))
            .Holding(Pines().Bind(out var icons));
        AnimationClip Fade(float from, float to) =>
            new AnimationClip(FadeSeconds).Track(Curve.Smooth((0, from), (FadeSeconds, to)), opacity => group.Opacity = opacity);
        
        // Active sets the opacity itself because Force Active enters it without the fade. Activate
        // works only from Inactive, so a screen already showing does not fade in again.
        var animator = new Animator { RealTime = true }
            .State(InactiveState)
            .State(ShowingState, Fade(from: 0, to: 1), next: ActiveState)
            .State(ActiveState, new AnimationClip(0).Track(_ => group.Opacity = 1))
            .State(HidingState, Fade(from: 1, to: 0), next: InactiveState)
            .On(ActivateTrigger, to: ShowingState, from: InactiveState)
            .On(DeactivateTrigger, to: HidingState)
            .On(ForceActiveTrigger, to: ActiveState)
            .On(ForceInactiveTrigger, to: InactiveState);

        // Only the canvas starts inactive. The component sits on the parent, which stays active,
        // so it can still hear the state change that shows the canvas.
        return new SceneObject("Loading screen").Holding(canvas.Inactive()).With(animator)
            .Add(new SceneLoadingScreen { Canvas = canvas, Animator = animator, LoadingIcons = icons });
    }

    /// <summary>A row of pines that a gust of wind keeps passing through.</summary>
    private static SceneObject Pines()
    {
        float[] heights = [34, 48, 60, 44, 32];
        var pine = Sprite.Load("shell/loading-pine");
        Image[] pines = [.. heights.Select(height => new Image { Sprite = pine }.Tall(height).Pivoted(Anchors.Bottom))];
        var gust = new AnimationClip(1.6f) { Loops = true }.Track(progress =>
        {
            for (var i = 0; i < pines.Length; i++)
            {
                // Each pine lags its neighbour by 0.08 of a cycle, and the negative half of the
                // wave is cut to 0, so a pine stands upright half the time. At progress 0.25 the
                // first has bend 1, rotation -7 and full opacity, while the last, at -0.07, has
                // bend 0 and opacity 0.5.
                var bend = MathF.Max(0, MathF.Sin((progress - i * 0.08f) * MathF.Tau));
                pines[i].Object.LocalRotation = -7 * bend * bend;
                pines[i].Opacity = Scalar.Lerp(0.5f, 1, bend);
            }
        });

        var caption = new Text { FontSize = 14, Style = FontStyle.Bold, Colour = SplashScene.Ink, Alignment = Anchors.Centre };
        caption.Localise(Texts.Loading);
        return new SceneObject("Icons")
            .Column(10, new SceneObject("Pines").Row(-4, pines).Aligned(Anchors.Bottom), caption)
            .With(new Animator { RealTime = true }.State("Gust", gust))
            .Anchored(Anchors.Centre);
    }
}
