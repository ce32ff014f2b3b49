namespace Verdigan.OutpostUI;

/// <summary>A bar in the world that fades in, fills in game time, and fades away when it is full or its job is killed.</summary>
public abstract class FadingBar : Component
{
    private static readonly Sprite FillSprite = Sprite.Load("effects/bar-fill");

    private readonly SpriteRenderer frame, fill;
    private Action<FadingBar>? onDestroyCallback;
    private Job? linkedJob;
    private float fadeTime;

    protected FadingBar(BarStyle style)
    {
        Style = style;
        frame = new SpriteRenderer { Sprite = style.Frame, Layer = SortingLayer.Overlay };
        fill = new SpriteRenderer { Sprite = FillSprite, Layer = SortingLayer.Overlay, Order = 1 };
        this.Holding(frame.At(style.Offset).Holding(fill.At(-style.FillSize.X / 2, 0)));
        SetOpacity(0);
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value { get; private set; }

    public bool IsFadingOut { get; private set; }

    protected BarStyle Style { get; }

    public void SetValue(float value)
    {
        Value = value;
        fill.Object.LocalScale = Style.FillSize * new Vector2(value, 1) / FillSprite.WorldArea.Size;
    }

    public void CancelAndDestroy()
    {
        if (!IsFadingOut)
            (IsFadingOut, fadeTime) = (true, 0);
    }

    protected void Link(Action<FadingBar>? onDestroyed, Job? job) => (onDestroyCallback, linkedJob) = (onDestroyed, job);

    /// <summary>Moves the fill on by one frame, and returns whether there is further to go.</summary>
    protected abstract bool Fill();

    protected override void OnFrame()
    {
        if (!IsFadingOut && (linkedJob is { JobKilled: true } || !Fill()))
            CancelAndDestroy();

        var fade = IsFadingOut ? Style.FadeOut : Style.FadeIn;
        if (fadeTime < fade.Duration)
            SetOpacity(fade.Evaluate(fadeTime += Time.Delta));
        else if (IsFadingOut)
            Object.Destroy();
    }

    protected override void OnDestroyed() => onDestroyCallback?.Invoke(this);

    private void SetOpacity(float opacity) =>
        (frame.Colour, fill.Colour) = (Colour.White.WithAlpha(opacity), Style.FillColour.WithAlpha(opacity));
}
