namespace Verdigan.Save;

/// <summary>One citizen without a job.</summary>
public sealed class UnassignedCitizenModel()
{
    public const string NeverHadAJob = "null";

    public UnassignedCitizenModel(string? prevCitizenType) : this() => PrevCitizenType = prevCitizenType ?? NeverHadAJob;

    /// <summary>The class name of the citizen's last job.</summary>
    [CamelCase] public string PrevCitizenType { get; set; } = NeverHadAJob;
}
