using System.Globalization;

namespace Verdigan.UI;

/// <summary>Makes the button on its object open the bug-report form or, when there is no form, say where the log is.</summary>
public sealed class BugReportButton : Component
{
    private const float NoticeWidth = 440;

    public static void ReportBug()
    {
        if (LinksConfig.Asset.BugReportForm is { Length: > 0 } form)
        {
            WebLink.OpenLink(FillIn(form));
            return;
        }

        var notice = LocalisationManager.RetrieveString(Texts.WhereTheLogIs, Markup.Escape(Host.LogFile));
        MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_OneButton(notice, null, menuWidthOverride: NoticeWidth));
    }

    /// <summary>Puts the machine, the version and the build into the three slots of the form's address.</summary>
    public static string FillIn(string form)
    {
        var info = ResourceAccess.BUILD_INFO.Asset;
        string[] fields = [Host.DeviceModel, info.Version, info.Build];
        return string.Format(CultureInfo.InvariantCulture, form, [.. fields.Select(Uri.EscapeDataString)]);
    }

    protected override void OnCreated() => Object.Get<TouchButton>().SetExclusiveOnPressListener(ReportBug);
}
