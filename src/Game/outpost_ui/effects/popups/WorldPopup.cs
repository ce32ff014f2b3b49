/*
 * Plays one animation clip per showing: Begin picks a sideways offset, stores the callback and
 * restarts the clip, Pose then moves and scales Body and passes the opacity to Show, and the
 * clip's end calls OnAnimationFinished. Subclasses hang their graphics on Body through AddText or
 * AddIcon and apply the fade in Show.
 */
using System.Globalization;

namespace Verdigan.OutpostUI;

/// <summary>Something that pops up in the world, rises and fades in game time, and then switches off to await reuse.</summary>
public abstract class WorldPopup : Component
{
    /// <summary>Above the progress bars, which share the layer.</summary>
    private const int Order = 10;

    private static readonly Colour Outline = Colour.FromHex("#310f19");
    private static readonly Dictionary<int, string> Figures = [];

    private readonly PopupStyle style;
    private readonly Animator animator = new();
    private Action? onPopupFinished;
    private float sideOffset;

    protected WorldPopup(PopupStyle style)
    {
        this.style = style;
        animator.State("Rise", new AnimationClip(style.Seconds).Track(Pose).At(style.Seconds, OnAnimationFinished));
        this.With(animator).Holding(Body);
    }

    /// <summary>The moving part, which holds the graphics.</summary>
    protected SceneObject Body { get; } = new("Body");

    /// <summary>
    /// Takes the callback out of its field before running it, and switches the object off first, so
    /// a callback that starts this same popup again keeps both its new callback and its active
    /// state.
    /// </summary>
    public void OnAnimationFinished()
    {
        (var finish, onPopupFinished) = (onPopupFinished, null);
        Object.SetActive(false);
        finish?.Invoke();
    }

    /// <summary>
    /// Formats a number on its first use and then reuses the string from Figures: 5 gives "+5", -3
    /// gives "-3", and 0 takes the first section of the format and gives "+0".
    /// </summary>
    protected static string Signed(int value) =>
        Figures.GetValueOrDefault(value) ?? (Figures[value] = value.ToString("+0;-0", CultureInfo.InvariantCulture));

    protected WorldText AddText(Vector2 pivot)
    {
        var size = style.Size * Sprite.UnitsPerWorldUnit;
        var text = new WorldText { FontSize = size, Pivot = pivot, Outline = Outline, OutlineWidth = size / 8, Order = Order };
        Body.Holding(text);
        return text;
    }

    protected SpriteRenderer AddIcon()
    {
        var icon = new SpriteRenderer { Layer = SortingLayer.Overlay, Order = Order };
        Body.Holding(icon);
        return icon;
    }

    protected void Begin(float speed = 1, bool useRandomXPos = true, Action? onFinished = null)
    {
        sideOffset = useRandomXPos ? Rng.Range(-style.SideSpread, style.SideSpread) : 0;
        onPopupFinished = onFinished;
        animator.Speed = speed;
        animator.Restart();
    }

    protected abstract void Show(float opacity);

    private void Pose(float progress)
    {
        Body.LocalPosition = new Vector2(sideOffset, style.Height.Evaluate(progress));
        Body.LocalScale = new Vector2(style.Scale.Evaluate(progress));
        Show(style.Opacity.Evaluate(progress));
    }
}
