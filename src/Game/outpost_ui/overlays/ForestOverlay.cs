/*
 * Fades a forest section's figures, glow and motes together towards one target opacity. Subclasses
 * hand their figures to Assemble and start listening to their section in FollowSection, which
 * Initialise calls once both of its events have come. From then on night and day set the target
 * through FadeOut and FadeIn, and OnFrame moves the opacity there in real time.
 */
namespace Verdigan.OutpostUI;

/// <summary>An overlay of the forest, which starts once its section is open, glows by day and fades for the night.</summary>
public abstract class ForestOverlay(ForestWorkplace section) : Component
{
    private const float FADE_IN_OUT_SECONDS = 2;

    private readonly PanelGroup group = new() { BlocksPointer = false };
    private readonly SpriteRenderer glow = new() { Sprite = OverlayConfig.Shared.Glow, Size = new Vector2(0.36f, 0.56f) };
    private readonly ParticleEmitter motes = new(OverlayConfig.Shared.ForestMotes) { PlayOnActivation = false };
    private bool isReady;
    private float targetOpacity;

    public float Opacity => group.Opacity;

    public void FadeIn() => targetOpacity = 1;

    public void FadeOut() => targetOpacity = 0;

    /// <summary>Gives the overlay its glow, and a canvas with its figures.</summary>
    protected void Assemble(ISceneNode figures) =>
        this.Holding(glow, motes, Ui.WorldCanvas("Figures", figures.Anchored(Anchors.Centre)).With(group));

    protected abstract void FollowSection();

    protected override void OnCreated()
    {
        SetOpacity(0);
        CitizenManager.OnFinishedLoading += Initialise;
        section.OnActivated += Initialise;
    }

    protected override void OnFrame()
    {
        // MoveTowards stops at the target, so the exact comparison ends the fade. A real frame of
        // 0.1 seconds moves the opacity by 0.05.
        if (Opacity != targetOpacity)
            SetOpacity(Scalar.MoveTowards(Opacity, targetOpacity, Time.RealDelta / FADE_IN_OUT_SECONDS));
    }

    protected override void OnDestroyed() => CitizenManager.OnFinishedLoading -= Initialise;

    /// <summary>The citizens must be loaded and the section open, which may happen in either order.</summary>
    private void Initialise()
    {
        // The first call just records that one of the two events has come; the second does the
        // work. Calls are counted without asking which event made them.
        if (!isReady)
        {
            isReady = true;
            return;
        }

        CitizenManager.OnFinishedLoading -= Initialise;
        // Without this, a later activation of the section would subscribe everything below again.
        section.OnActivated -= Initialise;
        FollowSection();
        TimeController.Instance.OnNightEvent += FadeOut;
        TimeController.Instance.OnDayEvent += FadeIn;
        // The day event may already have passed; at night the target stays at 0.
        if (TimeController.Instance.IsDay)
            FadeIn();
    }

    private void SetOpacity(float opacity)
    {
        group.Opacity = opacity;
        glow.Colour = OverlayConfig.Shared.ForestGlowColour.Faded(opacity);
        motes.Tint = Colour.White.WithAlpha(opacity);
        // The glow's enabled flag records whether the renderers are on, so the motes are started
        // or stopped when the opacity leaves or reaches 0, not at each step of a fade.
        if (glow.Enabled != (opacity > 0))
            SetRenderersActive(opacity > 0);
    }

    private void SetRenderersActive(bool active)
    {
        glow.Enabled = active;
        if (active)
            motes.Play();
        else
            motes.Stop();
    }
}
