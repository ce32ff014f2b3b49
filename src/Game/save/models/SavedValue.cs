using System.Runtime.CompilerServices;

namespace Verdigan.Save;

/// <summary>Checks on values read from disk, for those that would hang or crash the game if they were trusted.</summary>
public static class SavedValue
{
    public static void Require(bool isSound, [CallerArgumentExpression(nameof(isSound))] string rule = "")
    {
        if (!isSound)
            throw new InvalidDataException($"A saved value breaks the rule '{rule}'.");
    }

    public static void RequireTimes(params ReadOnlySpan<long> times)
    {
        const long TicksMask = long.MaxValue >> 1;

        foreach (var time in times)
            Require((time & TicksMask) <= DateTime.MaxValue.Ticks);
    }
}
