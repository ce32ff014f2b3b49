namespace Verdigan.UI;

/// <summary>Reacts to the hoverable on or above its object being picked out and put down.</summary>
public abstract class TouchHoverableEffect : Component
{
    private TouchHoverable? Hoverable => field ??= Object.FindAbove<TouchHoverable>();

    public abstract void OnEnterHover();

    public abstract void OnExitHover();

    protected override void OnActivated()
    {
        Hoverable?.OnEnteredHover += OnEnterHover;
        Hoverable?.OnExitedHover += OnExitHover;
    }

    protected override void OnDeactivated()
    {
        Hoverable?.OnEnteredHover -= OnEnterHover;
        Hoverable?.OnExitedHover -= OnExitHover;
    }
}

/// <summary>Grows a hoverable while it is picked out.</summary>
public sealed class TouchHoverableScaler : TouchHoverableEffect
{
    private float targetScale = 1;

    /// <summary>What is scaled; its own object by default.</summary>
    public SceneObject? BodyOfHoverable { get; init; }

    public float ScaleWhenHovering { get; set; } = 1.1f;
    public float ScaleLerpSpeed { get; set; } = 10;
    public bool UnscaledTime { get; init; } = true;

    public override void OnEnterHover() => targetScale = ScaleWhenHovering;

    public override void OnExitHover() => targetScale = 1;

    protected override void OnFrame()
    {
        var body = BodyOfHoverable ?? Object;
        body.Scaled(Scalar.Lerp(body.LocalScale.X, targetScale, Time.DeltaIn(UnscaledTime) * ScaleLerpSpeed));
    }
}

/// <summary>Changes the material of the graphic on its object while a hoverable is picked out.</summary>
public sealed class TouchHoverableMaterialSwapper(Material? normalMat, Material? hoveringMat) : TouchHoverableEffect
{
    public bool OnlyHaveEffectWhenOnGamepad { get; init; }

    private bool HasEffect => !OnlyHaveEffectWhenOnGamepad || InputManager.CurrentControlScheme == GameControls.Gamepad;

    public override void OnEnterHover()
    {
        if (HasEffect)
            Object.Get<Graphic>().Material = hoveringMat;
    }

    public override void OnExitHover() => Object.Get<Graphic>().Material = normalMat;

    protected override void OnActivated()
    {
        base.OnActivated();
        InputManager.OnControlsSchemeChanged += OnControlSchemeChanged;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        InputManager.OnControlsSchemeChanged -= OnControlSchemeChanged;
    }

    private void OnControlSchemeChanged()
    {
        if (!HasEffect)
            OnExitHover();
    }
}
