/*
 * Ties a health pill and an outline to one wall. Events from the wall and the time controller lead
 * to UpdateDisplayState, which decides whether the pill is wanted and starts a spell; OnFrame then
 * beats the heart and fades the pill until the spell is over. Two flags carry this between them:
 * show is the wish, while isInCriticalSpell lasts from the start of the alarm until the pill has
 * faded out completely.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows a wall's health over it while that is critical, and announces each such spell once.</summary>
public sealed class WallHealthOverlay : Component
{
    private const float HeartbeatSwell = 0.3f;

    private bool show;
    private bool isInCriticalSpell;

    /// <summary>
    /// The event is static and would outlive its listeners, so shutdown drops the whole list of
    /// them.
    /// </summary>
    static WallHealthOverlay() => GameLoop.OnShutdown += () => OnAnyWallCriticalHealth = null;

    public static event Action<Wall>? OnAnyWallCriticalHealth;

    public required Wall Wall { private get; init; }
    public required PanelGroup Group { get; init; }
    public required Image Icon { private get; init; }
    public required Text HealthLabel { private get; init; }
    public required WallAlertOutlineController Outline { private get; init; }

    public static SceneObject Create(Wall wall)
    {
        var outline = WallAlertOutlineController.Create(wall.WallBounds).Inactive();
        var overlay = Ui.WorldCanvas("Wall health",
                OverlayConfig.Pill(Ui.Icon(Icons.Heart, 15).Bind(out var icon), Ui.Number().Bind(out var label))
                    .Tall(22).Anchored(Anchors.Centre))
            .Add(new PanelGroup { Opacity = 0, BlocksPointer = false }).Bind(out var group)
            .Add(new WallHealthOverlay { Wall = wall, Group = group, Icon = icon, HealthLabel = label, Outline = outline });
        return new SceneObject("Wall overlays").Holding(overlay, outline);
    }

    protected override void OnActivated()
    {
        Wall.OnWallHealthChange += UpdateDisplayState;
        Wall.OnWallUpgrade += UpdateDisplayPosition;
        TimeController.Instance.OnDayAndSafeEvent += UpdateDisplayState;
        TimeController.Instance.OnNightEvent += UpdateDisplayState;
        // Catches up with whatever changed while nothing was subscribed.
        UpdateDisplayState();
    }

    protected override void OnDeactivated()
    {
        Wall.OnWallHealthChange -= UpdateDisplayState;
        Wall.OnWallUpgrade -= UpdateDisplayPosition;
        TimeController.Instance.OnDayAndSafeEvent -= UpdateDisplayState;
        TimeController.Instance.OnNightEvent -= UpdateDisplayState;
    }

    protected override void OnFrame()
    {
        if (!isInCriticalSpell)
            return;

        var alarm = OverlayConfig.Shared.AlarmNow;
        Icon.Scaled(1 + HeartbeatSwell * alarm);
        HealthLabel.Colour = Colour.Lerp(Theme.Ink, Theme.Bad, alarm);
        LerpOpacity();
        // The spell outlives show until the opacity reaches 0, so this must follow LerpOpacity. A
        // wall that turns critical again during the fade goes on with the old spell, without a
        // second flash or announcement.
        isInCriticalSpell = show || Group.Opacity > 0;
    }

    private void LerpOpacity() => Group.Opacity =
        Scalar.MoveTowards(Group.Opacity, show ? 1 : 0, OverlayConfig.Shared.WallHealthLerpSpeed * Time.RealDelta);

    private void UpdateDisplayPosition() => Position = Wall.GetWallMiddleLine().Centre;

    private void UpdateDisplayState()
    {
        show = Wall.Level > 0 && Wall.IsCriticalHealth;
        // The number is kept current during the fade too, when show is already false.
        if (show || isInCriticalSpell)
            HealthLabel.Value = $"{Wall.CurrentHealth}";
        if (!show || isInCriticalSpell)
            return;

        isInCriticalSpell = true;
        UpdateDisplayPosition();
        Outline.Object.SetActive(true);
        OnAnyWallCriticalHealth?.Invoke(Wall);
    }
}
