/*
 * Builds the table that ties each supported setting to its preference key, its allowed values and
 * its default, and offers typed shortcuts to some current choices. The table is made on first use,
 * holds the objects that carry values and listeners, and is dropped at shutdown. A shortcut looks
 * up its object, casts it to the registered option type and returns the data behind the chosen
 * name.
 */
namespace Verdigan.Shell;

// Which settings exist, where each is stored, and what it may be set to.
public static partial class GameUserSettings
{
    /// <summary>
    /// A slider position, not a loudness: 0.75 gives 0.675 for music, whose range ends at 0.9.
    /// </summary>
    private const float DefaultVolume = 0.75f;

    private static OrderedDictionary<Setting, GameSettingObject>? gameSettings;

    /// <summary>
    /// Dropping the table discards cached values and listeners together; a later access builds new
    /// objects that load from the preferences again.
    /// </summary>
    static GameUserSettings() => GameLoop.OnShutdown += () => gameSettings = null;

    /// <summary>The numbers are fixed. Those not in the registry belong to other platforms and must not be asked for.</summary>
    public enum Setting
    {
        /// <summary>
        /// Zero, and so the value of a Setting that was never assigned; the controls take it to
        /// mean unbound.
        /// </summary>
        None,
        FastForward,
        QualityTarget,
        VolumeMaster,
        VolumeMusic,
        VolumeSFX,
        VolumeAmbient,
        DisplayMode,
        AppResolution,
        ZoomSensitivity,
        PanSensitivity,
        UIScale,
        Locale,
        CurrentLeaderboardSelected,
        CurrentLeaderboardDifficultySelected,
        CurrentLeaderboardViewSelected,
        RunInBackground,
        IsTutorialActiveDefault,
        ButtonGlyphs,
    }

    /// <summary>What a dropdown needs to know of an option.</summary>
    public interface IOption
    {
        string NameLID { get; }

        bool IsAvailable => true;
    }

    /// <summary>
    /// The keys are what the preferences store, so renaming one makes a saved choice unknown, and
    /// the default takes its place.
    /// </summary>
    public static OrderedDictionary<string, Option<FastForwardSelector.Behaviour>> AvailableFastForwardModes { get; } = new()
    {
        ["Hold"] = new(FastForwardSelector.Behaviour.Hold, Texts.OptionHold),
        ["Toggle"] = new(FastForwardSelector.Behaviour.Toggle, Texts.OptionToggle),
    };

    public static OrderedDictionary<string, Option<int>> AvailableQualityLevels { get; } = new()
    {
        ["Normal"] = new(0, Texts.OptionNormal),
        ["Low"] = new(1, Texts.OptionLow),
    };

    public static OrderedDictionary<string, Option<bool>> GenericOnOffOptions { get; } = new()
    {
        ["On"] = new(true, Texts.OptionOn),
        ["Off"] = new(false, Texts.OptionOff),
    };

    /// <summary>From the smallest interface to the largest.</summary>
    public static OrderedDictionary<string, UIScale> AvailableUIScales { get; } = new()
    {
        ["Smaller"] = new(new Vector2(1110, 500), null, Texts.OptionSmaller),
        ["Normal"] = new(new Vector2(999, 450), 25f / 9, Texts.OptionNormal),
        ["Larger"] = new(new Vector2(888, 400), 7f / 3, Texts.OptionLarger),
    };

    public static FastForwardSelector.Behaviour FastForwardBehaviour =>
        Read<Option<FastForwardSelector.Behaviour>>(Setting.FastForward).Value;

    /// <summary>0 is the best.</summary>
    public static int QualityLevel => Read<Option<int>>(Setting.QualityTarget).Value;

    public static bool IsTutorialActiveDefault => Read<Option<bool>>(Setting.IsTutorialActiveDefault).Value;
    public static UIScale CurrentUIScale => Read<UIScale>(Setting.UIScale);

    /// <summary>
    /// Each dropdown's last argument must be a key of its options.
    /// </summary>
    private static OrderedDictionary<Setting, GameSettingObject> GameSettings => gameSettings ??= new()
    {
        [Setting.FastForward] = Dropdown("FAST_FORWARD_VN", AvailableFastForwardModes, "Toggle"),
        [Setting.QualityTarget] = Dropdown("QUALITY_TARGET_v2", AvailableQualityLevels, "Normal"),
        [Setting.VolumeMaster] = new GameFloatSettingObject("MASTER_VOLUME", 0, 1.65f, DefaultVolume),
        [Setting.VolumeMusic] = new GameFloatSettingObject("MUSIC_VOLUME", 0, 0.9f, DefaultVolume),
        [Setting.VolumeSFX] = new GameFloatSettingObject("SFX_VOLUME", 0, 1.1f, DefaultVolume),
        [Setting.VolumeAmbient] = new GameFloatSettingObject("AMBIENT_VOLUME", 0, 1, DefaultVolume),
        [Setting.IsTutorialActiveDefault] = Dropdown("TUTORIAL_ACTIVE_DEFAULT", GenericOnOffOptions, "On"),
        [Setting.ButtonGlyphs] = Dropdown("BUTTON_GLYPHS", GenericOnOffOptions, "On"),
        [Setting.UIScale] = Dropdown("UI_SCALE", AvailableUIScales, "Larger"),
    };

    private static GameStringSettingObject<T> Dropdown<T>(
        string prefID, OrderedDictionary<string, T> options, string defaultOption)
        where T : struct, IOption => new(prefID, options, defaultOption);

    /// <summary>
    /// T must be the exact option type given at registration: another fails the cast, and a setting
    /// without an entry fails the lookup, both by exception.
    /// </summary>
    private static T Read<T>(Setting setting)
        where T : struct, IOption => ((GameStringSettingObject<T>)GameSettings[setting]).Data;

    public readonly record struct Option<T>(T Value, string NameLID) : IOption;

    /// <summary>A smaller reference resolution makes the interface larger, until it no longer fits a very wide screen.</summary>
    public readonly record struct UIScale(Vector2 CanvasReferenceResolution, float? MaxAspectRatio, string NameLID) : IOption
    {
        /// <summary>
        /// A null limit compares as false, so the negation makes that scale available at any shape.
        /// At an aspect of 2.5, Larger (7/3, about 2.33) is off and Normal (25/9, about 2.78) is
        /// still on.
        /// </summary>
        public bool IsAvailable => !(ApplicationDisplayHandler.CurrentAspect > MaxAspectRatio);
    }
}
