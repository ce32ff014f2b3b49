/*
 * Puts a control in the centre of a canvas, works it with simulated mouse and key input, and
 * checks what it reports. Show builds the canvas and lets two frames pass, and ShowButton adds a
 * button whose handler raises presses, the counter that several tests read back. xUnit makes a new
 * instance of the class for each test case, so the game and the counter start afresh. Input takes
 * effect as the game is stepped, so the order of moves, waits and asserts matters.
 */
using static Verdigan.UI.TouchButton;

namespace Verdigan.Tests;

/// <summary>The kit's controls on a bare canvas, worked with the mouse.</summary>
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Show anchors controls at the canvas centre, so this point has to land on them, and Beside
    /// has to miss them.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Beside = new(100, 100);

    private readonly HeadlessGame game = HeadlessGame.Launch();
    private int presses;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_press_counts_only_if_it_ends_on_the_button()
    {
        ShowButton(BehaviourType.OnRelease);

        // Three presses that must not count: one let go outside, one begun outside, and one cut
        // short by losing focus.
        game.Drag(Middle, Beside);
        game.Drag(Beside, Middle);
        game.MouseDown(Middle);
        Devices.Feed.LoseFocus();
        game.Step(3);
        Assert.Equal(0, presses);

        // Leaving the button and returning with the mouse still down keeps the press alive, so the
        // release counts.
        game.MouseDown(Middle);
        game.MoveMouse(Beside);
        game.MoveMouse(Middle);
        game.MouseUp();
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The last two numbers are presses before and after release. A Hold let go at 0.3 s has not
    /// fired yet, so the release gives its one press; at 0.9 s it has fired once and the release
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(BehaviourType.Hold, 0.3f, 0, 1)]
    [InlineData(BehaviourType.Hold, 0.9f, 1, 1)]
    [InlineData(BehaviourType.Hold, 1.3f, 3, 3)]
    [InlineData(BehaviourType.Immediate, 0, 1, 1)]
    [InlineData(BehaviourType.ImmediateAndRelease, 0, 1, 2)]
    public void Each_behaviour_presses_at_its_own_moments(BehaviourType behaviour, float seconds, int whileDown, int inAll)
    {
        ShowButton(behaviour);

        game.MouseDown(Middle);
        game.Wait(seconds);
        Assert.Equal(whileDown, presses);
        game.MouseUp();
        // A second more shows that a held button stops repeating once it is let go.
        game.Wait(1);
        Assert.Equal(inAll, presses);
    }

    [Fact]
    public void A_button_blocked_in_the_middle_of_a_press_works_again_once_its_last_blocker_has_gone()
    {
        var button = ShowButton(BehaviourType.OnRelease);
        game.MouseDown(Middle);
        // "tip" blocks twice but is lifted by a single call below, so blockers count by name and
        // not by number of requests.
        foreach (var blocker in new[] { "tip", "tip", "cost" })
            button.SetInteractable(false, blocker);
        game.MouseUp();

        button.SetInteractable(true, "tip");
        game.Click(Middle);
        Assert.Equal(0, presses);

        button.SetInteractable(true, "cost");
        game.Click(Middle);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_and_presses_nothing()
    {
        var rows = Enumerable.Range(0, 20).Select(_ => Ui.Button(Texts.Ok).OnPressed(() => presses++));
        var list = Show(Ui.Scroll(Ui.Column(gap: 0, rows)).Sized(200, 100));

        // The rows are taller than the 100-unit view, so there is something to scroll. A press
        // that turns into a drag belongs to the list, not to the button beneath it.
        game.Drag(Middle, Middle + new Vector2(0, 50));
        Assert.True(list.Offset > 20);
        Assert.Equal(0, presses);

        // The wheel brings the list back to exactly 0, its start, and a click without a drag then
        // presses as usual.
        game.TurnWheel(Middle, 10);
        Assert.Equal(0, list.Offset);
        game.Click(Middle);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_selector_reports_only_new_choices_among_those_on_offer()
    {
        var selector = Show(Ui.Options(new Selector
        {
            AvailableOptions = [new("bow", Icons.Of(Tool.BOW)), new("axe", Icons.Of(Tool.AXE)), new("saw", Icons.Of(Tool.SAW))],
            AutoDefaultOption = true,
        }));
        List<string> chosen = [];
        selector.OnNewSelection += chosen.Add;
        selector.DisableOption("saw");

        // "bow" is already the default, "saw" is disabled and the second "axe" repeats the first,
        // which leaves one report.
        foreach (var option in new[] { "bow", "saw", "axe", "axe" })
            game.Press(option);
        // A front-end-only change moves the selection without raising OnNewSelection, so chosen
        // stays as it was.
        selector.ChangeSelection("bow", frontEndOnly: true);

        Assert.Equal(["axe"], chosen);
        Assert.Equal("bow", selector.CurrentSelection);
    }

    [Fact]
    public void A_slider_follows_the_mouse_and_a_bar_glides_after_it()
    {
        Show(Ui.Column(Theme.Gap, Ui.Dial().Bind(out var dial), Ui.Bar(ColourInScheme.STONE).Bind(out var bar)).Wide(200));
        dial.OnValueChanged += bar.SetValue;

        // The drag goes 400 to the right on a column 200 wide, so it passes the end and the value
        // stops at 1. The bar has then set off but not arrived.
        game.Drag(game.Locate(dial), game.Locate(dial) + new Vector2(400, 0));
        Assert.Equal(1, dial.Value);
        Assert.InRange(bar.Value, 0.001f, 0.9f);

        game.Wait(4);
        Assert.Equal(1, bar.Value);
    }

    [Fact]
    public void A_second_press_on_a_hoverable_only_puts_it_down()
    {
        var card = Show(new TouchHoverable().Sized(50));
        card.AddOnPressListener(() => presses++);

        game.Click(Middle);
        Assert.Same(card, TouchHoverable.CurrentHoveredObject);
        // The first click fires the listener and makes the card the current one; the second clears
        // that static reference and fires nothing.
        game.Click(Middle);
        Assert.Equal((null, 1), (TouchHoverable.CurrentHoveredObject, presses));
    }

    [Fact]
    public void Holding_any_key_confirms_once_and_letting_go_early_does_not()
    {
        var ring = Show(Ui.Icon(Icons.Clock));
        ring.Add(new ButtonInputListener_AnyAction_HoldDelay { ProgressGraphic = ring })
            .OnCompleteHoldPerformed += () => presses++;

        // Letting go after 0.6 s must also empty the ring again, while 2 s on another key
        // completes the hold once and does not repeat.
        game.PressKey(Key.Space, 0.6f);
        game.Wait(0.7f);
        Assert.Equal((0, 0), (presses, ring.FillAmount));

        game.PressKey(Key.K, 2);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Only_the_bindings_of_the_scheme_in_force_act()
    {
        var menuSelect = InputManager.GameControls.Universal.MenuSelect;
        Devices.Feed.SetKey(Key.Digit7, down: true);
        game.Step();
        Assert.Equal(0, menuSelect.Value.X);

        // The key is still down from before, so the switch of scheme alone makes the binding read
        // 7.
        InputManager.SwitchControlScheme(GameControls.Keyboard);
        game.Step();
        Assert.Equal(7, menuSelect.Value.X);
    }

    /// <summary>
    /// %20 and %28 are a space and an opening bracket, which must not stand raw in a query.
    /// </summary>
    [Fact]
    public void The_bug_report_fields_are_escaped_in_the_address() =>
        Assert.StartsWith("?device=Desktop%20%28", BugReportButton.FillIn("?device={0}&version={1}&build={2}"));

    private TouchButton ShowButton(BehaviourType behaviour)
    {
        var button = Show(Ui.Button(Texts.Ok).OnPressed(() => presses++));
        button.Behaviour = behaviour;
        return button;
    }

    /// <summary>
    /// The frames stepped here let the control settle before the caller reads its position or
    /// clicks it.
    /// </summary>
    private T Show<T>(T control) where T : ISceneNode
    {
        Stage.Instantiate(new CanvasRoot(SceneScreen.SmallestSize, order: 100)
            .Holding(Ui.Well().Stretched(), control.Anchored(Anchors.Centre)));
        game.Step(2);
        return control;
    }
}
