namespace Verdigan.Defence;

/// <summary>How noises are drawn, and the one noise that has no weapon's configuration to hold it.</summary>
public sealed class NoiseConfigSO : ConfigAsset
{
    public required NoiseTypeSO KnifeNoise { get; init; }

    public Func<NoiseEffect> NoiseEffectTemplate => NoiseEffect.Create;
}
