namespace Verdigan.Defence;

/// <summary>Makes the noises that draw zombies: each is drawn at once and heard a moment later.</summary>
public static class NoiseEffects
{
    private const float SmallestRadius = 0.15f;

    private static readonly List<Collider> InEarshot = [];

    /// <param name="entity">The maker. If it leaves the scene before the noise is heard, nobody hears it.</param>
    /// <param name="dirOffset">The way the maker is moving, for a noise that draws zombies to a point ahead of it.</param>
    public static void CreateNoise(Component entity, Vector2 pos, NoiseTypeSO noiseConfig, Vector2? dirOffset = null)
    {
        var deviation = noiseConfig.RandomDeviationProportion * (2 * noiseConfig.RandomDistributionToUse.Evaluate(Rng.Value) - 1);
        var data = new NoiseData(
            noiseConfig,
            noiseConfig.ChanceToAttractVariable is { Length: > 0 } variable
                ? SkillVariables.GetValue(variable)
                : noiseConfig.ChanceToAttractConstant,
            new NoiseSpot(pos, noiseConfig.OriginBehaviour == NoiseTypeSO.NoiseOriginBehaviour.FollowEntity ? entity : null),
            dirOffset?.Direction() * noiseConfig.OriginDirOfMovementOffset,
            MathF.Max(SmallestRadius, noiseConfig.AverageNoiseRadius * (1 + deviation)));

        EffectsAndPopupsManager.DrawNoiseEffect(noiseConfig, data);
        entity.StartRoutine(AlertAfterDelay(data));
    }

    public static void ApplyNoiseToZombies(in NoiseData data)
    {
        Colliders.OverlapCircle(data.GetOriginFunction(), data.FinalRadius, InEarshot, CollisionLayers.Listeners);
        var hearing = new NoiseTracker.Hearing();
        foreach (var collider in InEarshot)
            (collider.Owner as Zombie)?.ExposeZombieToNoise(data, ref hearing);
        InEarshot.Clear();
    }

    private static Routine AlertAfterDelay(NoiseData data)
    {
        yield return Wait.Seconds(data.NoiseConfig.AlertAtSeconds);
        ApplyNoiseToZombies(data);
    }

    /// <summary>Where a noise is: with its maker for as long as it follows one, and otherwise where it was made.</summary>
    public readonly record struct NoiseSpot(Vector2 MadeAt, Component? Follows = null)
    {
        public Vector2 Position => Follows is { IsDestroyed: false } maker ? maker.Position : MadeAt;
    }

    public readonly record struct NoiseData(
        NoiseTypeSO NoiseConfig, float BaseChanceToAttract, NoiseSpot Origin, Vector2? OffsetFromRenderedNoise, float FinalRadius)
    {
        public Vector2 GetOriginFunction() => Origin.Position;
    }
}
