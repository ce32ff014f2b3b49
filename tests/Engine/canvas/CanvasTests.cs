/*
 * Lays out canvas nodes in a headless engine, feeds them mouse and keys, and checks sizes, events
 * and the drawn picture. Show puts a node on the shared canvas and steps once, so that its layout
 * can be read. The font tests draw several texts in turn through one node with Drawn and compare
 * the pictures, so that only the letters can make them differ. ColumnAfter tells them where in a
 * picture some words end.
 */
namespace Verdigan.Tests;

public sealed class CanvasTests : IDisposable
{
    /// <summary>A code point that no font can have, since none is assigned to it.</summary>
    private const string NoFontHas = "\u0378";

    private readonly HeadlessGame engine = HeadlessGame.EngineOnly();
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine above has started before the canvas
    /// is put on the stage.
    /// </summary>
    private readonly CanvasRoot canvas = Stage.Instantiate(new CanvasRoot(new Vector2(640, 360)));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_row_gives_spare_room_to_the_growing_child_and_follows_the_window()
    {
        Show(new Box()
            .Row(10, new Box().Sized(50).Bind(out var first), new Box().Tall(20).Grow().Bind(out var rest))
            .Padded(5).Stretched());
        // The canvas is drawn at twice its size here: the padding of 5 becomes 10 and the box of
        // 50 becomes 100.
        Assert.Equal(new Rect(10, 310, 100, 100), first.Rect.ScreenBounds);
        // The row's 640 less 10 of padding, 50 for the first box and a gap of 10.
        Assert.Equal(570, rest.Rect.Size.X);

        engine.Resize(1600, 720);
        // At an unchanged height the scale stays 2, so the canvas is 1600 / 2 = 800 wide, and 800
        // - 70 = 730.
        Assert.Equal(730, rest.Rect.Size.X);

        first.Object.SetActive(false);
        engine.Step();
        // A hidden child gives up its gap as well as its width: 800 - 10 = 790.
        Assert.Equal(790, rest.Rect.Size.X);
    }

    [Fact]
    public void A_fitted_panel_grows_with_its_wrapping_text()
    {
        var panel = Show(new Box().Column(0, new Text { Value = "Short" }.Bind(out var text)).Wide(100).Anchored(Anchors.Centre));
        // Taken while the text fits on one line, this height is the measure for the three lines
        // below.
        var oneLine = panel.Rect.Size.Y;

        text.Value = "Rather <b>longer</b> than one line of it";
        engine.Step();

        Assert.Equal(3, text.LineCount);
        Assert.Equal(new Vector2(100, 3 * oneLine), panel.Rect.Size);
    }

    [Theory]
    [InlineData("<color=#ff0000>Red</color> <size=80%>a < b</size>", "Red a < b")]
    [InlineData("<unknown>x", "<unknown>x")]
    public void Only_known_tags_are_markup_and_escaping_defeats_even_those(string markup, string plain)
    {
        Assert.Equal(plain, Markup.Strip(markup));
        // Escaped markup must come through Strip as it was written, tags and all.
        Assert.Equal(markup, Markup.Strip(Markup.Escape(markup)));
    }

    [Fact]
    public void A_click_within_one_frame_is_spread_over_two_and_a_lost_focus_leaves_before_it_lifts()
    {
        var target = Show(new Recorder().Sized(100));
        Devices.Feed.MoveMouse(Host.SafeArea.Centre);
        Devices.Feed.SetKey(Key.MouseLeft, down: true);
        // Both changes are fed before a step, so the press would be lost if a frame looked only at
        // how the button ends up.
        Devices.Feed.SetKey(Key.MouseLeft, down: false);
        engine.Step();
        Assert.Equal("enter down ", target.Heard);
        engine.Step();
        Assert.Equal("enter down up exit ", target.Heard);

        engine.MouseDown(Host.SafeArea.Centre);
        Devices.Feed.LoseFocus();
        engine.Step();
        // The exit comes before the up, so a target that counts a click only under the pointer
        // does not take a lost focus for one.
        Assert.EndsWith("exit enter down exit up ", target.Heard);
    }

