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

    /// <summary>Keeps the menus clear of the screen's edges. The backdrop still covers it all.</summary>
    public MenuLayer Within(Insets margin)
    {
        Backdrop.Stretched(new Insets(-margin.Left, -margin.Top, -margin.Right, -margin.Bottom));
        return this.Stretched(margin);
    }
}
