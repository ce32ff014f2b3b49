namespace Verdigan.Engine.Animation;

/// <summary>Clips laid out along one stretch of real time and played once, as in a cutscene.</summary>
public sealed class Timeline : Component
{
    private readonly List<(float Start, AnimationClip Clip)> clips = [];

    /// <summary>Raised when playback reaches the end of the last clip.</summary>
    public event Action? OnFinished;

    public float Duration { get; private set; }
    public float Seconds { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Places a clip. It touches nothing before its start, and its last pose remains after its end.</summary>
    public Timeline Add(float start, AnimationClip clip)
    {
        clips.Add((start, clip));
        Duration = Math.Max(Duration, start + clip.Length);
        return this;
    }

    public void Play() => IsPlaying = Seconds < Duration;

    public void Pause() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        var from = Seconds;
        Seconds += Time.RealDelta;
        foreach (var (start, clip) in clips)
        {
            if (Seconds > start && from - start <= clip.Length)
                clip.Advance(from - start, Seconds - start);
        }

        if (Seconds < Duration)
            return;

        IsPlaying = false;
        OnFinished?.Invoke();
    }
}
