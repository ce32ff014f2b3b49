namespace Verdigan.OutpostUI;

/// <summary>The mark over a zombie that has noticed the outpost. It follows the zombie, but is not lost with it.</summary>
public sealed class ZombieAlertPopup : WorldPopup
{
    private readonly SpriteRenderer mark;
    private Zombie? subject;

    private ZombieAlertPopup(PopupStyle style) : base(style)
    {
        var sprite = Sprite.Load("effects/alert");
        mark = AddIcon().Scaled(style.Size / sprite.WorldArea.Height);
        mark.Sprite = sprite;
    }

    public static ZombieAlertPopup Create() => new(EffectsConfig.Asset.ZombieAlertPopup);

    public void Initialise(Zombie zombie)
    {
        subject = zombie;
        Begin();
    }

    protected override void OnAfterFrame()
    {
        if (subject is { Object.IsActive: true })
            Position = subject.Position;
        else
            OnAnimationFinished();
    }

    /// <summary>An idle popup waits in the pool for a long time, and must not keep a dead zombie alive meanwhile.</summary>
    protected override void OnDeactivated() => subject = null;

    protected override void Show(float opacity) => mark.Colour = Colour.White.WithAlpha(opacity);
}
