namespace Verdigan.Engine.Localisation;

/// <summary>The languages on offer and the one in use. Whatever a language lacks is shown in English.</summary>
public static class Locales
{
    public const string FallbackCode = "en";

    private static readonly Lock Gate = new();
    private static Dictionary<string, StringTable>? tables;

    // A host that chose another folder chose it for one run.
    static Locales() => GameLoop.OnShutdown += () => UseFolder(null);

    public static event Action? OnSelectedChanged;

    /// <summary>The folder that holds a folder of texts for each language, <c>assets/strings</c> unless a host chose another.</summary>
    public static string Folder { get; private set; } = ShippedFolder;

    public static string ShippedFolder => Path.Combine(AssetCatalogue.AssetsFolder, "strings");

    public static StringTable Fallback => Tables[FallbackCode];

    public static StringTable Selected
    {
        get => field ??= Fallback;
        private set;
    }

    /// <summary>Every mistake that kept a file of texts from being read.</summary>
    public static IEnumerable<string> Faults => Tables.Values.SelectMany(table => table.Faults);

    private static Dictionary<string, StringTable> Tables
    {
        get
        {
            lock (Gate)
                return tables ??= Directory.GetDirectories(Folder).Select(folder => new StringTable(folder)).ToDictionary(table => table.Code);
        }
    }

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

    /// <summary>Reads the texts from another folder, or from the shipped one again; what was read before is forgotten.</summary>
    internal static void UseFolder(string? folder)
    {
        folder = Path.GetFullPath(folder ?? ShippedFolder);
        lock (Gate)
        {
            if (folder == Folder)
                return;

            (Folder, tables) = (folder, null);
        }

        Selected = Fallback;
    }
}
