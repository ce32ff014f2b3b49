namespace Verdigan.UI;

/// <summary>Makes the button on its object open the bug-report form, with the machine and the build filled in.</summary>
public sealed class BugReportButton : Component
{
    private const string FormLink = "https://verdigan.example/bug-report?device={0}&version={1}&build={2}";

    public static void ReportBug()
    {
        var info = ResourceAccess.BUILD_INFO.Asset;
        string[] fields = [Host.DeviceModel, info.Version, info.Build];
        Host.Platform.OpenLink(new Uri(string.Format(FormLink, [.. fields.Select(Uri.EscapeDataString)])));
    }

    protected override void OnCreated() => Object.Get<TouchButton>().SetExclusiveOnPressListener(ReportBug);
}
