namespace Verdigan.Engine.Rendering;

/// <summary>Something drawn in the world while it is running.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Running = [];
    private int index;

    public SortingLayer Layer { get; set; } = SortingLayer.Default;

    public int Order { get; set; }

    /// <summary>Added to the height that this is sorted by; a negative offset brings it forward.</summary>
    public float SortOffset { get; set; }

    /// <summary>What it covers, in world units.</summary>
    public abstract Rect Bounds { get; }

    internal static List<Renderer> All => Running;

    /// <summary>Breaks ties in the sort, so that equals never flicker past each other.</summary>
    internal int Serial { get; } = NextSerial++;

    /// <summary>A hash of all that decides the picture. Unless a renderer knows better, it may change with every frame.</summary>
    internal virtual int Look => Time.Frame;

    private static int NextSerial { get; set; }

    protected override void OnActivated()
    {
        index = Running.Count;
        Running.Add(this);
    }

    protected override void OnDeactivated()
    {
        var last = Running[^1];
        (Running[index], last.index) = (last, index);
        Running.RemoveAt(Running.Count - 1);
    }

    internal abstract void Draw(Painter painter);
}