    [Fact]
    public void A_drag_on_a_row_scrolls_its_list_and_what_is_scrolled_away_cannot_be_hit()
    {
        var rows = Enumerable.Range(0, 10).Select(_ => new Recorder().Tall(50)).ToList();
        var list = Show(ScrollView.Create(new SceneObject("Rows").Column(0, rows)).Sized(100));
        // Read before the drag, since the row's bounds move with the list.
        var start = rows[1].Rect.ScreenBounds.Centre;

        engine.Drag(start, start + new Vector2(0, 120));
        // Gives the list time to come to rest before its offset is read.
        engine.Wait(2);

        Assert.StartsWith("enter down drag ", rows[1].Heard);
        // An offset of 50 is the height of the first row, which is then wholly out of view; the
        // upper bound shows that the list has not come to rest past its end.
        Assert.InRange(list.Offset, 50, list.Range);
        // The row still has bounds where it was scrolled to, but nothing there may take the
        // pointer.
        Assert.Null(PointerEvents.HitAt(rows[0].Rect.ScreenBounds.Centre));
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_within_its_limit()
    {
        var field = Show(new Box().Stack(new Text().Bind(out var label)).Sized(200, 30)
            .Add(new TextField { Label = label, CharacterLimit = 5 }));
        engine.Press(field);
        // The line break is dropped and the limit of 5 cuts the rest, which leaves "Oakwo".
        engine.Type("Oak\nwood");
        engine.PressKey(Key.Left);
        // With the caret before the last "o", this removes the "w" and leaves room for one letter,
        // so of "<b>" just the "<" goes in.
        engine.PressKey(Key.Backspace);
        engine.Type("<b>");
        engine.PressKey(Key.Enter);
        // Enter has ended the editing, so this must not reach the field.
        engine.Type("!");

        Assert.Equal(("Oak<o", false), (label.PlainValue, field.IsFocused));
    }

    /// <summary>A letter of another script, emoji, one with a skin tone, and a code point that no font can have.</summary>
    [Theory]
    [InlineData("\u0645")]
    [InlineData("\U0001F600")]
    [InlineData("\U0001F44D\U0001F3FD")]
    [InlineData(NoFontHas)]
    public void A_letter_that_the_font_lacks_is_drawn_from_another_font_or_as_a_box_and_never_as_nothing(string letter)
    {
        var text = Show(new Text { Value = letter, FontSize = 40, Literal = true }.Sized(200, 60).Anchored(Anchors.Centre));
        // The width shows that the layout made room for the letter, and the ink below that
        // something was really drawn there.
        Assert.InRange(text.DrawnSize.X, 1, 200);
        Assert.InRange(engine.Picture().Inked, 40, int.MaxValue);
    }

    /// <summary>Two letters of another script, two emoji, and a thumb in two skin tones.</summary>
    [Theory]
    [InstalledFaceData("\u0645", "\u0628")]
    [InstalledFaceData("\U0001F600", "\U0001F60E")]
    [InstalledFaceData("\U0001F44D\U0001F3FD", "\U0001F44D\U0001F3FF")]
    public void A_letter_that_an_installed_font_has_is_drawn_from_it_as_itself(string letter, string another)
    {
        var text = Show(Line());
        // The box of a letter that no font has is the picture to compare with: a letter that looks
        // the same was not found in any font.
        var (one, other, box) = (Drawn(text, letter), Drawn(text, another), Drawn(text, NoFontHas));

        Assert.False(one.IsSameAs(box) || other.IsSameAs(box), "A letter that an installed font has was drawn as a box.");
        Assert.False(one.IsSameAs(other), "Two letters were drawn alike.");
    }

    /// <summary>A name in Arabic, first and last: an alef begins it, and each word ends in a beh.</summary>
    [Theory, InstalledFaceData("\u0627\u0628 \u0628")]
    public void An_Arabic_name_reads_from_the_right_within_a_line_that_reads_from_the_left(string name)
    {
        var text = Show(Line());
        var (oak, line) = (Drawn(text, "Oak"), Drawn(text, $"Oak {name} Pine"));
        // Each column lies in the space after the words, so a comparison to the left of it takes
        // in those words and nothing of the next.
        var (nameStart, nameEnd) = (ColumnAfter(text, "Oak"), ColumnAfter(text, $"Oak {name}"));

        Assert.True(line.IsSameLeftOf(nameStart, oak), "The name moved the word before it.");
        Assert.True(line.IsSameLeftOf(nameEnd, Drawn(text, $"Oak {name}")), "The word after the name moved it.");

        // The alef is the name's only tall letter, and only the behs' dots go below the line that "Oak" stands on.
        var ink = line.InkWithin(new PixelArea(nameStart, 0, nameEnd, line.Height))!.Value;
        // Keeps the top quarter of the name's ink, where just the alef reaches: of 40 rows, the
        // first 10.
        var tall = line.InkWithin(ink with { Bottom = ink.Top + ink.Height / 4 })!.Value;
        // Starts one row below the lowest ink of "Oak", which leaves the dots.
        var low = line.InkWithin(ink with { Top = oak.Ink!.Value.Bottom + 1 })!.Value;
        // Read from the right, the alef that begins the name must stand furthest right; laid out
        // from the left it would come before the dots.
        Assert.True(tall.Left > low.Right, $"The alef, at {tall}, is not right of every dot, the last at {low}.");
    }

    /// <summary>Beh twice: as it is typed, as its joined forms, and as its forms standing alone.</summary>
    [Theory, InstalledFaceData("\u0628\u0628", "\uFE91\uFE90", "\uFE8F\uFE8F")]
    public void Arabic_letters_are_drawn_joined(string typed, string joined, string alone)
    {
        var text = Show(Line());
        var word = Drawn(text, typed);

        Assert.True(word.IsSameAs(Drawn(text, joined)), "The letters were not drawn in their joined forms.");
        // Without this, a font that draws joined and lone forms alike would pass the check above.
        Assert.False(word.IsSameAs(Drawn(text, alone)), "The letters were drawn as they stand alone.");
    }

    /// <summary>
    /// Returns the node it was given, so that a test can build, show and keep it in one expression.
    /// </summary>
    private T Show<T>(T node) where T : ISceneNode
    {
        Stage.Instantiate(node, canvas);
        engine.Step();
        return node;
    }

    /// <summary>Room for a line of large letters, as a name is shown.</summary>
    private static Text Line() => new Text { FontSize = 40, Literal = true }.Sized(600, 60).Anchored(Anchors.Centre);

    private Picture Drawn(Text text, string value)
    {
        text.Value = value;
        // The new value reaches the layout and the picture with a frame, so a picture taken before
        // it could show the last text.
        engine.Step();
        return engine.Picture();
    }

    /// <summary>A column of the picture a little way into the space after some words at the start of a line.</summary>
    private static int ColumnAfter(Text text, string words)
    {
        var screen = text.Rect.ScreenBounds;
        // Measured widths are in canvas units and are scaled to pixels: at a scale of 2, words 70
        // wide end 140 pixels from the left edge, and 4 more reach into the space. This holds for
        // a text that starts at the left edge of its box.
        return (int)(screen.Left + text.Measure(words).X * screen.Width / text.Rect.Size.X) + 4;
    }

    /// <summary>
    /// Writes down each pointer event as a word and a space, in the order they come, so that a test
    /// can compare a whole sequence as one string. Nothing clears it, so later checks in a test see
    /// the earlier events too.
    /// </summary>
    private sealed class Recorder : CanvasComponent, IPressTarget, IHoverTarget, IDragListener
    {
        public string Heard { get; private set; } = "";

        public void OnPointerDown(PointerEvent pointer) => Heard += "down ";

        public void OnPointerUp(PointerEvent pointer) => Heard += "up ";

        public void OnPointerEnter(PointerEvent pointer) => Heard += "enter ";

        public void OnPointerExit(PointerEvent pointer) => Heard += "exit ";

        public void OnBeginDrag(PointerEvent pointer) => Heard += "drag ";
    }
}
