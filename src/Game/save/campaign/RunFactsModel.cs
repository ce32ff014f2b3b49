namespace Verdigan.Save;

/// <summary>
/// A run's facts, which its slot holds and each of its saves keeps a copy of: from any one save, a lost list of slots gets
/// back the run's map and scenery, as its seeds, and where it began.
/// </summary>
public sealed class RunFactsModel()
{
    public RunFactsModel(SaveSlotModel slot) : this()
    {
        PersistantRandomSeedToUse = slot.PersistantRandomSeedToUse;
        RunDateTimeCreated = slot.RunDateTimeCreated;
        (RunInitialVersion, RunInitialBuild, RunInitialPlatform) =
            (slot.RunInitialVersion, slot.RunInitialBuild, slot.RunInitialPlatform);
    }

    public long PersistantRandomSeedToUse { get; set; }
    public long RunDateTimeCreated { get; set; }
    public string? RunInitialVersion { get; set; }
    public string? RunInitialBuild { get; set; }
    public string? RunInitialPlatform { get; set; }

    public void CopyTo(SaveSlotModel slot)
    {
        slot.PersistantRandomSeedToUse = PersistantRandomSeedToUse;
        slot.RunDateTimeCreated = RunDateTimeCreated;
        (slot.RunInitialVersion, slot.RunInitialBuild, slot.RunInitialPlatform) =
            (RunInitialVersion, RunInitialBuild, RunInitialPlatform);
    }
}
