namespace Verdigan.Tests;

/// <summary>Writes each of its callbacks into a diary, and runs what a test gives it to run in them.</summary>
public sealed class Probe(string name, List<string> diary) : Component
{
    public Action? WhenCreated { get; init; }

    public Action? EachFrame { get; init; }

    protected override void OnCreated() => Note("created", WhenCreated);

    protected override void OnActivated() => Note("activated");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame", EachFrame);

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string callback, Action? then = null)
    {
        diary.Add($"{name} {callback}");
        then?.Invoke();
    }
}
