/*
 * Bends a road by adding height at x, which runs from 0 at its start to 1 at its end. CalculateY
 * sums GetValue over the road's deformers, and each value is a subclass's Function times a ramp
 * held by the base record.
 */
namespace Verdigan.WorldMap;

public sealed partial class MapRoad
{
    /// <summary>Adds to a road's height: most at its peak, and nothing at either end, where it meets its locations.</summary>
    public abstract record MapRoadDeformer(float Intensity, float IntensityPeak)
    {
        public float GetValue(float x) => Function(x) * GetFunctionIntensity(x);

        /// <summary>
        /// The ramp climbs from 0 to the peak and falls again to 1: with a peak at 0.3, both x =
        /// 0.15 and x = 0.65 give half the intensity.
        /// </summary>
        public float GetFunctionIntensity(float x) =>
            Intensity * Scalar.InverseLerp(x < IntensityPeak ? 0 : 1, IntensityPeak, x);

        protected abstract float Function(float x);
    }

    public sealed record BumpDeformer(float Intensity, float IntensityPeak = 0.5f) : MapRoadDeformer(Intensity, IntensityPeak)
    {
        protected override float Function(float x) => 1;
    }

    public sealed record SineDeformer(float Intensity, float IntensityPeak = 0.5f, float Frequency = 1, float PhaseShift = 0)
        : MapRoadDeformer(Intensity, IntensityPeak)
    {
        protected override float Function(float x) => MathF.Sin(MathF.Tau * (Frequency * x + PhaseShift));
    }

    public sealed record ZigZagDeformer(
        float Intensity, float IntensityPeak = 0.5f, float Frequency = 3, float PhaseShift = 0, float AmplitudeShift = 0)
        : MapRoadDeformer(Intensity, IntensityPeak)
    {
        private const float TeethPerCycle = 5;

        /// <summary>
        /// For positive phases the bare wave runs between -0.25 and 0.25, so an AmplitudeShift of
        /// 0.25 keeps it from going below zero.
        /// </summary>
        protected override float Function(float x) =>
            AmplitudeShift + MathF.Abs((PhaseShift + Frequency * x * TeethPerCycle) % 1 - 0.5f) - 0.25f;
    }
}
