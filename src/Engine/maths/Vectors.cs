namespace Verdigan.Engine.Maths;

public static class Vectors
{
    private const float Negligible = 1e-5f;

    /// <summary>The unit vector at an angle anticlockwise from +x.</summary>
    public static Vector2 FromAngle(float degrees) =>
        new(MathF.Cos(degrees * Scalar.ToRadians), MathF.Sin(degrees * Scalar.ToRadians));

    extension(Vector2 vector)
    {
        /// <summary>Degrees anticlockwise from +x, in -180..180.</summary>
        public float Angle() => MathF.Atan2(vector.Y, vector.X) * Scalar.ToDegrees;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Direction() => vector.Length() is var length and > Negligible ? vector / length : Vector2.Zero;

        public float DistanceTo(Vector2 other) => Vector2.Distance(vector, other);

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < Negligible * Negligible;

        public Vector2 Rotated(float degrees) => Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * Scalar.ToRadians));

        public Vector2 MovedTowards(Vector2 target, float maxStep)
        {
            var distance = vector.DistanceTo(target);
            return distance <= maxStep || distance == 0 ? target : vector + (target - vector) / distance * maxStep;
        }
    }
}
