/*
 * Builds the settings screen from a configuration asset: a two-column grid of groups, each a
 * heading over its shown rows, each row a label beside a control made from a template. The control
 * is bound to its setting as the row is built, and from then on handles reading and writing
 * itself. The panel's own part comes at the end, when its deactivation flushes the preferences.
 */
namespace Verdigan.Shell;

/// <summary>Every setting with its control, in the groups that the configuration gives. Closing it writes them to disk.</summary>
public sealed class SettingsPanel : Component
{
    public const float Width = 640;
    public const float ControlWidth = 130;
    public const float ControlHeight = 26;

    private const float RowHeight = 32;

    private static SettingsPanelConfig Config => ConfigFiles.SettingsPanel.Asset;
    
    public static SettingsPanel Create() =>
        Ui.Grid(columns: 2, Theme.Margin, Config.SettingGroups.Select(Group)).Named("Settings panel").Add(new SettingsPanel());

    /// <summary>The panel in a window of its own, for use during a game.</summary>
    public static MenuFrame CreateMenu() => Ui.Menu(
        new MenuPanel
        {
            MenuID = MenuIds.Settings,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
            PauseGameWhenInMenuPath = true,
        },
        Texts.Settings, Width, Create());

    protected override void OnDeactivated()
    {
        Log.Info("Saving changes");
        GameUserSettings.SaveChanges();
    }

    /// <summary>
    /// Rows are filtered before they are numbered, so hidden ones do not upset the alternating
    /// backgrounds.
    /// </summary>
    private static CanvasRect Group(SettingsPanelConfig.SettingGroup group) => Ui.Column(Theme.Tight,
        Ui.Section(group.LocalisedNameID),
        Ui.Column(0, group.Settings.Where(row => row.IsShown).Select(Row)));

    private static Box Row(SettingsPanelConfig.SettingControl row, int index)
    {
        var control = AssetCatalogue.BuildTemplate(row.ElementTemplate).Sized(ControlWidth, ControlHeight);
        // Rows without a setting, or whose template holds no setting element, keep their control
        // unbound.
        if (row.Setting != GameUserSettings.Setting.None)
            control.Named($"{row.Setting}").Find<GameSettingUIElement>()?.Initialise(row.Setting);

        return Ui.Swatch(index % 2 == 0 ? Theme.Inset : Colour.Clear, Theme.Radius).Tall(RowHeight)
            .Row(Theme.Gap, Ui.Label(row.LocalisedNameID).Grow(), control).Padded(new Insets(Theme.Gap, 0, Theme.Tight, 0));
    }
}
