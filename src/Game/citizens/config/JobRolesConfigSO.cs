namespace Verdigan.Citizens;

/// <summary>The pictures of each role, and what the outpost needs before it can hire for it.</summary>
public sealed class JobRolesConfigSO : ConfigAsset
{
    public required IReadOnlyList<JobRoleInfo> JobRoles { get; init; }

    public JobRoleInfo GetJobRoleInfo(JobRole role)
    {
        if (JobRoles.FirstOrDefault(info => info.JobRole == role) is { } found)
            return found;

        Log.Error($"Could not find information for the job role {role}!");
        return new JobRoleInfo { JobRole = role };
    }

    public sealed record JobRoleInfo
    {
        public required JobRole JobRole { get; init; }
        public Sprite? FullCharacterImage { get; init; }
        public Sprite? MiniIcon { get; init; }
        public Sprite? WorldSprite { get; init; }
        public CraftableTool? RequiresTool { get; init; }

        /// <summary>A building id; empty when the job needs none.</summary>
        public string RequiresBuilding { get; init; } = "";

        public int RequiresBuildingAtLevel { get; init; }
    }
}
