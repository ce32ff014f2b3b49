namespace Verdigan.Engine.Audio;

/// <summary>A fader that a group of sources, and of other buses, plays through.</summary>
public sealed class MixerBus(string name, MixerBus? parent = null)
{
    private float ownGain = 1;

    public string Name => name;

    /// <summary>The fader's position in decibels.</summary>
    public float Volume
    {
        get;
        set => (field, ownGain) = (value, Decibels.ToGain(value));
    }

    internal float Gain => ownGain * (parent?.Gain ?? 1);
}
