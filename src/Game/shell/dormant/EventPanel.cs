/*
 * Stays inactive until it is given an end time in UTC and a text key, then rewrites its countdown
 * from the clock until that time has passed.
 */
namespace Verdigan.Shell;

/// <summary>Announces a limited-time event and counts down to its end. No event is running at present.</summary>
public sealed class EventPanel : Component
{
    private const float TickSeconds = 0.1f;

    public required Text Message { private get; init; }
    public required Text Countdown { private get; init; }

    public static EventPanel Create() => Ui.Panel().Named("Event")
        .Column(Theme.Tight, Ui.Label(null).Bind(out var message), Ui.Number().Bind(out var countdown)).Padded(Theme.Gap)
        .Inactive()
        .Add(new EventPanel { Message = message, Countdown = countdown });

    public void InitialiseWithEvent(DateTime eventEndUTC, string textID)
    {
        Object.SetActive(true);
        Message.Localise(textID);
        StartRoutine(CountDown(eventEndUTC));
    }

    private Routine CountDown(DateTime end)
    {
        // The time left is read afresh on each pass, so late waits do not add up. The loop ends
        // once it is negative. Days are split off first: 26 hours and 5 seconds read "1d 2h 0m
        // 5s".
        while (end - Time.UtcNow is { Ticks: >= 0 } left)
        {
            Countdown.Value = $"{left.Days}d {left.Hours}h {left.Minutes}m {left.Seconds}s";
            yield return Wait.RealSeconds(TickSeconds);
        }
    }
}
