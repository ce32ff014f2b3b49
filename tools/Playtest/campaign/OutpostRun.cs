/*
 * Plays one outpost hour by hour until it is lost, completed or out of days, then sums it up in an
 * OutpostReport. Play loops: it tests Ending, then either drives away or calls PlayHour, which
 * gives SteadyPlayer its turn and runs the game on to the next hour. Watch and GreetTheMorning
 * share weakestWallTonight, and the tallies build up from construction, so an instance serves one
 * Play.
 */
namespace Verdigan.Playtest;

/// <summary>One outpost from its first morning to its end, with the player's turns on the hour.</summary>
public sealed class OutpostRun(HeadlessGame game, CampaignOptions options)
{
    private readonly List<int> weakestWallByHorde = [];
    private readonly Larder larder = new();
    /// <summary>
    /// Report subtracts these, so 5 errors at the start and 7 at the end count as 2.
    /// </summary>
    private readonly int earlierErrors = game.Errors.Count;
    private float weakestWallTonight = 1;

    private static TimeController Clock => TimeController.Instance;

    /// <summary>
    /// With SlowDays 2 and TurnHours 4, turns begin on day 3 and fall at hours 0, 4, 8 and so on.
    /// </summary>
    private bool HasTurn => options.Player != Player.Idle && Clock.CurrentDay > options.SlowDays && Clock.CurrentHour % options.TurnHours == 0;

    private Outcome? Ending =>
        GameController.Instance.IsGameOver ? CitizenManager.Instance.DiedByStarvation ? Outcome.Starved : Outcome.Wall
        : GameController.Instance.IsGameComplete ? Outcome.Prestige
        : Clock.CurrentDay > options.LastDay ? Outcome.Timeout
        : null;

    public OutpostReport Play(int number)
    {
        GameController.Instance.OnGameOver += cause => options.Diary?.WriteLine(Diary.LastEntry(cause));
        CitizenManager.Instance.OnConsumeFood += larder.CountMeal;
        while (true)
        {
            if (Ending is { } outcome)
            {
                // The horde that ends a run has no morning, but it was a horde all the same.
                if (Clock.IsHordeNight && weakestWallByHorde.Count < Clock.CurrentDay / TimeController.DaysPerHorde)
                    weakestWallByHorde.Add(Scalar.Round(100 * weakestWallTonight));
                return Report(number, outcome);
            }

            // Driving away takes the place of that hour's turn, and Ending is tested again before
            // more time is played.
            if (HasTurn && Clock.CurrentDay >= options.StayUntil && Controls.CanDriveAway)
                game.DriveAway();
            else
                PlayHour();
        }
    }

    private void PlayHour()
    {
        if (HasTurn)
            SteadyPlayer.TakeTurn();

        var hour = Clock.CurrentHour;
        // Watch stands first so that it runs on every check, even the one that sees the hour
        // change; a loss ends the wait at once.
        game.RunUntil(() => Watch() || Clock.CurrentHour != hour, hours: 2, what: "the next hour");
        if (Clock.CurrentHour == GlobalVariables.DAY_HOUR)
            GreetTheMorning();
    }

    /// <summary>Keeps an eye on the walls and puts away any news; true once the outpost is lost.</summary>
    private bool Watch()
    {
        var weakestWall = BuildingsManager.Instance.GetLowestWallHealthRemainingProportion(out _);
        weakestWallTonight = MathF.Min(weakestWallTonight, weakestWall);
        if (MenuIndex.CurrentMenuPath == MenuIds.MapFound)
            MenuLink.CloseCurrentMenuPath();
        return GameController.Instance.IsGameOver;
    }

    private void GreetTheMorning()
    {
        // Taken before the reset below, as the minimum covers everything since the last morning:
        // 0.42 becomes 42.
        var percent = Scalar.Round(100 * weakestWallTonight);
        weakestWallTonight = 1;
        if (Clock.IsDayAfterHordeNight)
            weakestWallByHorde.Add(percent);
        options.Diary?.WriteLine(Diary.Entry(percent, larder.DaysInStock));
    }

    private OutpostReport Report(int number, Outcome outcome) => new(
        number, outcome, Clock.CurrentDay, CitizenManager.Instance.CitizenCount, game.Errors.Count - earlierErrors,
        Region: GameSaveInterface.CurrentSaveSlot.RegionIndex + 1,
        Deaths: (int)OutpostStats.Stats[StatIds.Deaths].Value,
        Kills: (int)OutpostStats.Stats[StatIds.ZombiesKilled].Value,
        weakestWallByHorde,
        larder.LeanestDays,
        [.. ModifiersInOutpost.ModifiersAffectingThisOutpost.Select(modifier => modifier.ID)]);
}
