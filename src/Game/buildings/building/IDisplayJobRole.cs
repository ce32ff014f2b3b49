namespace Verdigan.Buildings;

/// <summary>A building that can show how many citizens of one job it employs.</summary>
public interface IDisplayJobRole
{
    JobRole JobRole { get; }
    int CurrentAssignedCount { get; }

    /// <summary>None where there is no limit.</summary>
    int? MaxAssignedCount { get; }
}
