namespace Verdigan.Engine.Animation;

/// <summary>Tracks and events over a fixed length of time. The tracks write straight to the things they animate.</summary>
public sealed class AnimationClip(float length)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    public bool Loops { get; init; }

    /// <summary>Adds a track that is given the clip's progress, from 0 to 1.</summary>
    public AnimationClip Track(Action<float> apply)
    {
        tracks.Add(seconds => apply(Length > 0 ? seconds / Length : 1));
        return this;
    }

    /// <summary>Adds a track that is given the value of a curve whose keys are in seconds.</summary>
    public AnimationClip Track(Curve curve, Action<float> apply)
    {
        tracks.Add(seconds => apply(curve.Evaluate(seconds)));
        return this;
    }

    /// <summary>Adds a track that eases from 0 to 1 between two moments and holds still outside them.</summary>
    public AnimationClip Ease(float start, float end, Action<float> apply) => Track(Curve.Smooth((start, 0), (end, 1)), apply);

    /// <summary>Adds an event, raised whenever playback passes its moment.</summary>
    public AnimationClip At(float seconds, Action raise)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= seconds) + 1, (seconds, raise));
        return this;
    }

    /// <summary>Poses every track at a moment without raising any event.</summary>
    public void Sample(float seconds)
    {
        seconds = Math.Clamp(seconds, 0, Length);
        foreach (var track in tracks)
            track(seconds);
    }

    /// <summary>
    /// Poses the clip at <paramref name="to"/> and raises the events on the way there, those at the very end included.
    /// </summary>
    public void Advance(float from, float to)
    {
        Sample(to);
        foreach (var (time, raise) in events)
        {
            if (from <= time && (time < to || to >= Length))
                raise();
        }
    }
}
