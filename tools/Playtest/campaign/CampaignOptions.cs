namespace Verdigan.Playtest;

/// <summary>
/// Who takes the turns. The careless player runs the economy as the steady one does but leaves the walls to the one
/// knife fighter that every outpost starts with; the idle player does nothing at all.
/// </summary>
public enum Player { Steady, Careless, Idle }

/// <summary>Who plays a campaign, on what terms and for how long.</summary>
public sealed record CampaignOptions
{
    public string Difficulty { get; init; } = "NORMAL";

    /// <summary>Modifiers to try out on the first outpost, which is then founded without the menus.</summary>
    public string[] Modifiers { get; init; } = [];

    /// <summary>Job roles and building ids that the steady player never hires for nor builds.</summary>
    public string[] Without { get; init; } = [];

    public Player Player { get; init; } = Player.Steady;

    public int Outposts { get; init; } = 1;

    /// <summary>An outpost that outlasts this day has timed out.</summary>
    public int LastDay { get; init; } = 100;

    /// <summary>For so many days the player is still finding their feet, and does nothing.</summary>
    public int SlowDays { get; init; }

    /// <summary>Hours from one turn to the next. A turn pays for one project at most.</summary>
    public int TurnHours { get; init; } = 1;

    /// <summary>The player stays until this day, even with the caravan repaired.</summary>
    public int StayUntil { get; init; }

    /// <summary>Takes a line about the outpost every morning.</summary>
    public TextWriter? Diary { get; init; }

    public static CampaignOptions From(Arguments arguments)
    {
        var usual = new CampaignOptions();
        return new CampaignOptions
        {
            Difficulty = arguments.Text("difficulty") ?? usual.Difficulty,
            Modifiers = arguments.Text("modifiers")?.Split(',') ?? [],
            Without = arguments.Text("without")?.Split(',') ?? [],
            Player = arguments.Text("player") switch
            {
                "steady" or null => Player.Steady,
                "careless" => Player.Careless,
                "idle" => Player.Idle,
                _ => throw new FormatException("--player takes steady, careless or idle."),
            },
            Outposts = arguments.Number("outposts", usual.Outposts),
            LastDay = arguments.Number("days", usual.LastDay),
            SlowDays = arguments.Number("slow-days", usual.SlowDays),
            TurnHours = Math.Max(arguments.Number("turn-hours", usual.TurnHours), 1),
            StayUntil = arguments.Number("stay-until", usual.StayUntil),
            Diary = arguments.Text("diary") is { } file ? new StreamWriter(file) { AutoFlush = true } : null,
        };
    }
}
