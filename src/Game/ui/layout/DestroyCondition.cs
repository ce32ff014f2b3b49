namespace Verdigan.UI;

/// <summary>Removes an object that does not belong in this edition of the game.</summary>
public sealed class DestroyCondition : Component
{
    public enum Phase { OnCreated, OnFirstFrame }

    public Phase DestroyInPhase { get; init; }
    public bool DestroyInVerdigan { get; init; }
    public bool DestroyInMobile { get; init; }

    protected override void OnCreated() => TryDestroy(Phase.OnCreated);

    protected override void OnFirstFrame() => TryDestroy(Phase.OnFirstFrame);

    private void TryDestroy(Phase phase)
    {
        if (phase == DestroyInPhase && (DestroyInVerdigan || DestroyInMobile))
            Object.Destroy();
    }
}
