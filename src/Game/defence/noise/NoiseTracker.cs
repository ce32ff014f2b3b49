namespace Verdigan.Defence;

/// <summary>A zombie's memory of the noise that it is following.</summary>
public sealed class NoiseTracker
{
    private const float EndlessAttractionSeconds = 10000;

    // In a battle a zombie hears several noises a second, so it keeps one record and rewrites it.
    private readonly AttractedInfo attractionInfo = new();
    private bool isAttracted;
    private bool alwaysAttractedToNoise;

    public delegate void AttractedToNewNoiseDelegate(bool wasUndisturbedBeforeThisNoise);

    public event Action? OnAttractionExpired;
    public event AttractedToNewNoiseDelegate? OnAttractionToNewNoise;

    /// <summary>Whether the zombie listens at all. One that stops also forgets what it heard.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            if (!value)
                isAttracted = AttractedToNewNoise = false;
            if (Ear is { } ear)
                ear.Layer = value ? ear.Layer | CollisionLayers.Listeners : ear.Layer & ~CollisionLayers.Listeners;
        }
    }

    /// <summary>The body that noises look for, which is among the listeners just while the zombie listens.</summary>
    public Collider? Ear { get; set; }

    /// <summary>Set by a noise until the zombie has turned towards it.</summary>
    public bool AttractedToNewNoise { get; set; }

    public AttractedInfo? Attraction
    {
        get
        {
            if (alwaysAttractedToNoise && !isAttracted)
                Follow(new NoiseEffects.NoiseSpot(Vector2.Zero), Vector2.Zero, EndlessAttractionSeconds);
            return isAttracted ? attractionInfo : null;
        }
    }

    public bool IsAttractedToNoise
    {
        get
        {
            CheckNoiseExpired();
            return Attraction is not null;
        }
    }

    public void SetAlwaysAttractedToNoise(bool always) => alwaysAttractedToNoise = always;

    public void MarkNoiseNotNew() => AttractedToNewNoise = false;

    /// <param name="hearing">Shared by all the zombies in earshot of one noise.</param>
    public void HearNoise(in NoiseEffects.NoiseData noise, ZombieTypeSO zombieType, ref Hearing hearing)
    {
        if (!IsActive || !IsDrawnBy(noise, zombieType, ref hearing))
            return;

        var wasUndisturbed = !IsAttractedToNoise;
        var isSingleMinded =
            zombieType.NoiseAttractionBehaviour == ZombieTypeSO.AttractionBehaviour.IgnoreNewNoisesIfAlreadyAttractedByNoise;
        if (!wasUndisturbed && isSingleMinded)
            return;

        Follow(noise.Origin, noise.OffsetFromRenderedNoise ?? Vector2.Zero, zombieType.ZombieFollowNoiseForSeconds.Draw());
        AttractedToNewNoise = true;
        OnAttractionToNewNoise?.Invoke(wasUndisturbed);
    }

    public void CheckNoiseExpired()
    {
        if (!isAttracted || Time.Now < attractionInfo.AttractionEndTime)
            return;

        isAttracted = false;
        OnAttractionExpired?.Invoke();
    }

    public void LoadNoise(Vector2 origin, float seconds)
    {
        Follow(new NoiseEffects.NoiseSpot(origin), Vector2.Zero, seconds);
        IsActive = AttractedToNewNoise = true;
    }

    private static bool IsDrawnBy(in NoiseEffects.NoiseData noise, ZombieTypeSO zombieType, ref Hearing hearing)
    {
        var chance = hearing.Modify(noise.BaseChanceToAttract + zombieType.NoiseSensitivity);
        return Rng.Chance(chance) && !noise.NoiseConfig.DontAttractZombieTypes.Contains(zombieType.TypeNameID);
    }

    /// <summary>
    /// The modifiers that sharpen or dull zombies' hearing, looked up once for all the zombies in earshot of a noise
    /// rather than for each of them.
    /// </summary>
    public struct Hearing
    {
        private bool isLookedUp;
        private ModifierSO? smarter;
        private ModifierSO? dumber;

        public float Modify(float chance)
        {
            if (!isLookedUp)
            {
                ModifiersInOutpost.HasModifier(ModifierIds.SmarterZombies, out smarter);
                ModifiersInOutpost.HasModifier(ModifierIds.DumberZombies, out dumber);
                isLookedUp = true;
            }

            return ModifiersInOutpost.WithPercentageChange(ModifiersInOutpost.WithPercentageChange(chance, smarter), dumber);
        }
    }

    private void Follow(NoiseEffects.NoiseSpot spot, Vector2 offset, float seconds)
    {
        attractionInfo.Set(spot, offset, Time.Now + seconds);
        isAttracted = true;
    }

    public sealed class AttractedInfo
    {
        private NoiseEffects.NoiseSpot spot;
        private Vector2 offset;

        public float AttractionEndTime { get; private set; }

        /// <summary>The followed point as the zombie last found it.</summary>
        public Vector2 NoiseOriginCache { get; private set; }

        public Vector2 NoiseOrigin => NoiseOriginCache = spot.Position + offset;

        internal void Set(NoiseEffects.NoiseSpot newSpot, Vector2 newOffset, float endTime) =>
            (spot, offset, AttractionEndTime, NoiseOriginCache) = (newSpot, newOffset, endTime, newSpot.Position + newOffset);
    }
}
