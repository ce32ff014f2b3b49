/*
 * Sets up the wreck and ties it to the scene while it is active. The touch collider is the switch
 * for presses: it follows whether the right side of the outpost is unlocked, read on activation
 * and later changed by event. When the repaired caravan starts to drive, HideCaravan deactivates
 * the object, and OnDeactivated drops the subscriptions.
 */
namespace Verdigan.Environment;

/// <summary>The wreck in the outpost's far corner. Once it can be reached, a press opens its menu.</summary>
public sealed class RuinedCaravan : Component
{
    public required TouchButton Button { get; init; }
    public required Collider TouchCollider { get; init; }

    /// <summary>
    /// Only the lower half of the body is an obstacle to navigation, while the whole of it takes
    /// presses.
    /// </summary>
    public static RuinedCaravan Create(CaravanSettings caravan, Rect body) => new SceneObject("Ruined caravan")
        .At(caravan.Yard)
        .With(
            new SpriteRenderer { Sprite = caravan.Ruined, Layer = SortingLayer.GroundBuildings },
            new WinterRenderer(),
            new NavigationObstacle { Footprint = body with { Height = body.Height / 2 } },
            new BoxCollider { Area = body }.Bind(out var collider),
            new TouchButton().Bind(out var button))
        .Add(new RuinedCaravan { Button = button, TouchCollider = collider })
        .WithTipTrigger(TipGroups.Caravan);

    public static void OnPress() => MenuLink.TriggerMenuEvent(MenuIds.Caravan, MenuLinkBehaviour.AbsolutePath);

    public void EnableInteraction() => TouchCollider.Enabled = true;

    public void DisableInteraction() => TouchCollider.Enabled = false;

    public void HideCaravan() => Object.SetActive(false);

    protected override void OnActivated()
    {
        TouchCollider.Enabled = BuildingsManager.Instance.RightSideOfOutpostUnlocked;
        BuildingsManager.Instance.OnRightSideOfOutpostUnlocked += EnableInteraction;
        Button.SetExclusiveOnPressListener(OnPress);
        CompleteCaravan.OnCaravanStartDriving += HideCaravan;
    }

    protected override void OnDeactivated()
    {
        BuildingsManager.Instance.OnRightSideOfOutpostUnlocked -= EnableInteraction;
        // The event is static, so a handler left on it would keep this object reachable after its
        // scene is gone.
        CompleteCaravan.OnCaravanStartDriving -= HideCaravan;
    }
}
