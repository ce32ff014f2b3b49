namespace Verdigan.Engine.Canvas;

/// <summary>
/// A value between two ends, shown by stretching a fill across its parent. An interactable one follows the pointer.
/// </summary>
public sealed class Slider : CanvasComponent
{
    private float value;

    public event Action<float>? OnValueChanged;

    public CanvasRect? Fill { get; init; }

    /// <summary>Anchored to the end of the fill, within its own parent.</summary>
    public CanvasRect? Handle { get; init; }

    /// <summary>Fills upwards instead of rightwards.</summary>
    public bool Vertical { get; init; }

    public bool WholeNumbers { get; set; }

    /// <summary>Off for a plain bar, which then lets presses through to whatever holds it.</summary>
    public bool Interactable { get; init; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    } = 1;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueQuietly(value);
            if (this.value != before)
                OnValueChanged?.Invoke(this.value);
        }
    }

    public float Fraction => Scalar.InverseLerp(MinValue, MaxValue, value);

    public void SetValueQuietly(float newValue)
    {
        value = Scalar.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, MinValue, MaxValue);
        Fill?.AnchorMax = Vertical ? new Vector2(1, Fraction) : new Vector2(Fraction, 1);
        Handle?.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, Fraction) : new Vector2(Fraction, 0.5f);
    }

    protected override void OnCreated()
    {
        SetValueQuietly(value);
        if (Interactable)
            Object.Add(new Grip(this));
    }

    private sealed class Grip(Slider slider) : Component, IPressTarget, IDragTarget
    {
        public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

        public void OnBeginDrag(PointerEvent pointer) { }

        public void OnDrag(PointerEvent pointer)
        {
            var track = slider.Handle?.Parent ?? slider.Rect;
            var fraction = (track.ScreenToLocal(pointer.Position) - track.Area.Min) / track.Size;
            if (PanelGroup.AllowsInteraction(Object))
                slider.Value = Scalar.Lerp(slider.MinValue, slider.MaxValue, slider.Vertical ? fraction.Y : fraction.X);
        }
    }
}
