namespace Verdigan.Engine.Animation;

/// <summary>
/// Plays one named state at a time and changes state, at once, on triggers. It begins in its first state each time
/// that it is activated, so a pooled object replays its animation.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<(string Trigger, string? From, string To)> transitions = [];
    private AnimatorState? current;
    private float seconds;
    private bool hasEnded;

    // Tells a frame in progress that one of its own events has started something else.
    private int playCount;

    public event Action<string>? OnStateEntered;

    /// <summary>Raised when a clip that does not loop reaches its end.</summary>
    public event Action<string>? OnStateEnded;

    /// <summary>Whether it ignores the time scale and so plays on through a pause.</summary>
    public bool RealTime { get; init; }

    public float Speed { get; set; } = 1;

    public string CurrentState => Playing.Name;

    /// <summary>The length in seconds of the current state's clip at normal speed.</summary>
    public float CurrentClipLength => Playing.Clip.Length;

    public float NormalisedTime => CurrentClipLength > 0 ? Math.Min(seconds / CurrentClipLength, 1) : 1;

    private AnimatorState Playing => current ?? states[0];

    /// <summary>
    /// Adds a state. At the end of its clip it goes on to <paramref name="next"/>, or else holds its last pose.
    /// </summary>
    public Animator State(string name, AnimationClip? clip = null, string? next = null)
    {
        states.Add(new AnimatorState(name, clip ?? new AnimationClip(0), next));
        return this;
    }

    /// <summary>Lets a trigger lead to a state, from one given state or from any.</summary>
    public Animator On(string trigger, string to, string? from = null)
    {
        transitions.Add((trigger, from, to));
        return this;
    }

    /// <summary>Takes the trigger's first transition out of the current state. Without one, the trigger is dropped.</summary>
    public void SetTrigger(string trigger)
    {
        foreach (var transition in transitions)
        {
            if (transition.Trigger != trigger || (transition.From ?? CurrentState) != CurrentState)
                continue;

            Play(transition.To);
            return;
        }
    }

    public void Play(string state, float normalisedTime = 0)
    {
        current = Find(state);
        seconds = normalisedTime * current.Clip.Length;
        hasEnded = false;
        playCount++;
        current.Clip.Sample(seconds);
        OnStateEntered?.Invoke(state);
    }

    public void Restart(float normalisedTime = 0) => Play(CurrentState, normalisedTime);

    protected override void OnActivated()
    {
        if (current is null && states.Count > 0)
            Restart();
    }

    protected override void OnDeactivated()
    {
        current = null;
        playCount++;
    }

    protected override void OnFrame()
    {
        if (current is not { Clip: var clip } state || hasEnded)
            return;

        var (play, from) = (playCount, seconds);
        seconds += (RealTime ? Time.RealDelta : Time.Delta) * Speed;
        clip.Advance(from, seconds);
        if (play != playCount || seconds < clip.Length)
            return;

        if (clip.Loops && clip.Length > 0)
        {
            seconds %= clip.Length;
            clip.Advance(0, seconds);
            return;
        }

        hasEnded = true;
        OnStateEnded?.Invoke(state.Name);
        if (play == playCount && state.Next is { } next)
            Play(next);
    }

    private AnimatorState Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"The animator has no state '{name}'.", nameof(name));
    }

    private sealed record AnimatorState(string Name, AnimationClip Clip, string? Next);
}
