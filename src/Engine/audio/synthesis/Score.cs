using System.Globalization;

namespace Verdigan.Engine.Audio;

/// <summary>
/// Reads music such as <c>A3 C#4:2 - | D3+A3+F4:4 |</c>. A colon gives a length in beats, a plus makes a chord and a dash
/// is a rest; <c>x</c> and <c>o</c> are a hard and a soft drum stroke. Every bar line must fall on a whole bar.
/// </summary>
public static class Score
{
    private const string SemitonesFromC = "C D EF G A B";
    private const float SoftStroke = 0.45f;

    /// <summary>A note whose start and length are in beats and whose pitch is a ratio to A4.</summary>
    public readonly record struct Note(float Start, float Length, float Pitch, float Gain);

    public static List<Note> Read(string text, float step, int beatsPerBar)
    {
        var notes = new List<Note>();
        var beat = 0f;
        var bars = 0;
        foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
            {
                if (MathF.Abs(beat - ++bars * beatsPerBar) > 0.01f)
                    throw new FormatException($"Bar {bars} of the score does not have {beatsPerBar} beats.");
                continue;
            }

            var parts = word.Split(':');
            var length = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : step;
            foreach (var name in parts[0].Split('+').Where(name => name != "-"))
                notes.Add(new Note(beat, length, name is "x" or "o" ? 1 : PitchOf(name), name == "o" ? SoftStroke : 1));
            beat += length;
        }

        return notes;
    }

    private static float PitchOf(string name)
    {
        int? accidental = name switch { [_, _] => 0, [_, '#', _] => 1, [_, 'b', _] => -1, _ => null };
        if (accidental is null || !SemitonesFromC.Contains(name[0]) || !char.IsAsciiDigit(name[^1]))
            throw new FormatException($"'{name}' is not a note.");

        var semitones = SemitonesFromC.IndexOf(name[0]) - SemitonesFromC.IndexOf('A') + accidental.Value;
        return MathF.Pow(2, name[^1] - '4' + semitones / 12f);
    }
}
