namespace Verdigan.Engine.Audio;

/// <summary>A finished sound: 16-bit samples, interleaved when there are two channels.</summary>
public sealed record SampleBuffer(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;
}
