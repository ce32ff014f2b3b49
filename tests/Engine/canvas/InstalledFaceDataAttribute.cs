using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

namespace Verdigan.Tests;

/// <summary>
/// A case of letters that the game's own font lacks. On a machine where no installed font has them they can only be
/// boxes, so there the case is skipped, and says why. The machine's font configuration is asked, not the game, whose
/// answer is what the case tests.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class InstalledFaceDataAttribute : DataAttribute
{
    private static readonly Dictionary<int, bool> Known = [];

    private readonly string[] letters;

    public InstalledFaceDataAttribute(params string[] letters)
    {
        this.letters = letters;
        Skip = WhyNot(letters);
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[.. letters]];

    private static string? WhyNot(string[] letters)
    {
        try
        {
            return letters.SelectMany(letters => letters.EnumerateRunes()).FirstOrDefault(letter => !HasFace(letter.Value))
                is { Value: > 0 } missing ? $"No font installed on this machine has U+{missing.Value:X4}." : null;
        }
        catch (Win32Exception)
        {
            return "This machine has no fc-list to say which fonts are installed.";
        }
    }

    private static bool HasFace(int codepoint)
    {
        lock (Known)
        {
            if (Known.TryGetValue(codepoint, out var known))
                return known;

            var query = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true };
            query.ArgumentList.Add($":charset={codepoint:x}");
            query.ArgumentList.Add("file");
            using var fonts = Process.Start(query)!;
            var found = fonts.StandardOutput.ReadToEnd();
            fonts.WaitForExit();
            return Known[codepoint] = fonts.ExitCode == 0 && found.Trim().Length > 0;
        }
    }
}
