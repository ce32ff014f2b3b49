namespace Verdigan.OutpostUI;

/// <summary>
/// Shows newly awarded skill points in the middle of the screen, then flies them to the skills tab. The shade behind
/// them leaves everything beneath in view, so it leaves it in reach too: a click at dawn lands on what the player sees.
/// Points awarded while a menu is open wait until it is closed, as the tips do, since they would stand over the very
/// buttons that the player is reaching for, such as a wall's in the Defence menu; a menu opened while they are shown ends
/// the show at once, the tab's badge saying the rest.
/// </summary>
public sealed class SkillPointAnimation : Component
{
    private const float FadeSeconds = 0.5f;

    private static readonly Colour Shade = Theme.Edge.Faded(0.45f);
    private static readonly Curve Flight = Curve.Smooth((0, 0), (0.7f, 0), (1.4f, 1));
    private static readonly Curve ScaleOverTime = Curve.Smooth((0, 1), (0.25f, 1.25f), (0.7f, 1.1f), (1.4f, 0.3f));

    /// <summary>The points awarded that the player has not yet been shown.</summary>
    private int waiting;

    public required PanelGroup Curtain { get; init; }
    public required CanvasRect GroupToAnimate { private get; init; }
    public required Text CountText { private get; init; }

    public static SkillPointAnimation Create() =>
        Ui.Node("Skill point award").Stretched()
            .Holding(new Box { Colour = Shade }.Stretched().Inactive().Add(new PanelGroup { BlocksPointer = false }).Bind(out var curtain).Holding(
                Ui.Column(gap: 0,
                        Ui.Row(Theme.Gap,
                            Ui.Icon(Icons.Star, 56).Tinted(Theme.Accent),
                            Ui.Text(style: Theme.Display).Outlined().Bind(out var count)),
                        Ui.Label(Texts.SkillPoints, Theme.Title).Outlined())
                    .Aligned(Anchors.Centre, stretch: false).Anchored(Anchors.Centre).Bind(out var group)))
            .Add(new SkillPointAnimation { Curtain = curtain, GroupToAnimate = group, CountText = count });

    public void DoAnimation(int amount)
    {
        if (amount <= 0)
            return;

        // What waited behind a menu is told together with what comes after it.
        waiting += amount;
        CountText.Value = $"+{waiting}";
        StopRoutines();
        StartRoutine(Animate());
    }

    protected override void OnFirstFrame() => SkillSystemManager.Current?.OnSkillPointsAwarded += DoAnimation;

    // The display leaves the screen when the run ends, which must not strand the curtain over it.
    protected override void OnActivated() => Curtain.ShownIf(false);

    private Routine Over(float seconds, Action<float> show)
    {
        for (var passed = 0f; passed < seconds; passed += Time.RealDelta)
        {
            if (MenuIndex.IsMenuOpen)
            {
                Curtain.ShownIf(false);
                yield break;
            }

            show(passed);
            yield return Wait.Frame;
        }
    }

    private Routine Animate()
    {
        Curtain.ShownIf(false);
        yield return Wait.Until(() => !MenuIndex.IsMenuOpen);

        waiting = 0;
        GroupToAnimate.Scaled(1).AnchoredPosition = Vector2.Zero;
        Curtain.ShownIf(true);
        yield return Wait.For(Over(FadeSeconds, passed => Curtain.Opacity = passed / FadeSeconds));

        var toTab = GameMenuIndex.Tabs[MenuIds.Skill].Rect.BoundsIn(Curtain.Rect).Centre - Curtain.Rect.Area.Centre;
        yield return Wait.For(Over(Flight.Duration, passed =>
            GroupToAnimate.Scaled(ScaleOverTime.Evaluate(passed)).AnchoredPosition = toTab * Flight.Evaluate(passed)));

        yield return Wait.For(Over(FadeSeconds, passed => Curtain.Opacity = 1 - passed / FadeSeconds));
        Curtain.ShownIf(false);
    }
}
