/*
 * Passes the save system's news of a wiped slot on through a static event of its own, for as long
 * as the menu is active, and restores normal time when the menu starts. The version label is built
 * here too, without needing an instance.
 */
using static Verdigan.UI.LocalisedTextUpdating;

namespace Verdigan.Shell;

/// <summary>The main menu's presence, through which the save system announces that a slot was wiped.</summary>
public sealed class MenuController : Singleton<MenuController>
{
    /// <summary>
    /// Static, so a listener stays attached until it removes itself.
    /// </summary>
    public static event Action? OnSaveDeleted;

    public static void OnDeleteSave() => OnSaveDeleted?.Invoke();

    public static Text CreateVersionLabel()
    {
        var build = ResourceAccess.BUILD_INFO.Asset;
        var label = Ui.Text().Outlined();
        LocaliseWithConfiguration(label, new Formatting("{0}    •    {1}"),
            (Texts.Version, new StaticParams(build.Version)), (Texts.BuildNumber, new StaticParams(build.Build)));
        return label;
    }

    protected override void OnActivated() => SaveDatabaseManager.OnSlotWiped += OnDeleteSave;

    /// <summary>
    /// A time scale set before the menu opened would otherwise still apply.
    /// </summary>
    protected override void OnFirstFrame() => Time.Scale = 1;

    protected override void OnDeactivated() => SaveDatabaseManager.OnSlotWiped -= OnDeleteSave;
}
