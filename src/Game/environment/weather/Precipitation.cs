namespace Verdigan.Environment;

/// <summary>Rain or snow. It falls only over what the camera sees, and only a little faster when the game is hurried.</summary>
public sealed class Precipitation : Component
{
    /// <summary>The half-width of the view for which the rates are given.</summary>
    private const float ReferenceRadius = 6;

    /// <summary>Beyond the view, so that the wind and a slow pan find it already falling.</summary>
    private const float Margin = 0.4f;

    private float rate;

    public required PrecipitationSettings Settings { get; init; }
    public required IReadOnlyList<ParticleEmitter> Layers { get; init; }

    public static Precipitation Create(string name, PrecipitationSettings settings)
    {
        List<ParticleEmitter> layers = [.. settings.Layers.Select(style => new ParticleEmitter(style) { Rate = 0 })];
        return new SceneObject(name).Holding(layers).Add(new Precipitation { Settings = settings, Layers = layers });
    }

    public void Fall(float severity) => rate = Settings.RateBySeverity.Evaluate(severity);

    public void Stop() => rate = 0;

    protected override void OnAfterFrame()
    {
        if (Camera.Main?.View.Grown(Margin) is not { } view)
            return;

        (Position, Object.LocalScale) = (view.Centre, view.Size);
        for (var i = 0; i < Layers.Count; i++)
        {
            // A layer's own rate is its share of the whole.
            Layers[i].Rate = Layers[i].Style.Rate * rate * view.Extents.X / ReferenceRadius;
            Layers[i].SimulationSpeed = Time.Scale > 1 ? Settings.FastForwardSpeed : Math.Sign(Time.Scale);
        }
    }
}
