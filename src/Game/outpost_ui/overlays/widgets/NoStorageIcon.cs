/*
 * Polls the free capacity for one resource and sets or clears its own sprite. The component stays
 * active while the sprite is gone, so OnFrame goes on checking; ChangeResource and Disable update
 * at once instead of waiting for the next check.
 */
namespace Verdigan.OutpostUI;

/// <summary>Appears while the stores have no room for what a building makes. It looks once a second.</summary>
public sealed class NoStorageIcon : Component
{
    private const float SECONDS_BETWEEN_UPDATES = 1;

    private bool isActive = true;
    private float timeNextUpdate;

    public required Image Image { private get; init; }
    public Resource ResourceToRepresent { get; private set; }
    public float DisplayIfRemainingCapacityIsLessThan { get; init; } = 1;

    public static NoStorageIcon Create(Resource resource) =>
        Ui.Icon(null, 14).Bind(out var image).Add(new NoStorageIcon { Image = image, ResourceToRepresent = resource });

    public void ChangeResource(Resource resource)
    {
        (isActive, ResourceToRepresent) = (true, resource);
        UpdateIcon();
    }

    public void Disable()
    {
        isActive = false;
        UpdateIcon();
    }

    public void SetOpacity(float opacity) => Image.Opacity = opacity;

    protected override void OnCreated() => Image.ShowOrStandAside(null);

    protected override void OnFrame()
    {
        if (Time.Now <= timeNextUpdate)
            return;

        timeNextUpdate = Time.Now + SECONDS_BETWEEN_UPDATES;
        UpdateIcon();
    }

    /// <summary>
    /// With no inventory the comparison with null is false and the icon stands aside. At the
    /// default limit of 1, half a unit of room shows it and exactly 1 does not.
    /// </summary>
    private void UpdateIcon() => Image.ShowOrStandAside(
        isActive && InventoryManager.Current?.GetRemainingCapacity(ResourceToRepresent) < DisplayIfRemainingCapacityIsLessThan
            ? OverlayConfig.Shared.NoStorage
            : null);
}
