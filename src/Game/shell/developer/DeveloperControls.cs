namespace Verdigan.Shell;

/// <summary>The developer window's widgets. They ask every frame what to show, so they never need telling of a change.</summary>
public static class DeveloperControls
{
    private const float RowHeight = 24;

    public static Text Header(string text) => Ui.Text(text, Theme.Strong).Tinted(Theme.Accent);

    public static Text Readout(Func<string> read) => Ui.Text().Bind(out var text).EveryFrame(() => text.Value = read());

    public static CanvasRect Line(params IEnumerable<ISceneNode> items) => Ui.Row(Theme.Tight, items);

    public static TouchButton Command(string label, Action run, Func<bool>? isEnabled = null) =>
        Command(() => label, run, isEnabled);

    public static TouchButton Command(Func<string> label, Action run, Func<bool>? isEnabled = null)
    {
        var button = Ui.Button(ColourInScheme.STONE, Readout(label)).Tall(RowHeight).OnPressed(run);
        return isEnabled is null ? button : button.EveryFrame(() => button.SetInteractable(isEnabled(), button));
    }

    /// <summary>A command on a manager, greyed out while the scene has none.</summary>
    public static TouchButton Command<T>(string label, Action<T> run)
        where T : Singleton<T> => Command(label, () => run(Singleton<T>.Instance), () => Singleton<T>.Current is not null);

    /// <summary>A command that is lit while something is so.</summary>
    public static TouchButton Switch(string label, Func<bool> isOn, Action run) =>
        Command(label, run).Bind(out var button)
            .EveryFrame(() => button.SetColour(isOn() ? ColourInScheme.GOLDEN_BUTTON : ColourInScheme.STONE));

    public static T EveryFrame<T>(this T node, Action refresh)
        where T : ISceneNode => node.With(new Refresher(refresh));

    private sealed class Refresher(Action refresh) : Component
    {
        protected override void OnActivated() => refresh();

        protected override void OnFrame() => refresh();
    }
}
