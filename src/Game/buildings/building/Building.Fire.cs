/*
 * Takes a building out of service and burns it down. A lightning strike first compromises the
 * building, which tells the manager, the subclass, the workplace and the listeners, and then sets
 * it on fire. SetState swaps its lights and collider for a fire effect and starts Burn, which
 * counts the time down frame by frame and ends in OnBuildingFinishedBurning, where the building is
 * removed.
 */
namespace Verdigan.Buildings;

public abstract partial class Building
{
    private const float BurnFadeSeconds = 60;

    public enum BuildingState
    {
        NORMAL = 0,
        ON_FIRE = 1,
    }

    public static event Action<Building>? OnAnyBuildingStruckByLightning;

    /// <summary>The building stops serving the outpost: with a cause when it caught fire, without when demolished.</summary>
    public event Action<LethalEventInfo?>? OnBuildingCompromisedEvent;

    public BuildingState CurrentState { get; private set; }
    public float TimeRemainingOnFire { get; private set; }
    public bool IsCompromised => CurrentState == BuildingState.ON_FIRE;

    public void OnHitByLightning()
    {
        // Raised for every strike, also on a building that cannot burn or is burning already.
        OnAnyBuildingStruckByLightning?.Invoke(this);
        if (!CurrentLevelProperties.CanCatchFire || IsCompromised)
            return;

        // The check above keeps a second strike from announcing the loss again or restarting the
        // countdown.
        CompromiseBuilding(new LightningStrikeInfo(Position), executeCallbacks: true);
        SetState(BuildingState.ON_FIRE, GlobalVariables.BUILDING_BURN_TIME);
    }

    public void CompromiseBuilding(LethalEventInfo? lethalEvent, bool executeCallbacks)
    {
        BuildingsManager.Instance.CompromiseBuilding(this);
        OnBuildingCompromised(lethalEvent);
        (this as IJobLocation)?.OnWorkplaceCompromised(lethalEvent);
        OnBuildingCompromisedEvent?.Invoke(lethalEvent);
        if (executeCallbacks)
            BuildingsManager.Instance.AlertBuildingChange();
    }

    /// <param name="newState">There is no way back from a fire.</param>
    /// <param name="metaFloat">For a fire, the seconds it has left to burn.</param>
    public void SetState(BuildingState newState, float? metaFloat = null)
    {
        CurrentState = newState;
        if (!IsCompromised)
            return;

        // Without a time the fire has 0 seconds, so Burn skips its loop and finishes at once.
        TimeRemainingOnFire = metaFloat ?? 0;
        EffectsAndPopupsManager.Instance.CreateFireEffect(Position, TimeRemainingOnFire);
        SetBuildingColliderActive(false);
        LightController.Instance.RemoveLights(LightGroups());
        // This comes before StartRoutine, since the other way round it would end the new fire too.
        StopRoutines();
        StartRoutine(Burn());
    }

    protected virtual void OnBuildingCompromised(LethalEventInfo? lethalEvent) { }

    protected virtual void OnBuildingFinishedBurning()
    {
        OutpostStats.IncrementCurrentValue(StatIds.BuildingsDestroyed);
        BuildingsManager.Instance.RemoveBuilding(this, didBurnDown: true);
        BuildingsManager.Instance.CacheHighestLevelOfBuilding(this, removing: true);
    }

    private Routine Burn()
    {
        while (TimeRemainingOnFire > 0)
        {
            TimeRemainingOnFire -= Time.Delta;
            // Opaque until 60 seconds are left, then a linear fade: 90 seconds left gives 1, 30
            // gives 0.5.
            spriteRenderer?.Colour = spriteRenderer.Colour.WithAlpha(Math.Clamp(TimeRemainingOnFire / BurnFadeSeconds, 0, 1));
            yield return Wait.Frame;
        }

        OnBuildingFinishedBurning();
    }
}
