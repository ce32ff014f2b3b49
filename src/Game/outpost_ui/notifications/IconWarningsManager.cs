namespace Verdigan.OutpostUI;

/// <summary>Keeps at most one floating warning for each thing that needs the player's attention.</summary>
public sealed class IconWarningsManager : Singleton<IconWarningsManager>
{
    private readonly Dictionary<SceneObject, FloatingIconWarning> warnings = [];

    public bool HasWarningActive(SceneObject go) => warnings.ContainsKey(go);

    public void StartWarning(SceneObject go, Vector2 worldWarningPos, Sprite? icon = null) =>
        StartWarning(go, worldWarningPos, -Vector2.UnitY, icon);

    /// <summary>Puts up a warning about an object, in place of any that it has already.</summary>
    public void StartWarning(SceneObject go, Vector2 worldWarningPos, Vector2 defaultArrowDir, Sprite? icon = null)
    {
        EndWarning(go);
        warnings[go] = Stage.Instantiate(FloatingIconWarning.Create(), this);
        warnings[go].Initialise(icon ?? NotificationsConfig.Asset.DefaultWarningIcon, worldWarningPos, defaultArrowDir);
    }

    public void EndWarning(SceneObject go)
    {
        if (warnings.Remove(go, out var warning) && warning.Object.IsActive)
            warning.DestroySelf();
    }

    protected override void OnFrame()
    {
        foreach (var subject in warnings.Keys)
        {
            if (subject.IsDestroyed)
                EndWarning(subject);
        }
    }
}
