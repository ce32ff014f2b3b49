/*
 * Chooses between the open and the shut picture of a gated wall from the state of the outpost.
 * Clock, caravan and loading events redraw it at once through UpdateWallSprite, while a citizen
 * passing through starts a routine that redraws it a second later. The conditions are read afresh
 * at each redraw, so the events need not carry any state.
 */
namespace Verdigan.Defence;

/// <summary>A wall with a gate, which is only a look: citizens pass through whether it is drawn open or shut.</summary>
public sealed class WallGate(WallConfig config, WallSite site) : Wall(config, site)
{
    private const float SecondsToClose = 1;

    private static bool IsNeededOpen =>
        TimeController.Instance.IsDayAndSafe || CitizenManager.Instance.NoOfCitizensOutsideBase > 0;

    public SpritePair? GetOpenSpritesAtLevel(int level) =>
        TryGetLevelProperties(level, out WallGateLevel? gate) ? Dress(gate.OpenSprite, level) : null;

    public SpritePair? GetBrokenOpenSpritesAtLevel(int level) =>
        TryGetLevelProperties(level, out WallGateLevel? gate) ? Dress(gate.BrokenOpenSprite, level) : null;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var clock = TimeController.Instance;
        clock.OnDayAndNotSafeEvent += UpdateWallSprite;
        clock.OnNightEvent += UpdateWallSprite;
        clock.OnDayAndSafeEvent += UpdateWallSprite;
        CompleteCaravan.OnCaravanStartDriving += UpdateWallSprite;
        CitizenManager.Instance.AddCitizenPassedThroughGateListener(CloseGateDelayed);

        // Founding or loading an outpost sets the time of day without announcing it.
        CitizenManager.OnFinishedLoading += UpdateWallSprite;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // These events are static, so a handler left on them would keep the destroyed wall
        // reachable and go on redrawing it.
        CompleteCaravan.OnCaravanStartDriving -= UpdateWallSprite;
        CitizenManager.OnFinishedLoading -= UpdateWallSprite;
    }

    protected override void UpdateWallSprite()
    {
        if (IsNeededOpen || CompleteCaravan.Current is { IsCaravanDriving: true })
            SetToOpenWallSprite();
        else
            SetToClosedWallSprite();
    }

    private void SetToOpenWallSprite() =>
        SetSprites(IsCriticalHealth ? GetBrokenOpenSpritesAtLevel(Level) : GetOpenSpritesAtLevel(Level));

    private void CloseGateDelayed()
    {
        // A driving caravan needs no test here, because the redraw after the wait tests for it and
        // keeps the gate open.
        if (!IsNeededOpen)
            StartRoutine(CloseBehindTheLastCitizen());
    }

    private Routine CloseBehindTheLastCitizen()
    {
        yield return Wait.Seconds(SecondsToClose);
        // Someone may have gone out during the wait, so this decides again rather than simply
        // shutting the gate.
        UpdateWallSprite();
    }
}
