namespace Verdigan.Playtest;

/// <summary>The jobs and kinds of building that the player does without, to show what each is worth to an outpost.</summary>
public static class LeftOut
{
    /// <summary>What a careless player never gets round to: every gun and every wall upgrade, and all defenders.</summary>
    private static readonly string[] Defence =
    [
        BuildingIds.Wall, BuildingIds.Turret, BuildingIds.Tower,
        $"{JobRole.GUARD}", $"{JobRole.SNIPER}", $"{JobRole.WORKER}",
    ];

    public static IReadOnlySet<string> Names { get; private set; } = new HashSet<string>();

    /// <summary>Whether the walls are left to the knife fighter that the outpost started with.</summary>
    public static bool IsDefenceNeglected { get; private set; }

    public static bool Job(JobRole role) => Names.Contains($"{role}");

    public static bool Building(string buildingID) => Names.Contains(buildingID);

    /// <summary>The most of a job that the player hires for, whatever else it calls for.</summary>
    public static int MostOf(JobRole role) =>
        Job(role) ? 0 : role == JobRole.KNIFE_FIGHTER && IsDefenceNeglected ? 1 : int.MaxValue;

    /// <summary>Takes job roles by their names and buildings by their ids, so that a misspelt one is not quietly kept.</summary>
    public static void Choose(IEnumerable<string> names, Player player)
    {
        var known = Enum.GetNames<JobRole>()
            .Concat(ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings.Select(kind => kind.BuildingID));
        var unknown = names.Except(known).ToList();
        if (unknown.Count > 0)
            throw new FormatException($"--without knows no job or building {string.Join(", ", unknown)}.");

        IsDefenceNeglected = player == Player.Careless;
        Names = (IsDefenceNeglected ? names.Concat(Defence) : names).ToHashSet();
    }
}
