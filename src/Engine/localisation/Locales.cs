namespace Verdigan.Engine.Localisation;

/// <summary>The languages on offer and the one in use. Whatever a language lacks is shown in English.</summary>
public static class Locales
{
    public const string FallbackCode = "en";

    private static readonly Dictionary<string, StringTable> Tables = Directory
        .GetDirectories(Path.Combine(AssetCatalogue.AssetsFolder, "strings"))
        .Select(folder => new StringTable(folder))
        .ToDictionary(table => table.Code);

    public static event Action? OnSelectedChanged;

    public static StringTable Fallback => Tables[FallbackCode];

    public static StringTable Selected { get; private set; } = Fallback;

    public static StringTable? Find(string code) => Tables.GetValueOrDefault(code);

    /// <summary>Switches to the language with that code, or to English when it is not on offer.</summary>
    public static void Select(string code)
    {
        var table = Find(code) ?? Fallback;
        if (table == Selected)
            return;

        Selected = table;
        OnSelectedChanged?.Invoke();
    }

    /// <summary>The key's message with its placeholders filled, in the given language or else the selected one.</summary>
    public static string Translate(string key, IMessageArguments arguments, StringTable? table = null) =>
        (table ?? Selected).Messages.TryGetValue(key, out var message) || Fallback.Messages.TryGetValue(key, out message)
            ? MessageFormat.Format(message, arguments)
            : throw new KeyNotFoundException($"No text has the key '{key}'.");
}
