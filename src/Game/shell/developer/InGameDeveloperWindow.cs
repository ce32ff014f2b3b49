/*
 * Lays a small corner readout with an opening button over the game, and a window with one switch
 * for each page. The switches only set currentPage. The frame update compares the page, the scene
 * and the counts in Contents with those last built, and makes the rows anew when any of them
 * differs. The object outlives scene changes, which is why the scene's address takes part in that
 * comparison. A separate routine measures the frame rate that the readout shows.
 */
using static Verdigan.Shell.DeveloperControls;

namespace Verdigan.Shell;

/// <summary>A window of cheats, which exists only in developer mode. Creating it switches god mode on.</summary>
public sealed partial class InGameDeveloperWindow : Singleton<InGameDeveloperWindow>
{
    private const int CanvasOrder = 800;

    private static readonly Vector2 ReferenceSize = new(999, 450);

    private readonly CanvasRect pageContent = Ui.Column(Theme.Tight);
    private readonly CanvasRect window = Ui.Node("Developer window");
    private Page currentPage;
    /// <summary>
    /// What the present rows were built for. It is null until the first build, so the first frame
    /// with the window open fills the page.
    /// </summary>
    private (Page Page, string Scene, int Contents)? shown;
    private float lastFramerateAverage;

    public enum Page { General, Citizens, Walls, Zombies, Resources, Verdigan, Music, Settings }

    /// <summary>
    /// Works on the whole canvas, the corner readout and button included, and leaves the window
    /// itself open or closed as it was.
    /// </summary>
    public bool Hidden
    {
        get => !Object.Get<CanvasRoot>().Enabled;
        set => Object.Get<CanvasRoot>().Enabled = !value;
    }

    /// <summary>Changes whenever the page would need other rows.</summary>
    private int Contents => HashCode.Combine(
        seasonYear, CitizenManager.Current?.CitizenCount, CitizenManager.Current?.GetUnassignedCitizenCount(),
        BuildingsManager.Current?.BuiltWalls.Count);

    public static InGameDeveloperWindow Create()
    {
        // Made before the nodes because the switches, the readout and the buttons capture it in
        // their lambdas.
        var tool = new InGameDeveloperWindow();
        var pages = Enum.GetValues<Page>()
            .Select(page => Switch($"{page}", () => tool.currentPage == page, () => tool.currentPage = page));
        tool.window.Stretched().Inactive().With(new Box { Colour = Theme.Edge.WithAlpha(0.6f) }).Holding(
            Ui.Panel().Stretched(Theme.Margin)
                .Row(Theme.Margin,
                    Ui.Scroll(tool.pageContent).Grow(),
                    Ui.Column(Theme.Tight, [.. pages, Ui.Spring(), Command("x", () => tool.window.Inactive())]).Named("Pages")
                        .Wide(120))
                .Padded(Theme.Margin).Aligned(Anchors.TopLeft, stretch: true));

        var opener =
            Line(Readout(() => $"{tool.lastFramerateAverage:#0.0}fps").Outlined(), Command("#", () => tool.window.ShownIf(true)));
        var corner = Ui.Column(2, opener.Aligned(Anchors.Right), BetaWatermarkAndToolbar.Create());
        return new SceneObject("Developer tools") { SurvivesSceneChanges = true }
            .With(new CanvasRoot(ReferenceSize, CanvasOrder))
            .Holding(corner.Anchored(Anchors.BottomRight, -Theme.Tight, Theme.Tight), tool.window)
            .Add(tool);
    }

    protected override void OnCreated()
    {
        // When registration is refused, neither god mode nor the frame counter is started.
        if (!RegisterInstance())
            return;

        GlobalVariables.GOD_MODE = true;
        StartRoutine(FrameCounterRoutine());
    }

    protected override void OnFrame()
    {
        // Nothing is rebuilt while the window is closed. A change made meanwhile is caught on
        // reopening, since the stored key is still the old one.
        if (!window.Object.IsActiveSelf || shown == (currentPage, Stage.SceneAddress, Contents))
            return;

        shown = (currentPage, Stage.SceneAddress, Contents);
        pageContent.Object.DestroyChildren();
        pageContent.Holding(PageSwitch());
    }

    private IEnumerable<ISceneNode> PageSwitch() => currentPage switch
    {
        Page.General => GeneralPage(),
        Page.Citizens => CitizenPage(),
        Page.Walls => WallPage(),
        Page.Zombies => ZombiePage(),
        Page.Resources => ResourcesPage(),
        Page.Verdigan => CampaignPage(),
        Page.Music => MusicPage(),
        _ => SettingsPage(),
    };

    /// <summary>
    /// Every update is the same length in engine time, so only the wall clock shows the machine falling behind.
    /// </summary>
    private Routine FrameCounterRoutine()
    {
        while (Enabled)
        {
            var (began, firstFrame) = (Time.UtcNow, Time.Frame);
            yield return Wait.RealSeconds(1);
            // Divides by the time that really passed, since the wait can end later than asked: 61
            // frames in 1.02 seconds give 59.8.
            lastFramerateAverage = (float)((Time.Frame - firstFrame) / (Time.UtcNow - began).TotalSeconds);
        }
    }
}
