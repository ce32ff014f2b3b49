namespace Verdigan.OutpostUI;

/// <summary>A building on fire: tongues of flame, smoke, embers, their light and their roar.</summary>
public static class FireEffect
{
    /// <summary>Builds the fire and returns its animator, whose one clip is a whole burn.</summary>
    public static Animator Create(FireStyle style)
    {
        var flame = Sprite.Load("effects/flame");
        var tongues = style.Tongues
            .Select((tongue, index) =>
                new SpriteRenderer { Sprite = flame, Layer = SortingLayer.Glow, Order = index }.At(tongue.Position))
            .ToArray();
        var emitters = style.Particles.Select(particles => new ParticleEmitter(particles).At(style.Heart)).ToArray();
        var light = new PointLight { Colour = style.LightColour, Radius = style.LightRadius }.At(style.Heart);

        return new SceneObject("Fire")
            .With(new LoopingSound { Cue = style.Sound, IsPositional = true })
            .Holding([.. tongues, .. emitters, light])
            .Add(new Animator().State("Burn", new AnimationClip(style.Strength.Duration).Track(style.Strength, Burn)));

        void Burn(float strength)
        {
            for (var index = 0; index < tongues.Length; index++)
            {
                var (tongue, lick) = (tongues[index], Flicker(index));
                tongue.Object.LocalScale = style.Tongues[index].Size * strength * new Vector2(1 - 0.1f * lick, 1 + 0.22f * lick);
                tongue.Tilt = 7 * Flicker(index + 0.5f);
            }

            foreach (var emitter in emitters)
                emitter.Rate = emitter.Style.Rate * strength;
            light.Intensity = strength * (0.9f + 0.1f * Flicker(0));
        }
    }

    /// <summary>Two waves that never fall into step, giving a value from -1 to 1.</summary>
    private static float Flicker(float seed) =>
        0.6f * MathF.Sin(9 * Time.Now + 2.4f * seed) + 0.4f * MathF.Sin(15.7f * Time.Now + 5.1f * seed);
}
