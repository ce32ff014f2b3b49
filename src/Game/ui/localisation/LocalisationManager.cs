/*
 * Selects the system's language on the first frame, pairs its string table with a font in
 * CurrentLocaleInfo, and then tells the listeners and rewrites the bound texts. A later change of
 * selection runs the same path again. Lookups are static and go straight to Locales; one that
 * throws is logged and gives an empty string, so callers need no handling of their own. The state
 * is static too, and is cleared when the current instance is destroyed.
 */
namespace Verdigan.UI;

/// <summary>Looks texts up by key in the system's language, and tells the game when that language has been chosen.</summary>
public sealed class LocalisationManager : Singleton<LocalisationManager>
{
    public readonly record struct LocaleInfo(StringTable Locale, Font FontAsset);

    /// <summary>The arguments a text may name: <c>{value1}</c>, <c>{value2}</c>, <c>{num1}</c> and <c>{num2}</c>.</summary>
    public sealed record StringParams(string? Value1 = "", string? Value2 = "") : IMessageArguments
    {
        public int Num1 { get; init; }
        public int Num2 { get; init; }

        /// <summary>
        /// A null value reads as empty text, whereas a name outside these four gives null.
        /// </summary>
        public object? this[string name] => name switch
        {
            "value1" => Value1 ?? "",
            "value2" => Value2 ?? "",
            "num1" => Num1,
            "num2" => Num2,
            _ => null,
        };
    }

    private static readonly (char From, char To)[] SpecialCharReplacements = [('\uFF1F', '?')];

    public static event Action? OnLocaleInitialised;

    public static LocaleInfo? CurrentLocaleInfo { get; private set; }

    public static void InitialiseLocale()
    {
        Locales.Select(Host.SystemLanguage ?? Locales.FallbackCode);
        // Without settings for the language, the previous info stays in place and nobody is told.
        if (!TryGetLocaleInfo(Locales.Selected, out var info))
            return;

        // Stored before the event is raised, because listeners such as LocalisedFont read it in
        // their callbacks. Bound texts are rewritten last, after those listeners have run.
        CurrentLocaleInfo = info;
        OnLocaleInitialised?.Invoke();
        LocalisedTextUpdating.PropagateUpdates();
    }

    public static bool TryGetLocaleInfo(StringTable locale, out LocaleInfo info)
    {
        if (ResourceAccess.LOCALE_SETTINGS.Asset.TryGetLocaleSettings(locale.Code, out var setting))
        {
            info = new(locale, setting.PrimaryFontAsset);
            return true;
        }

        Log.Error($"Settings for locale '{locale.Code}' could not be found!");
        info = default;
        return false;
    }

    public static bool TryGetLocaleInfo(string localeCode, out LocaleInfo info)
    {
        if (Locales.Find(localeCode) is { } locale)
            return TryGetLocaleInfo(locale, out info);

        Log.Error($"Could not find locale with the code '{localeCode}'!");
        info = default;
        return false;
    }

    public static string RetrieveString(
        string key, string? value1 = "", string? value2 = "", string? overrideLocaleCode = null) =>
        RetrieveString(key, new StringParams(value1, value2), overrideLocaleCode);

    public static string RetrieveString(string key, StringParams parameters, string? overrideLocaleCode = null)
    {
        try
        {
            // An override code that Find does not know ends up as null, the same as passing no
            // override.
            var text = Locales.Translate(key, parameters, overrideLocaleCode is null ? null : Locales.Find(overrideLocaleCode));
            foreach (var (from, to) in SpecialCharReplacements)
                text = text.Replace(from, to);
            return text;
        }
        catch (Exception error)
        {
            Log.Error($"Could not retrieve localized string: {error.Message}");
            return "";
        }
    }

    public static string RetrievePluralisedString(string id, int num1)
    {
        try
        {
            return Locales.Translate(id, new StringParams { Num1 = num1 });
        }
        catch (Exception)
        {
            Log.Error("Could not retrieve localized string");
            return "";
        }
    }

    /// <summary>Calls back on every later choice of language, and at once if one has been made already.</summary>
    public static void ListenForLocaleChange(Action callback)
    {
        if (CurrentLocaleInfo.HasValue)
            callback();
        OnLocaleInitialised += callback;
    }

    /// <summary>
    /// Removing a callback that was never added does nothing, so callers may stop without having
    /// started.
    /// </summary>
    public static void StopListeningForLocaleChange(Action callback) => OnLocaleInitialised -= callback;

    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        InitialiseLocale();
        // Subscribed only after the first run, so that the selection made inside it cannot set off
        // a second one through this event.
        Locales.OnSelectedChanged += InitialiseLocale;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A spare instance stops here, so that its end does not wipe the state that the current
        // one still serves.
        if (this != Instance)
            return;

        Locales.OnSelectedChanged -= InitialiseLocale;
        // Drops the remaining listeners in one go, since a static event would otherwise keep them
        // alive beyond this instance.
        OnLocaleInitialised = null;
        // With this null, ListenForLocaleChange goes back to waiting for the next choice instead
        // of calling back at once.
        CurrentLocaleInfo = null;
    }
}
