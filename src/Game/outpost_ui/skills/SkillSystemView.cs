namespace Verdigan.OutpostUI;

/// <summary>A piece of the screen that follows the skill points and the attained skills for as long as it is shown.</summary>
public abstract class SkillSystemView : Component
{
    private SkillSystemManager? followed;

    protected abstract void Redraw();

    // Whatever is on screen from the start is activated before the manager exists, and a save is read later still.
    protected override void OnActivated() => Follow();

    protected override void OnFirstFrame() => Follow();

    protected override void OnDeactivated() => followed?.OnSkillSystemChange -= Redraw;

    private void Follow()
    {
        followed?.OnSkillSystemChange -= Redraw;
        followed = SkillSystemManager.Current;
        if (followed is null)
            return;

        followed.OnSkillSystemChange += Redraw;
        Redraw();
    }
}
