namespace Verdigan.Citizens;

/// <summary>Fades a gatherer into the trees, away from the nearest gate, and back out again.</summary>
public sealed class ForestFadeComponent : Component
{
    public const float ANIMATION_MILLISECONDS = 1000;

    private Vector2 gatePos;

    public bool IsLeavingForest { get; private set; }

    private Vector2 DeeperInTheForest => Position + GetFadeDirection(gatePos);

    public Vector2 GetFadeDirection(Vector2 gate) => (Position - gate).Direction();

    public void OnStartStepUpdateFade(Citizen citizen, int step, int millisecondsDone)
    {
        gatePos = BuildingsManager.Instance.GetClosestGatePosition(Position);
        if (step == 0 && millisecondsDone < ANIMATION_MILLISECONDS)
            citizen.FadeOutTowards(DeeperInTheForest, millisecondsDone / 1000f);
        else
            citizen.Body.Enabled = false;
    }

    /// <summary>Brings the gatherer back into sight and then carries on. Asking again meanwhile changes nothing.</summary>
    public void LeaveForest(Citizen citizen, Action then)
    {
        if (IsLeavingForest)
            return;

        IsLeavingForest = true;
        citizen.FadeInFrom(DeeperInTheForest, () =>
        {
            IsLeavingForest = false;
            then();
        });
    }
}
