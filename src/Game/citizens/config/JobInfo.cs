namespace Verdigan.Citizens;

/// <summary>How the job menu describes one job. Every id is a text key.</summary>
public sealed class JobInfo : ConfigAsset
{
    public required JobRole JobRole { get; init; }

    /// <summary>Whether the job stays closed until the workshop can make its tool.</summary>
    public bool IsToolUnlockRequiredForJobUnlock { get; init; }

    public required string SimpleJobTitleID { get; init; }
    public required string JobTitleID { get; init; }

    /// <summary>What the job is for.</summary>
    public required string DescriptionID1 { get; init; }

    /// <summary>The job's hours, with room for the two values.</summary>
    public required string DescriptionID2 { get; init; }

    public required string DescriptionValueID1 { get; init; }
    public required string DescriptionValueID2 { get; init; }
    public IReadOnlyList<JobInfoStat> Stats { get; init; } = [];

    public string CitizenClass => CitizenKind.Of(JobRole).Name;
}
