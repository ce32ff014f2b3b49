using static Verdigan.Citizens.JobRole;

namespace Verdigan.Playtest;

/// <summary>Decides who does what: food first, then the walls, then the works. Everyone else cuts wood.</summary>
public static class Foreman
{
    private const int MouthsPerHunter = 7;
    private const int MostHunters = 4;
    private const int MusterHour = 17;

    /// <summary>Those whom the forest feeds even in a poor week.</summary>
    private const int MouthsFedByHunting = 14;

    private static CitizenManager Roster => CitizenManager.Instance;
    private static int People => Roster.CitizenCount;

    /// <summary>The granaries are filled in autumn, and winter takes the most hands of all.</summary>
    public static int FarmersWanted => LeftOut.Job(FARMER) || LeftOut.Building(BuildingIds.Farm) ? 0
        : SeasonsController.Instance.CurrentSeason.Season switch
        {
            SeasonsController.Season.SUMMER => (People - MouthsFedByHunting + 5) / 6,
            SeasonsController.Season.AUTUMN => People / 5,
            _ => (People - MostHunters) / 4,
        };

    /// <summary>Staying on into the endless nights takes more knives.</summary>
    private static int PeoplePerFighter => Controls.CanDriveAway ? 4 : 6;

    public static void ShareOutJobs()
    {
        var plan = Plan();
        foreach (var (role, wanted) in plan)
        {
            while (Roster.CountOf(role) < wanted && HasSomeoneToSpare(plan) && Controls.TryEquip(role))
            {
                if (!FreeSomeone(plan) || !Controls.TryHire(role))
                    break;
            }
        }

        // Scavenging takes no tool, and finds the scrap for the missing ones.
        while (Controls.TryHire(SCAVENGER))
        {
        }
    }

    /// <summary>The number for each job, the most pressing first, as far as the people go round.</summary>
    private static OrderedDictionary<JobRole, int> Plan()
    {
        var (plan, left) = (new OrderedDictionary<JobRole, int>(), People);
        foreach (var (role, wanted) in Wishes())
        {
            var possible = Controls.IsOpen(role) ? Roster.CapacityOf(role) ?? int.MaxValue : Roster.CountOf(role);
            var places = Math.Clamp(Math.Min(Math.Min(wanted, possible), LeftOut.MostOf(role)), 0, left);
            plan[role] = plan.GetValueOrDefault(role) + places;
            left -= places;
        }

        return plan;
    }

    private static (JobRole Role, int Count)[] Wishes() =>
    [
        .. Muster(),
        (HUNTER, Math.Min(1 + People / MouthsPerHunter, MostHunters)),
        (KNIFE_FIGHTER, Math.Max(People / PeoplePerFighter, BuildingsManager.Instance.BuiltWalls.Count)),
        (LUMBERJACK, 1 + People / 8),
        (SCAVENGER, 1 + People / 9),
        (DIGGER, Controls.PileBeingCleared is null ? 0 : 1),
        (FARMER, FarmersWanted),
        (MINER, People / 16),
        (GUARD, People / 5),
        (WORKER, (People + 14) / 22),
        (MINER, People / 20),
        (BLACKSMITH, People / 20),
        (SNIPER, People / 25),
        (DIGGER, Controls.PileBeingCleared is null ? 0 : People / 12),
        (LUMBERJACK, People),
    ];

    /// <summary>On the evening of a focused horde, everyone goes to the wall.</summary>
    private static (JobRole Role, int Count)[] Muster() =>
        Marshal.IsFocusedHordeTonight && TimeController.Instance.CurrentHour is >= MusterHour or < GlobalVariables.DAY_HOUR
            ? [(GUARD, People), (SNIPER, People), (WORKER, People / 4), (KNIFE_FIGHTER, People)]
            : [];

    private static bool HasSomeoneToSpare(OrderedDictionary<JobRole, int> plan) =>
        Roster.CountOf(UNASSIGNED) > 0 || Overstaffed(plan).Any();

    private static bool FreeSomeone(OrderedDictionary<JobRole, int> plan) =>
        Roster.CountOf(UNASSIGNED) > 0 || Overstaffed(plan).Any(Controls.TryDismiss);

    /// <summary>Diggers stay until their pile is gone.</summary>
    private static IEnumerable<JobRole> Overstaffed(OrderedDictionary<JobRole, int> plan) =>
        plan.Keys.Where(role => role != DIGGER && Roster.CountOf(role) > plan[role]);
}
