/*
 * Gives the rest of the game its access to settings by enum value: listening, reading, writing,
 * saving and resetting. Typed calls go through As, which finds the setting's object and checks its
 * kind, so that a mismatch ends in false or in a write that does nothing. Writes reach the
 * preferences first and the listeners after.
 */
namespace Verdigan.Shell;

/// <summary>
/// The player's settings, kept in the preferences. Each is loaded by its first read, which also raises its change
/// event. Asking a setting for the wrong kind of value logs an error and changes nothing.
/// </summary>
public static partial class GameUserSettings
{
    private const string NotAString = "the string type";
    private const string NotAnInt = "the int type";
    private const string NotAFloat = "the float type";

    /// <summary>
    /// Only subscribes: the listener is not called with the present value, so a caller that needs
    /// it must read it.
    /// </summary>
    public static void AddOnValueChangeListener(Setting setting, Action listener) =>
        GameSettings[setting].OnValueChanged += listener;

    public static void RemoveOnValueChangeListener(Setting setting, Action listener) =>
        GameSettings[setting].OnValueChanged -= listener;

    public static bool TryRead_String(Setting setting, [NotNullWhen(true)] out string? value) =>
        (value = As<GameStringSettingObject>(setting, NotAString)?.Value) is not null;

    public static bool TryRead_String<TOptionData>(Setting setting, [NotNullWhen(true)] out string? value, out TOptionData data)
        where TOptionData : struct, IOption
    {
        // The type argument must match the registered option type exactly; asking for int options
        // where bool ones are registered logs the error and yields null and default data.
        var typed = As<GameStringSettingObject<TOptionData>>(setting, $"{NotAString} or didn't have the expected context");
        (value, data) = (typed?.Value, typed?.Data ?? default);
        return value is not null;
    }

    public static bool TryRead_Int(Setting setting, out int value)
    {
        var typed = As<GameIntSettingObject>(setting, NotAnInt);
        // Zero can be a real value or a mismatch; the return value tells them apart.
        value = typed?.Value ?? 0;
        return typed is not null;
    }

    /// <param name="sliderValue">From 0 to 1.</param>
    /// <param name="value">The same within the setting's own range.</param>
    public static bool TryRead_Float(Setting setting, out float sliderValue, out float value)
    {
        var typed = As<GameFloatSettingObject>(setting, NotAFloat);
        (sliderValue, value) = (typed?.SliderValue ?? 0, typed?.Value ?? 0);
        return typed is not null;
    }

    public static bool TryRead_Float(Setting setting, out float value) => TryRead_Float(setting, out _, out value);

    public static bool TryGetStringOptions(
        Setting setting, [NotNullWhen(true)] out IReadOnlyList<(string Option, IOption Data)>? options) =>
        (options = As<GameStringSettingObject>(setting, NotAString)?.Options) is not null;

    public static void Write_String(Setting setting, string value) =>
        As<GameStringSettingObject>(setting, NotAString)?.Set(value);

    public static void Write_Int(Setting setting, int value) => As<GameIntSettingObject>(setting, NotAnInt)?.Set(value);

    public static void Write_Float(Setting setting, float sliderValue) =>
        As<GameFloatSettingObject>(setting, NotAFloat)?.Set(sliderValue);

    /// <summary>
    /// Writing a slider flushes by itself, but options and whole numbers are only set, so they rely
    /// on this call to be flushed.
    /// </summary>
    public static void SaveChanges() => Preferences.Flush();

    public static void ResetAllToDefault()
    {
        foreach (var setting in GameSettings.Values)
            setting.ResetToDefault();
    }

    private static T? As<T>(Setting setting, string kind)
        where T : GameSettingObject
    {
        // A setting outside the registry throws here; one that exists with another kind gives
        // null.
        var typed = GameSettings[setting] as T;
        if (typed is null)
            Log.Error($"Setting '{setting}' was not of {kind}!");
        return typed;
    }
}
