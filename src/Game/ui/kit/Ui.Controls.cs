namespace Verdigan.UI;

// Things to press, choose and type in.
public static partial class Ui
{
    private const float HoldRepeatDelay = 0.4f;

    /// <summary>A button with a translated word, after an icon if it is given one.</summary>
    public static TouchButton Button(string? key, ColourInScheme colour = ColourInScheme.STONE_BUTTON, Sprite? icon = null) =>
        Button(colour, Icon(icon, 17).ShownIf(icon is not null), Label(key, Theme.Strong))
            .Named(key ?? "Button").AtLeast(width: 88);

    /// <summary>
    /// A button around any content, laid out in a row. Its words and glyphs take the ink that suits its colour.
    /// </summary>
    public static TouchButton Button(ColourInScheme colour, params IEnumerable<ISceneNode> content) =>
        Keycap(content, sidePadding: Theme.Margin).With(new TouchButtonColourSchemeSwapper(colour), new ButtonRelief())
            .Add(new TouchButton());

    public static TouchButton IconButton(Sprite icon, ColourInScheme colour = ColourInScheme.STONE_BUTTON, float size = 28) =>
        Button(colour, Icon(icon, size * 0.6f)).Named(Path.GetFileName(icon.Address)).Sized(size);

    /// <summary>Makes whatever is put in it a button, with no look but a glow under the mouse.</summary>
    public static TouchButton Pressable() =>
        Node("Pressable").Holding(HoverGlow.Create(Theme.Radius, 0.06f)).Add(new TouchButton());

    /// <summary>Makes an area of the world, in its own object's units, a button.</summary>
    public static TouchButton WorldButton(Rect area, int priority = 0) =>
        new BoxCollider { Area = area }.Add(new TouchButton { Priority = priority });

    /// <summary>Lays a selector out as a row of equal options: icons, or tabs when the options have labels.</summary>
    public static T Options<T>(T selector) where T : Selector => selector.Row(Theme.Tight);

    public static SelectorOption Option(Selector.OptionStruct option)
    {
        var (chosen, blocked) = (ColourScheme.Get(ColourInScheme.GOLDEN_BUTTON), Colour.White.Faded(0.3f));
        var icon = Icon(option.OptionIcon, 22).ShownIf(option.OptionIcon is not null)
            .With(new SelectorColourSwapper(Colour.White, Colour.White.Faded(0.85f), blocked))
            .With(new SelectorSpriteSwapper().Bind(out var sprites));
        var label = Label(option.LabelLID, Theme.Strong).ShownIf(option.LabelLID is not null)
            .With(new SelectorColourSwapper(Theme.Ink, Theme.SoftInk, blocked));
        return Keycap([icon, label], sidePadding: Theme.Gap).Grow()
            .With(new TouchButton(), new SelectorColourSwapper(chosen, Theme.Rim, Theme.Header))
            .Add(new SelectorOption { IconImage = sprites });
    }

    public static TextField Field(string? placeholderKey = null, int characterLimit = 24) =>
        new Box { Colour = Theme.Well, CornerRadius = Theme.Radius, Outline = Theme.Rim, OutlineWidth = 1 }
            .Named("Text field").Tall(Theme.ButtonHeight)
            .Holding(
                Label(placeholderKey, Theme.Lead).Tinted(Theme.FaintInk).Stretched(new Insets(10, 0)).Bind(out var placeholder),
                Verbatim(Theme.Heading).Stretched(new Insets(10, 0)).Bind(out var label))
            .Add(new TextField { Label = label, Placeholder = placeholder, CharacterLimit = characterLimit });

    /// <summary>A slider from 0 to 1 that the player drags.</summary>
    public static Slider Dial(ColourInScheme colour = ColourInScheme.GOLDEN_BUTTON)
    {
        var knob = new Box { CornerRadius = Theme.Radius, Outline = Theme.Edge, OutlineWidth = 1.2f, Bevel = 2.5f }
            .Tinted(Theme.Paper).Sized(14, 22);
        return Node("Slider").Tall(24)
            .Holding(Track(BarFill(colour).Bind(out var fill)).Stretched(7).Holding(knob))
            .Add(new Slider { Fill = fill.Rect, Handle = knob.Rect, Interactable = true });
    }

    extension(TouchButton button)
    {
        public TouchButton OnPressed(Action action)
        {
            button.AddOnPressListener(action);
            return button;
        }

        public TouchButton Opening(string menuId, MenuLinkBehaviour behaviour = MenuLinkBehaviour.NestedMenu) =>
            button.With(new MenuLink(menuId, behaviour));

        /// <summary>Has the button close the head menu, and answer to Esc.</summary>
        public TouchButton Closing() => button.With(new CloseMenuButton(), new WayBack());

        /// <summary>Has the button press again and again while it is held.</summary>
        public TouchButton Repeating()
        {
            (button.Behaviour, button.WaitBeforeFirstCall) = (TouchButton.BehaviourType.Hold, HoldRepeatDelay);
            return button;
        }

        public void SetColour(ColourInScheme colour)
        {
            button.Object.Get<TouchButtonColourSchemeSwapper>().SetRootColour(colour);
            button.Object.Get<ButtonRelief>().Apply();
        }

        public void SetIcon(Sprite icon) => button.Object.FindBelow<Image>()?.Sprite = icon;
    }

    private static Box Keycap(IEnumerable<ISceneNode> content, float sidePadding) =>
        new Box { CornerRadius = Theme.Radius + 1, Outline = Theme.Edge, OutlineWidth = 1.2f, Bevel = ButtonRelief.Height }
            .Named("Button").Tall(Theme.ButtonHeight)
            .Row(gap: 6, content).Padded(new Insets(sidePadding, 0, sidePadding, ButtonRelief.Height - 1)).Aligned(Anchors.Centre)
            .Holding(HoverGlow.Create(Theme.Radius));
}
