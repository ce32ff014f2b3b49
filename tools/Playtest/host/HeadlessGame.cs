using System.Globalization;
using SkiaSharp;

namespace Verdigan.Playtest;

/// <summary>
/// The real game without a window, stepped by hand as fast as the processor allows. One runs at a time. Disposing it
/// throws if the game logged an error that nobody expected.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private static HeadlessGame? running;

    private readonly HeadlessOptions options;
    private readonly List<string> errors = [];
    private FrameRenderer? renderer;

    private HeadlessGame(HeadlessOptions? options)
    {
        // A test that failed while setting up never disposed its game.
        running?.Close();
        running = this;
        this.options = options ??= new HeadlessOptions();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("verdigan-").FullName;
        Platform = new HeadlessPlatform { ScreenSize = options.ScreenSize };

        // The world map takes its seed from the clock.
        Platform.StartTime += TimeSpan.FromMinutes(options.Seed - 1);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = options.Culture;
        Log.OnWritten += Record;
        StartEngine();
        if (options.UIScale is { } scale)
            Preferences.Set("UI_SCALE", scale);
    }

    public HeadlessPlatform Platform { get; }

    public string DataFolder { get; }

    public long FramesStepped { get; private set; }

    public List<LogLine> LogLines { get; } = [];

    /// <summary>The logged errors that no call of <see cref="ExpectError"/> has accounted for.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Starts the engine alone, with an empty scene.</summary>
    public static HeadlessGame EngineOnly(HeadlessOptions? options = null) => new(options);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++, FramesStepped++)
            GameLoop.Update();
    }

    /// <summary>Lets real seconds pass, whatever the game's speed.</summary>
    public void Wait(float seconds) => Step(Scalar.Ceiling(seconds * Time.FramesPerSecond));

    /// <exception cref="PlaytestException">The condition did not come true in that many real seconds.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * Time.FramesPerSecond)
                throw Failure($"Waited {seconds} s in vain for {what}.");
            Step();
        }
    }

    public void Resize(int width, int height)
    {
        Platform.ScreenSize = new Vector2(width, height);
        Step(3);
    }

    public void SavePicture(string file) => (renderer ??= new FrameRenderer()).SavePicture(file);

    /// <summary>The frame as it is drawn now.</summary>
    public Picture Picture()
    {
        var (width, height) = ((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        (renderer ??= new FrameRenderer()).Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return new Picture(width, height, pixels.GetPixelSpan<uint>().ToArray());
    }

    /// <summary>
    /// Accounts for the logged errors whose words hold a text, of which there must be at least one. The frames of a logged
    /// exception's trace are not read: which of them it holds changes with what the compiler inlines.
    /// </summary>
    public void ExpectError(string fragment)
    {
        if (errors.RemoveAll(error => WithoutFrames(error).Contains(fragment, StringComparison.Ordinal)) == 0)
            throw Failure($"No error with \"{fragment}\" was logged.");
    }

    public void Dispose()
    {
        if (running != this)
            return;

        Close();
        if (errors.Count > 0)
            throw Failure("The game did not run cleanly.");
    }

    private void StartEngine() =>
        GameLoop.Start(Platform, new HostOptions(DataFolder)
        {
            Seed = options.Seed, DeveloperMode = options.DeveloperMode, ConfigFolder = options.ConfigFolder,
            StringsFolder = options.StringsFolder,
        });

    private void Close()
    {
        GameLoop.Shutdown();
        Log.OnWritten -= Record;
        renderer?.Dispose();
        running = null;
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }

    private void Record(LogLine line)
    {
        LogLines.Add(line);
        if (line.Level == LogLevel.Error)
            errors.Add(line.Message);
    }

    private static string WithoutFrames(string error) =>
        string.Join('\n', error.Split('\n').Where(line => !IsTraceLine(line.TrimStart())));

    private static bool IsTraceLine(string line) =>
        line.StartsWith("at ", StringComparison.Ordinal) || line.StartsWith("--- End of", StringComparison.Ordinal);

    /// <summary>The logged errors go into the message, since they are usually the cause.</summary>
    private PlaytestException Failure(string problem)
    {
        var failure = new PlaytestException(string.Join("\nLogged: ", errors.Distinct().Take(5).Prepend(problem)));
        errors.Clear();
        return failure;
    }
}
