namespace Verdigan.UI;

/// <summary>The parent of one kind of menu, with the backdrop that dims the scene and catches presses beside them.</summary>
public sealed class MenuLayer : CanvasComponent
{
    public required MenuLink Backdrop { get; init; }

    /// <param name="shade">How dark the backdrop is.</param>
    public static MenuLayer Create(string name, float shade) =>
        Ui.Node(name).Stretched().Inactive()
            .Holding(new Box { Colour = Theme.Edge.WithAlpha(shade) }.Named("Backdrop").Stretched()
                .With(new TouchButton(), new MenuLink(behaviour: MenuLinkBehaviour.Inactive).Bind(out var link)))
            .Add(new MenuLayer { Backdrop = link });

    /// <summary>Whether its menus slide clear of the parts of the display in their room, such as the countdowns.</summary>
    public bool KeepsClearOfTheDisplay { get; private set; }

    /// <summary>Keeps the menus clear of the screen's edges. The backdrop still covers it all.</summary>
    public MenuLayer Within(Insets margin)
    {
        Backdrop.Stretched(new Insets(-margin.Left, -margin.Top, -margin.Right, -margin.Bottom));
        return this.Stretched(margin);
    }

    /// <summary>
    /// For menus that stand beside the display rather than over it: a window that would cover a part of the display in
    /// its room, as a tall list would the countdowns, slides to the nearest place clear of it, where there is one.
    /// </summary>
    public MenuLayer ClearOfTheDisplay()
    {
        KeepsClearOfTheDisplay = true;
        return this;
    }
}
