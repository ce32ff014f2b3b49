/*
 * Animates a noise on a clock that counts in ring lifetimes. Initialise sets the clock to 0 and
 * adds rings if there are too few; OnFrame shapes the rings that have started and moves the clock
 * on, until Finish hides them and calls back. Rings are kept between noises, so Initialise must
 * come before each reuse.
 */
namespace Verdigan.Defence;

/// <summary>Draws one noise as rings that spread from its object and fade.</summary>
public sealed class NoiseEffect : Component
{
    private const int FirstTremblingRing = 2;
    private const int SubdivisionsPerUnit = 35;

    private static readonly Dictionary<int, int> MaxCirclesByQuality = new() { [0] = 3, [1] = 1, [2] = 3 };

    private readonly List<LineRenderer> rings = [];
    private Action<NoiseEffect>? onNoiseFinished;
    private int numCircles;

    /// <summary>In lifetimes of one ring.</summary>
    private float time;

    public NoiseEffects.NoiseData NoiseInfo { get; private set; }
    public NoiseTypeSO NoiseConfig => NoiseInfo.NoiseConfig;

    public static NoiseEffect Create() => new();

    /// <summary>The callback always comes, even when the quality setting allows nothing to be drawn.</summary>
    public void Initialise(NoiseTypeSO noiseConfig, NoiseEffects.NoiseData noiseInfo, Action<NoiseEffect> onFinishCallback)
    {
        (NoiseInfo, onNoiseFinished, time) = (noiseInfo with { NoiseConfig = noiseConfig }, onFinishCallback, 0);
        // A quality level missing from the table allows 0 rings, and the next OnFrame then goes
        // straight to Finish.
        numCircles = Math.Min(noiseConfig.CirclesPerAlert, MaxCirclesByQuality.GetValueOrDefault(GameUserSettings.QualityLevel));
        while (rings.Count < numCircles)
            rings.Add(Object.Add(NewRing()));
    }

    public void Finish()
    {
        foreach (var ring in rings)
            ring.Enabled = false;
        // The pool keeps this effect for the next noise, and its maker need not stay alive with it.
        NoiseInfo = NoiseInfo with { Origin = new NoiseEffects.NoiseSpot(NoiseInfo.GetOriginFunction()) };
        // Comes last, so the receiver gets an effect whose rings are hidden and whose maker is let
        // go.
        onNoiseFinished?.Invoke(this);
    }

    protected override void OnFrame()
    {
        var config = NoiseConfig;
        // The last ring starts after numCircles - 1 intervals and lives for 1, so three rings at
        // interval 0.5 end at 2.
        if (numCircles == 0 || time >= 1 + (numCircles - 1) * config.CircleInterval)
        {
            Finish();
            return;
        }

        for (var i = 0; i < numCircles && time >= i * config.CircleInterval; i++)
        {
            // Ring i spreads i intervals behind the clock, but its opacity is read from the clock
            // itself, so the rings fade together.
            var spread = Scalar.Clamp01(config.RadiusTimeCurve.Evaluate(time - i * config.CircleInterval));
            Shape(rings[i], NoiseInfo.FinalRadius * spread, tremble: i >= FirstTremblingRing ? config.NoiseAmount : 0);
            rings[i].Colour = config.Colour.Faded(Scalar.Clamp01(config.OpacityTimeCurve.Evaluate(time) / (i + 1)));
        }

        time += Time.Delta / config.Duration;
    }

    private static LineRenderer NewRing() => new() { Layer = SortingLayer.Glow, Loop = true, Enabled = false };

    private void Shape(LineRenderer ring, float radius, float tremble)
    {
        (ring.Enabled, ring.Width, ring.RingRadius) = (true, NoiseConfig.Width, tremble > 0 ? null : radius);
        ring.Points.Clear();
        // Counted from the final radius, so the number of points holds while the ring spreads: a
        // final radius of 2 gives 70 + 35 = 105. A steady ring gets no points and relies on
        // RingRadius.
        var subdivisions = tremble > 0 ? (int)(NoiseInfo.FinalRadius * SubdivisionsPerUnit) + SubdivisionsPerUnit : 0;
        for (var i = 0; i < subdivisions; i++)
            ring.Points.Add(Vectors.FromAngle(360f * i / subdivisions) * radius + Rng.InUnitCircle * tremble);
    }
}
