/*
 * Fades a skip hint in and out over the intro and ends the intro when the hold is completed. Any
 * button press is remembered through InputManager, and OnFrame keeps the hint up while that button
 * is down. The hold itself is timed by the listener made in Create, which fills the ring and then
 * calls OnSkipPressed.
 */
namespace Verdigan.Shell;

/// <summary>The hint that appears when any button is pressed during the intro, and the hold that skips it.</summary>
public sealed class CutsceneOverlayCanvas : Component
{
    private const float SecondsBeforeFadeOut = 3;
    private const float LerpSeconds = 0.5f;

    private InputControl? currentAnyButton;
    private float fadeOutTime;
    private float fadeProgress;
    private bool isSkipping;

    public required PanelGroup Group { private get; init; }

    public static CutsceneOverlayCanvas Create()
    {
        var ring = Sprite.Load("hud/ring");
        var overlay = Ui.Swatch(Theme.Edge.WithAlpha(0.75f), Theme.PanelRadius).Named("Skip")
            .Row(Theme.Gap,
                Ui.Label(Texts.HoldToSkip, Theme.Strong),
                Ui.Icon(ring, 22).Tinted(Theme.Rim)
                    .Holding(new Image { Sprite = ring, Colour = Theme.Accent, FillFrom = FillFrom.Radial }.Stretched()
                        .Bind(out var progress)))
            .Padded(Theme.Margin, 6)
            .With(new PanelGroup { Opacity = 0 }.Bind(out var group))
            .With(new ButtonInputListener_AnyAction_HoldDelay { ProgressGraphic = progress }.Bind(out var skipControl))
            .Add(new CutsceneOverlayCanvas { Group = group });

        skipControl.OnCompleteHoldPerformed += overlay.OnSkipPressed;
        return overlay;
    }

    protected override void OnCreated() => InputManager.OnAnyButtonPress += OnAnyButtonPressed;

    protected override void OnFrame()
    {
        // Holding the button keeps moving the deadline on: released at 10 s, the hint starts to
        // fade at 13 s. Once skipping, the deadline is left alone so that the hint can go.
        if (currentAnyButton is { IsPressed: true } && !isSkipping)
            fadeOutTime = Time.Now + SecondsBeforeFadeOut;

        // Progress moves evenly, taking half a second from end to end; smoothing only the opacity
        // leaves the stored value linear for the next frame.
        fadeProgress = Scalar.MoveTowards(fadeProgress, Time.Now < fadeOutTime ? 1 : 0, Time.RealDelta / LerpSeconds);
        Group.Opacity = Scalar.Smooth(fadeProgress);
    }

    protected override void OnDestroyed() => InputManager.OnAnyButtonPress -= OnAnyButtonPressed;

    private void OnAnyButtonPressed(InputControl control) => currentAnyButton = control;

    private void OnSkipPressed()
    {
        isSkipping = true;
        CutsceneController.Instance.GoToGameScene();
    }
}
