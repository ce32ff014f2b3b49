/*
 * Run reads the script, launches one game and hands each line, cut into words, to Perform, which
 * picks the action by the verb and the number of words. All lines act on the same game, so each
 * starts from what the one before left. A line that matches no case throws and ends the script
 * there. Scripts count pixels from the top and the game counts from the bottom, so Pixel and
 * PrintPixel convert between the two.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdigan.Playtest;

/// <summary>Plays a text script of pointer and key input, one verb to a line, from the main menu on.</summary>
public static partial class PlayScript
{
    /// <summary>
    /// The program's usage prints this text, but Perform does not read it, so a new verb has to be
    /// added in both places.
    /// </summary>
    public const string Verbs = """
          press LABEL [WITHIN]    click the control with that text or name ("quote" several words)
          where LABEL [WITHIN]    print the pixel that press would click
          press tip, where tip    wait for the next tip to settle, then click it as its reader would
          frame                   print the number of frames played so far
          click X Y               click a pixel, counted from the upper left as in a picture
          world X Y               click a world point
          hold X Y SECONDS        keep the button down on a pixel
          drag X Y X Y            drag between two pixels
          wheel X Y NOTCHES       turn the wheel over a pixel
          key NAME [SECONDS]      press a key, such as Escape
          type TEXT               type into the focused field
          wait SECONDS            let real time pass
          hours N                 let game hours pass at top speed
          size W H                resize the screen
          outpost                 found an outpost, passing over the naming screen and the intro
          picture FILE            save a PNG
          texts                   print the visible texts
          state                   print the scene and the outpost's state
        """;

    /// <summary>Seconds that the next tip may take to come.</summary>
    private const float TipPatience = 300;

    public static void Run(string file, HeadlessOptions options)
    {
        // Reading comes before the launch, so a missing file fails without starting a game.
        var lines = File.ReadAllLines(file);
        using var game = HeadlessGame.Launch(options);
        // Blank lines and lines whose first visible character is # are skipped. A line such as
        // press "Play slot 2" becomes two words, with the quotes taken off.
        foreach (var line in lines.Where(line => line.Trim() is not ("" or ['#', ..])))
            Perform(game, [.. Word().Matches(line).Select(match => match.Value.Trim('"'))]);
    }

    private static void Perform(HeadlessGame game, string[] words)
    {
        // The cases for "tip" stand before those for any label, which would match it too. Several
        // words without quotes make the list too long for a press and end in the default case.
        switch (words)
        {
            case ["press", "tip"]: game.Click(Newcomer.PlaceToClick(Newcomer.AwaitTip(game, TipPatience))); break;
            case ["where", "tip"]: PrintPixel(Newcomer.PlaceToClick(Newcomer.AwaitTip(game, TipPatience))); break;
            case ["frame"]: Console.WriteLine(game.FramesStepped); break;
            case ["press", var label]: game.Press(label); break;
            case ["press", var label, var within]: game.Press(label, within); break;
            // The slice may be empty, and then the label is looked for with null as its
            // surroundings.
            case ["where", var label, .. var within]: PrintPixel(game.Locate(label, within.FirstOrDefault())); break;
            case ["click", var x, var y]: game.Click(Pixel(x, y)); break;
            case ["world", var x, var y]: game.PressWorld(new Vector2(Number(x), Number(y))); break;
            case ["hold", var x, var y, var seconds]: game.Hold(Pixel(x, y), Number(seconds)); break;
            case ["drag", var x, var y, var toX, var toY]: game.Drag(Pixel(x, y), Pixel(toX, toY)); break;
            case ["wheel", var x, var y, var notches]: game.TurnWheel(Pixel(x, y), Number(notches)); break;
            // Without a number the sum is 0, which makes it a plain press.
            case ["key", var name, .. var held]: game.PressKey(Enum.Parse<Key>(name, ignoreCase: true), held.Sum(Number)); break;
            // The words are joined by single spaces, so wider gaps survive only inside quotes.
            case ["type", .. var text]: game.Type(string.Join(' ', text)); break;
            case ["wait", var seconds]: game.Wait(Number(seconds)); break;
            case ["hours", var hours]: game.RunHours(Number(hours)); break;
            case ["size", var width, var height]: game.Resize((int)Number(width), (int)Number(height)); break;
            case ["outpost"]: game.FoundOutpost(); break;
            case ["picture", var file]: game.SavePicture(file); break;
            case ["texts"]: Console.WriteLine(string.Join(" | ", game.VisibleTexts)); break;
            case ["state"]: Console.WriteLine(game.Describe()); break;
            default: throw new PlaytestException($"Not understood: {string.Join(' ', words)}");
        }
    }

    /// <summary>
    /// The opposite of Pixel, with fractions cut off: on a screen 720 high, the game's point (100,
    /// 700) prints as 100 20, which click accepts as it is.
    /// </summary>
    private static void PrintPixel(Vector2 point) => Console.WriteLine($"{(int)point.X} {(int)(Host.ScreenSize.Y - point.Y)}");

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Pixel(string x, string y) => new(Number(x), Host.ScreenSize.Y - Number(y));

    /// <summary>
    /// The quoted form is tried first; otherwise a quoted label would break at its first space.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();
}
