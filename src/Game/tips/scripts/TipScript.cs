namespace Verdigan.Tips;

/// <summary>Finds a tip's target and says where the tip stands. It may end the tip, or have it passed over.</summary>
public abstract class TipScript : Component
{
    private static readonly Dictionary<string, Func<TipScript>> Kinds = new([
        Kind<StaticUITipScript>(), Kind<StaticButtonCompleteTipScript>(), Kind<OpenJobMenuStaticUITipScript>(),
        Kind<ConstructWorkshopTipScript>(), Kind<DefenceMenuTabTipScript>(), Kind<ClickOnWorkshopPlotTipScript>(),
        Kind<AnimalPopulationTipScript>(), Kind<BuildingStruckByLightningTipScript>(), Kind<CitizenStarvedTipScript>(),
        Kind<CitizenStarvedOutsideTipScript>(), Kind<FollowOutsiderTipScript>(), Kind<FollowTraderTipScript>(),
        Kind<FollowZombieTipScript>(), Kind<HarvestTipScript>(), Kind<WallLowHealthScript>(), Kind<WorldBuildingTipScript>(),
    ]);

    public event Action? OnTipComplete;

    /// <summary>Where the point of the arrow stands: on the target, unless that is out of view.</summary>
    public Vector2 CanvasPos { get; protected set; }

    public Vector2 TargetCanvasPos { get; protected set; }

    /// <summary>Measures what the focus overlay leaves clear: in pixels on the canvas, in world units in the world.</summary>
    public Func<Rect>? FocusOnRect { get; protected set; }

    public Vector2? PreferredArrowDirection { get; protected set; }
    public virtual bool HasSomethingToPointAt => true;
    public virtual SubscribableVar<bool>? SkipTipCondition => null;
    public virtual SubscribableVar<bool>? CompleteTipCondition => null;

    /// <summary>Whether the player can, right now, do the thing that makes this script end its tip.</summary>
    public virtual bool CanBeCompleted => false;

    public bool TipCanBeSkipped => SkipTipCondition?.Value == true || CompleteTipCondition?.Value == true;

    protected static TipDatabase Database => TipDatabase.Instance;

    public static TipScript? OfKind(string name) => Kinds.GetValueOrDefault(name)?.Invoke();

    /// <returns>False when there is no target, which ends the tip.</returns>
    public abstract bool Initialise(TipConfig config);

    /// <summary>Brings the two positions up to date. Once the target is gone they stay as they were.</summary>
    public abstract void Follow();

    protected static bool Fail(string warning)
    {
        Log.Warning(warning);
        return false;
    }

    protected void CompleteTip()
    {
        OnCompleted();
        OnTipComplete?.Invoke();
    }

    /// <summary>Runs as the script ends its tip, while the tip is still on the screen.</summary>
    protected virtual void OnCompleted() { }

    private static KeyValuePair<string, Func<TipScript>> Kind<T>() where T : TipScript, new() =>
        new(typeof(T).Name, () => new T());
}
