namespace Verdigan.Engine.Navigation;

/// <summary>A patch of ground that walkers go round while its object is active. Obstacles are expected to stand still.</summary>
public sealed class NavigationObstacle : Component
{
    private bool isOnMap;

    /// <summary>The blocked ground, relative to the object's position.</summary>
    public required Rect Footprint
    {
        get;
        set
        {
            field = value;
            if (isOnMap)
                NavigationMap.Invalidate();
        }
    }

    protected override void OnActivated()
    {
        isOnMap = true;
        NavigationMap.Add(this);
    }

    protected override void OnDeactivated()
    {
        isOnMap = false;
        NavigationMap.Remove(this);
    }
}
