namespace Verdigan.Shell;

/// <summary>The groups and rows of the settings panel.</summary>
public sealed class SettingsPanelConfig : ConfigAsset
{
    public enum VersionAssociation { None, Desktop, Mobile, Verdigan }

    public required IReadOnlyList<SettingGroup> SettingGroups { get; init; }

    public sealed record SettingGroup(string ID, string LocalisedNameID, IReadOnlyList<SettingControl> Settings);

    /// <param name="ElementTemplate">The address of the row's control.</param>
    /// <param name="VersionAssociation">A row marked Desktop belongs to another edition, and is not shown.</param>
    public sealed record SettingControl(
        string ElementTemplate,
        string? LocalisedNameID = null,
        GameUserSettings.Setting Setting = GameUserSettings.Setting.None,
        VersionAssociation VersionAssociation = VersionAssociation.None)
    {
        public bool IsShown => VersionAssociation != VersionAssociation.Desktop;
    }
}
