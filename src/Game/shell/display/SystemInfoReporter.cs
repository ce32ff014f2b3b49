namespace Verdigan.Shell;

/// <summary>Describes the machine, for a bug report.</summary>
public static class SystemInfoReporter
{
    private const int UnitStep = 1024;

    private static readonly string[] Units = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>OpenGL has no portable way to ask for the graphics memory.</summary>
    public static string GetSystemInfo() =>
        $"SYSTEM INFO:\nCPU - {Host.DeviceModel}, {Host.ProcessorCount} threads"
        + $"\nRAM - {FormatMemorySize((long)Host.MemoryMegabytes * UnitStep * UnitStep)}"
        + $"\nGPU - {Host.Platform.GraphicsDevice}\nVRAM - unknown";

    public static string FormatMemorySize(long bytes)
    {
        var (size, unit) = ((decimal)bytes, 0);
        while (unit < Units.Length - 1 && Math.Round(size / UnitStep) >= 1)
            (size, unit) = (size / UnitStep, unit + 1);
        return $"{size:n1} {Units[unit]}";
    }
}
