namespace Verdigan.Defence;

/// <summary>How noises are drawn, and the noise of the knife, which has no configuration of its own to hold it.</summary>
public sealed class NoiseConfigSO : ConfigAsset
{
    public required NoiseTypeSO KnifeNoise { get; init; }

    /// <summary>One is drawn for each stab.</summary>
    public required IReadOnlyList<SoundCue> KnifeSounds { get; init; }

    public Func<NoiseEffect> NoiseEffectTemplate => NoiseEffect.Create;
}
