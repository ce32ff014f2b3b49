namespace Verdigan.Defence;

/// <summary>Draws one noise as rings that spread from its object and fade.</summary>
public sealed class NoiseEffect : Component
{
    private const int FirstTremblingRing = 2;
    private const int SubdivisionsPerUnit = 35;

    /// <summary>Above the glowing sprites rather than among them, where each ring would break their batch.</summary>
    private const int RingOrder = 1;

    private static readonly Dictionary<int, int> MaxCirclesByQuality = new() { [0] = 3, [1] = 1, [2] = 3 };

    private readonly List<LineRenderer> rings = [];
    private Action? onNoiseFinished;

    public NoiseEffects.NoiseData NoiseInfo { get; private set; }
    public NoiseTypeSO NoiseConfig => NoiseInfo.NoiseConfig;

    public static NoiseEffect Create() => new();

    /// <summary>The callback always comes, even when the quality setting allows nothing to be drawn.</summary>
    public void Initialise(NoiseTypeSO noiseConfig, NoiseEffects.NoiseData noiseInfo, Action onFinishCallback)
    {
        StopRoutines();
        (NoiseInfo, onNoiseFinished) = (noiseInfo with { NoiseConfig = noiseConfig }, onFinishCallback);
        var numCircles =
            Math.Min(noiseConfig.CirclesPerAlert, MaxCirclesByQuality.GetValueOrDefault(GameUserSettings.QualityLevel));
        while (rings.Count < numCircles)
            rings.Add(Object.Add(NewRing()));
        StartRoutine(Spread(numCircles));
    }

    public void Finish()
    {
        StopRoutines();
        foreach (var ring in rings)
            ring.Enabled = false;
        onNoiseFinished?.Invoke();
    }

    private static LineRenderer NewRing() => new() { Layer = SortingLayer.Glow, Order = RingOrder, Loop = true, Enabled = false };

    private Routine Spread(int numCircles)
    {
        var config = NoiseConfig;
        var end = numCircles > 0 ? 1 + (numCircles - 1) * config.CircleInterval : 0;
        for (var time = 0f; time < end; time += Time.Delta / config.Duration)
        {
            for (var i = 0; i < numCircles && time >= i * config.CircleInterval; i++)
            {
                var radius =
                    NoiseInfo.FinalRadius * Scalar.Clamp01(config.RadiusTimeCurve.Evaluate(time - i * config.CircleInterval));
                Shape(rings[i], radius, tremble: i >= FirstTremblingRing ? config.NoiseAmount : 0);
                rings[i].Colour = config.Colour.Faded(Scalar.Clamp01(config.OpacityTimeCurve.Evaluate(time) / (i + 1)));
            }

            yield return Wait.Frame;
        }

        Finish();
    }

    private void Shape(LineRenderer ring, float radius, float tremble)
    {
        (ring.Enabled, ring.Width, ring.RingRadius) = (true, NoiseConfig.Width, tremble > 0 ? null : radius);
        ring.Points.Clear();
        var subdivisions = tremble > 0 ? (int)(NoiseInfo.FinalRadius * SubdivisionsPerUnit) + SubdivisionsPerUnit : 0;
        for (var i = 0; i < subdivisions; i++)
            ring.Points.Add(Vectors.FromAngle(360f * i / subdivisions) * radius + Rng.InUnitCircle * tremble);
    }
}
