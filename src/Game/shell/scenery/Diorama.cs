/*
 * Turns a description made of props and groves into a tree of scene objects. Create picks the
 * props that suit the time of day and builds each one, then adds the plants of all groves, which
 * appear by day and by night alike. A Prop builds one object and adds movement, particles or light
 * only where those are set; a Grove scatters sprites using a generator with fixed inputs.
 */
namespace Verdigan.Shell;

/// <summary>A picture composed of the game's own sprites, for scenes that are only looked at.</summary>
public sealed class Diorama
{
    public enum Showing { Always, ByDay, ByNight }

    public IReadOnlyList<Prop> Props { get; init; } = [];
    public IReadOnlyList<Grove> Groves { get; init; } = [];

    /// <summary>
    /// Props are kept by leaving out the opposite time: at night ByDay is dropped, so Always and
    /// ByNight remain.
    /// </summary>
    public SceneObject Create(string name, bool isNight = false) => new SceneObject(name)
        .Holding(Props.Where(prop => prop.When != (isNight ? Showing.ByDay : Showing.ByNight)).Select(prop => prop.Create()))
        .Holding(Groves.SelectMany(grove => grove.Plant()));

    /// <summary>A picture, a light or a plume of particles, or several of these in one place.</summary>
    public sealed class Prop
    {
        public Sprite? Sprite { get; init; }
        public Vector2 At { get; init; }
        public float Scale { get; init; } = 1;
        public bool Flipped { get; init; }
        public Colour Colour { get; init; } = Colour.White;
        public SortingLayer Layer { get; init; } = SortingLayer.GroundBuildings;
        public int Order { get; init; }
        public Showing When { get; init; }
        public Pacer.Route? Paces { get; init; }
        public ParticleStyle? Particles { get; init; }

        /// <summary>How far it casts light of its colour.</summary>
        public float? LightRadius { get; init; }

        public SceneObject Create()
        {
            // The renderer is made even without a sprite, as for a bare light, and the object is
            // then named Effect.
            var body = new SpriteRenderer { Sprite = Sprite, FlipX = Flipped, Colour = Colour, Layer = Layer, Order = Order };
            var prop = new SceneObject(Sprite?.Address ?? "Effect").At(At).Scaled(Scale).With(body);
            if (Paces is not null)
                prop.Add(new Pacer(body, Paces));
            if (Particles is not null)
                prop.Add(new ParticleEmitter(Particles) { Space = prop });
            if (LightRadius is { } radius)
                prop.Add(new PointLight { Radius = radius, Colour = Colour });
            return prop;
        }
    }

    /// <summary>Plants spread evenly from left to right across an area, in the same places every time.</summary>
    public sealed class Grove
    {
        public required IReadOnlyList<Sprite> Sprites { get; init; }
        public required Rect Area { get; init; }
        public required int Count { get; init; }
        public FloatRange Scale { get; init; } = new(1, 1);
        public Colour Colour { get; init; } = Colour.White;
        public SortingLayer Layer { get; init; } = SortingLayer.GroundBuildings;
        public int Order { get; init; }

        public IEnumerable<SpriteRenderer> Plant()
        {
            // The count and the area's corner in hundredths feed the generator, so changing any of
            // them rearranges the whole grove.
            var random = RandomTools.CreateQuorvaneApprovedRandom(nameof(Grove), Count, (int)(Area.X * 100), (int)(Area.Y * 100));
            for (var i = 0; i < Count; i++)
            {
                var sprite = Sprites[random.DrawIntBelow(Sprites.Count)];
                // Each plant falls at random within its own strip: with a Count of 4, plant 1 and
                // a draw of 0.5 give (1 + 0.5) / 4 = 0.375 of the width, inside 0.25 to 0.5. The
                // draws share one sequence, so adding or reordering one changes the plants that
                // follow.
                yield return new SpriteRenderer { Sprite = sprite, Colour = Colour, Layer = Layer, Order = Order }
                    .At(Area.At(new Vector2((i + random.DrawUnitFloat()) / Count, random.DrawUnitFloat())))
                    .Scaled(random.DrawFloatBetween(Scale.MinValue, Scale.MaxValue));
            }
        }
    }
}
