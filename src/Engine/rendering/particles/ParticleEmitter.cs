/*
 * Simulates particles in a list and draws them as sprites through Painter. Play starts the clock,
 * and each frame Advance drops the expired, moves the rest, adds new ones by rate and burst, then
 * measures the bounds again. Draw changes nothing: it works out size, turn, sway and colour from
 * each particle's age. Positions are in the units of Space, or of the world when there is none.
 */
using System.Runtime.InteropServices;

namespace Verdigan.Engine.Rendering;

/// <summary>Emits particles into the world, where they fly on their own.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Renderer
{
    // Particles are only for show, so they leave the shared random source to the rules.
    private static readonly Random Dice = new(1);

    private readonly List<Particle> particles = [];
    private Rect bounds;
    private float elapsed;
    /// <summary>
    /// The fraction of a particle left over from earlier steps, so that low rates still emit at
    /// high frame rates.
    /// </summary>
    private float owed;
    private int burstsDone;

    /// <summary>
    /// A new style does not change Rate, which was copied at construction, nor what particles in
    /// flight drew at birth; curves, drag and gravity are read afresh.
    /// </summary>
    public ParticleStyle Style { get; set; } = style;

    /// <summary>Particles a second; the style's until it is set.</summary>
    public float Rate { get; set; } = style.Rate;

    /// <summary>Multiplies the passing of time for the particles.</summary>
    public float SimulationSpeed { get; set; } = 1;

    public Colour Tint { get; set; } = Colour.White;

    /// <summary>An object that carries the particles along as it moves or grows; null leaves them in the world.</summary>
    public SceneObject? Space { get; init; }

    public bool PlayOnActivation { get; init; } = true;

    /// <summary>Destroys the object once it has stopped emitting and its last particle is gone.</summary>
    public bool DestroyWhenDone { get; init; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0;

    public int Count => particles.Count;

    /// <summary>
    /// With no particles this is an empty rect far out to the right, whatever was last measured.
    /// </summary>
    public override Rect Bounds => particles.Count > 0 ? bounds.Transformed(SpaceToWorld) : new Rect(float.MaxValue, 0, 0, 0);

    private Matrix3x2 SpaceToWorld => Space?.ToWorld ?? Matrix3x2.Identity;

    /// <summary>Starts emitting from the beginning; particles in flight stay.</summary>
    public void Play()
    {
        (IsEmitting, elapsed, burstsDone) = (true, 0, 0);
        // A longest lifetime of 3 seconds is run as 30 steps of 0.1. They count towards elapsed,
        // so bursts due in that time have already gone off.
        for (var i = 0; Style.Prewarm && i < 30; i++)
            Advance(Style.Lifetime.Max / 30);
    }

    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        // At the limit the surplus is dropped, not put off until there is room.
        for (var i = 0; i < count && particles.Count < Style.MaxParticles; i++)
            particles.Add(Spawn());
    }

    internal override void Draw(Painter painter)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var scale = particle.Scale * (Style.ScaleOverLife?.Evaluate(life) ?? 1) / Sprite.UnitsPerWorldUnit;
            var rotation = Style.FacesTravel ? particle.Velocity.Angle() : particle.Rotation + particle.Spin * particle.Age;
            var toWorld = Matrix3x2.CreateRotation(rotation * Scalar.ToRadians) * Matrix3x2.CreateScale(scale);
            // Sway shifts only the drawn place, never Position, and repeats about every 3.14
            // seconds. It is added before Space's matrix, so it swings along that object's x axis.
            toWorld.Translation = particle.Position + new Vector2(Style.Sway * MathF.Sin(particle.Phase + 2 * particle.Age), 0);
            if (Space is not null)
                toWorld *= Space.ToWorld;
            painter.DrawSprite(particle.Sprite, toWorld,
                Tint * (Style.ColourOverLife?.Evaluate(life) ?? Colour.White), Style.Additive);
        }
    }

    protected override void OnCreated() => Layer = Layer == SortingLayer.Default ? Style.Layer : Layer;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
        Clear();
    }

    protected override void OnFrame()
    {
        // The frame that loses the last particle still advances; destruction waits for the next.
        // An emitter that has not been played counts as done too.
        if (IsAlive)
            Advance(Time.DeltaIn(Style.RealTime) * SimulationSpeed);
        else if (DestroyWhenDone)
            Object.Destroy();
    }

    private void Advance(float seconds)
    {
        var flying = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        // Survivors are moved down over the dead in place, in their old order. Each is copied
        // before its slot can be overwritten, and kept never passes the one being read. The span
        // must not be used once the list changes size below.
        foreach (var particle in flying)
        {
            if (particle.Age + seconds < particle.Lifetime)
                flying[kept++] = Flown(particle, seconds);
        }

        particles.RemoveRange(kept, particles.Count - kept);
        // Emitting after the move leaves newcomers at age 0 where they were born until the next
        // step.
        if (IsEmitting)
            EmitOver(seconds);
        Measure();
    }

    private Particle Flown(Particle particle, float seconds)
    {
        particle.Age += seconds;
        // Drag 2 over 0.1 seconds keeps 0.8 of the velocity. The floor of 0 stops a long step from
        // turning the particle back.
        particle.Velocity = particle.Velocity * MathF.Max(0, 1 - Style.Drag * seconds) + Style.Gravity * seconds;
        particle.Position += particle.Velocity * seconds;
        return particle;
    }

    private void EmitOver(float seconds)
    {
        elapsed += seconds;
        // Bursts must be listed in order of time, as the loop stops at the first that is not due.
        // One long step may set off several.
        while (burstsDone < Style.Bursts.Count && Style.Bursts[burstsDone].Time <= elapsed)
            Emit(Style.Bursts[burstsDone++].Count);

        // At 90 a second and 60 frames, 1.5 is owed: one is emitted and 0.5 carried, so the next
        // frame emits two.
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;

        // This looks at the style's rate, not at Rate. With neither this nor a Duration, the
        // comparison with null is false and emission lasts until Stop.
        var burstsOnly = Style is { Rate: 0, Bursts.Count: > 0 };
        if (burstsDone == Style.Bursts.Count && (burstsOnly || elapsed >= Style.Duration))
            Stop();
    }

    private void Measure()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var reach = 0f;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
            // Width plus height is at least the diagonal, so turning cannot outgrow the margin.
            reach = MathF.Max(reach, particle.Scale * (particle.Sprite.Size.X + particle.Sprite.Size.Y));
        }

        bounds = new Rect(min, max - min).Grown(reach / Sprite.UnitsPerWorldUnit + Style.Sway);
    }

    private Particle Spawn()
    {
        var inArea = new Vector2(Dice.NextSingle() - 0.5f, Dice.NextSingle() - 0.5f) * Style.Area;
        // The square root spreads births evenly over the disc: a draw of 0.25 lands at half the
        // radius, within which lies a quarter of the area. Without it they would crowd the centre.
        var inDisc = Vectors.FromAngle(360 * Dice.NextSingle()) * MathF.Sqrt(Dice.NextSingle()) * Style.Radius;
        var birthplace = Object.ToWorldPoint(inArea + inDisc);
        return new Particle
        {
            Sprite = Style.Sprites[Dice.Next(Style.Sprites.Count)],
            Position = Space?.ToLocalPoint(birthplace) ?? birthplace,
            Velocity = Vectors.FromAngle(Object.Rotation + Style.Direction.Draw(Dice)) * Style.Speed.Draw(Dice),
            Lifetime = Style.Lifetime.Draw(Dice),
            Scale = Style.Scale.Draw(Dice),
            Rotation = Style.Rotation.Draw(Dice),
            Spin = Style.Spin.Draw(Dice),
            Phase = MathF.Tau * Dice.NextSingle(),
        };
    }

    /// <summary>
    /// Being a struct, a changed copy has to be written back to the list, as Advance does with what
    /// Flown returns.
    /// </summary>
    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Scale, Rotation, Spin, Phase;
    }
}
