using SDL;
using Verdigan.UI;
using static SDL.SDL3;

namespace Verdigan.Desktop;

/// <summary>Tells the player, in a window of its own, why the game cannot start, and what they can do about it.</summary>
public static unsafe class StartFailure
{
    private const string Title = "LID3870";
    private const string DataMistake = "LID3871";
    private const string UnusableFolder = "LID3872";
    private const string OtherFault = "LID3873";

    /// <summary>Some systems' message boxes do not wrap, and would cut a long line off at the screen's edge.</summary>
    private const int LineLength = 100;

    /// <summary>The folder that a mistake's file is named from: the game's own, unless the numbers come from elsewhere.</summary>
    private static string DataFolder => AssetCatalogue.ConfigFolder == AssetCatalogue.ShippedConfigFolder
        ? Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)
        : AssetCatalogue.ConfigFolder;

    /// <param name="inWindow">False when nobody is there to read it, as when the system has told the game to end.</param>
    public static void Show(Exception error, string userFolder, bool inWindow = true)
    {
        var message = error switch
        {
            ConfigException => Text(DataMistake, error.Message, DataFolder),
            IOException or UnauthorizedAccessException when !Directory.Exists(userFolder) =>
                Text(UnusableFolder, userFolder, error.Message),
            _ => Text(OtherFault, error.Message, Path.Combine(userFolder, Host.LogFileName)),
        };

        // A data mistake is whole in its message; anything else is kept with where it happened, for whoever mends it.
        if (error is ConfigException)
            Log.Warning(error.Message);
        else
            Log.Exception(error);

        // The terminal hears it too, for a machine on which no window can be shown at all.
        Console.Error.WriteLine(message);
        if (inWindow && !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Text(Title), Wrapped(message), null))
            Console.Error.WriteLine($"({SDL_GetError()})");
    }

    private static string Wrapped(string text) => string.Join('\n', text.Split('\n').Select(line =>
        string.Join('\n', line.Split(' ').Aggregate(new List<string> { "" }, (lines, word) =>
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > LineLength)
                lines.Add(word);
            else
                lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
            return lines;
        }))));

    /// <summary>Falls back on the bare fault when the texts themselves cannot be read.</summary>
    private static string Text(string key, string value1 = "", string value2 = "") =>
        LocalisationManager.RetrieveString(key, value1, value2) is { Length: > 0 } text ? text : $"{value1} {value2}".Trim();
}
