using System.Globalization;
using System.Runtime.InteropServices;

namespace Verdigan.Engine.Platform;

/// <summary>The machine that the game is running on, and how it was started.</summary>
public static class Host
{
    public const string LogFileName = "log.txt";

    private static HostOptions options = new("");

    [AllowNull]
    public static IPlatform Platform
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        private set;
    }

    public static string UserFolder => options.UserFolder;

    public static string LogFile => Path.Combine(UserFolder, LogFileName);

    public static bool DeveloperMode => options.DeveloperMode;

    /// <summary>In pixels, as of the start of this frame.</summary>
    public static Vector2 ScreenSize { get; private set; }

    /// <summary>The part of the screen that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, ScreenSize);

    /// <summary>
    /// The most frames to draw in a second, or 0 for as many as there are updates. Updates keep their own pace.
    /// </summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>0 is the best. At higher levels, costly decoration is left out.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>A two-letter code, or null when the system does not say.</summary>
    public static string? SystemLanguage =>
        CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.TwoLetterISOLanguageName : null;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static int ProcessorCount => System.Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    internal static void Attach(IPlatform platform, HostOptions hostOptions)
    {
        (Platform, options, TargetFrameRate) = (platform, hostOptions, 0);
        Directory.CreateDirectory(UserFolder);
        ReadScreenSize();
    }

    internal static void ReadScreenSize() => ScreenSize = Vector2.Max(Platform.ScreenSize, Vector2.One);
}
