namespace Verdigan.Playtest;

/// <summary>The jobs and kinds of building that the player does without, to show what each is worth to an outpost.</summary>
public static class LeftOut
{
    public static IReadOnlySet<string> Names { get; private set; } = new HashSet<string>();

    public static bool Job(JobRole role) => Names.Contains($"{role}");

    public static bool Building(string buildingID) => Names.Contains(buildingID);

    /// <summary>Takes job roles by their names and buildings by their ids, so that a misspelt one is not quietly kept.</summary>
    public static void Choose(IEnumerable<string> names)
    {
        var known = Enum.GetNames<JobRole>()
            .Concat(ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings.Select(kind => kind.BuildingID));
        var unknown = names.Except(known).ToList();
        if (unknown.Count > 0)
            throw new FormatException($"--without knows no job or building {string.Join(", ", unknown)}.");

        Names = names.ToHashSet();
    }
}
