namespace Verdigan.Shell;

/// <summary>Says which build is running, so that it shows in a tester's screenshots.</summary>
public static class BetaWatermarkAndToolbar
{
    public static CanvasRect Create()
    {
        var build = ResourceAccess.BUILD_INFO.Asset;
        return Ui.Row(Theme.Tight,
            Ui.Text($"BETA  {build.Version}  {build.Build}  {build.Platform}", Theme.Caption).Outlined(),
            Ui.IconButton(Icons.Bug, size: 24).Named("Report a bug").With(new BugReportButton()));
    }
}
