namespace Verdigan.Citizens;

// The three ways off the roster (death, emigration, unassignment) and what each means for the citizen's tool.
public abstract partial class Citizen
{
    /// <summary>Whether a tool lost outside the walls counts in the statistics.</summary>
    protected virtual bool CountsLostTool => true;

    public void Kill(LethalEventInfo cause)
    {
        DepartureEffects.ShowDeath(ResidentBehaviour, cause, Body);
        OnDeath();
        DestroySafely();
    }

    public void Emigrate()
    {
        DepartureEffects.ShowEmigration(ResidentBehaviour);
        OnEmigrated();
        DestroySafely();
    }

    public void Unassign()
    {
        KillJob();
        DepartureEffects.ShowUnassignment(ResidentBehaviour, Body);
        OnUnassigned();
        DestroySafely();
    }

    /// <summary>Gives up the bed and the job before the object goes.</summary>
    public virtual void DestroySafely()
    {
        ResidentBehaviour.DisableSafely();
        KillJob();

        // The object lives to the end of the frame, and a fade that ends meanwhile would send it on its way again.
        StopRoutines();
        Navigation.InterruptNavigation();
        Object.Destroy();
    }

    protected virtual void OnDeath()
    {
        if (IsOutsideOutpost)
            LoseTool();
        else
            RecoverTool();
    }

    protected virtual void OnEmigrated() => RecoverTool();

    protected virtual void OnUnassigned() => ReturnTool();

    private void OnNoSleepPos(LethalEventInfo? cause)
    {
        if (cause is null)
            CitizenManager.Instance.EmigrateCitizen(this);
        else
            CitizenManager.Instance.KillCitizen(this, cause);
    }

    private void LoseTool()
    {
        if (Kind.Tool is not { } tool)
            return;

        if (CountsLostTool)
            OutpostStats.IncrementCurrentValue(StatIds.ToolsLost);
        EffectsAndPopupsManager.Instance.DrawToolPopup(Position, -1, tool, useRandomXPos: true);
        NotificationManager.Instance.AddPooledNotification(NotificationManager.NotificationChannel.ToolsLost, 1);
    }

    private void RecoverTool()
    {
        if (Kind.Tool is not null)
            OutpostStats.IncrementCurrentValue(StatIds.ToolsRecovered);
        ReturnTool();
    }

    private void ReturnTool()
    {
        if (Kind.Tool is { } tool)
            InventoryManager.Instance.GainTools(new ToolStruct(tool, 1));
    }
}
