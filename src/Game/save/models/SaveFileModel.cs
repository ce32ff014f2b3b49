/*
 * Gathers a whole outpost into one record and puts it back: Save pulls state out of the running
 * managers, Load pushes it in again, and both walk the same Managers array. Save and MarkPrestiged
 * make their changes inside SaveDatabaseManager.ModifySaveFile, whereas MakeShallowCopyOf alters
 * only this object and stores nothing itself. A further manager model needs a property, a place in
 * Managers and a line in MakeShallowCopyOf; without the second it would be neither saved nor
 * loaded.
 */
namespace Verdigan.Save;

/// <summary>One named checkpoint of an outpost: who it is, when it was saved, and the saved form of every manager.</summary>
public sealed class SaveFileModel() : IKeyedRecord
{
    /// <summary>
    /// Chaining to the empty constructor gives every manager model a blank instance, so none is
    /// null before the first Save. SaveFileLastSave stays 0 until then, while the founding time is
    /// set here.
    /// </summary>
    public SaveFileModel(string saveFileName, OutpostCreationInfo creationInfo) : this()
    {
        SaveFileName = saveFileName;
        OutpostCreationInfo = new OutpostCreationInfoModel(creationInfo);
        FoundedUTC = SavedTime.UtcNow;
    }

    /// <summary>
    /// This is also the record's key, and it can be set only at creation, so the same outpost under
    /// another name needs a new object.
    /// </summary>
    [CamelCase] public string SaveFileName { get; init; } = "";
    [CamelCase] public OutpostCreationInfoModel OutpostCreationInfo { get; set; } = new();
    [CamelCase] public long SaveFileLastSave { get; set; }
    [CamelCase] public int PrestigeLevel { get; set; }
    [CamelCase] public bool HasPrestiged { get; set; }
    [CamelCase] public long PrestigedUTC { get; set; }
    [CamelCase] public long FoundedUTC { get; set; }
    [CamelCase] public BuildingsManagerModel BuildingsManagerModel { get; set; } = new();
    [CamelCase] public InventoryManagerModel InventoryManagerModel { get; set; } = new();
    [CamelCase] public CitizenManagerModel CitizenManagerModel { get; set; } = new();
    [CamelCase] public TimeModel TimeModel { get; set; } = new();
    [CamelCase] public EnvironmentModel EnvironmentModel { get; set; } = new();
    [CamelCase] public ZombieManagerModel ZombieManagerModel { get; set; } = new();
    [CamelCase] public GameControllerModel GameControllerModel { get; set; } = new();
    [CamelCase] public CurrentStatsModel CurrentStatsModel { get; set; } = new();
    [CamelCase] public OutsiderGatherAreaModel OutsiderGatherAreaModel { get; set; } = new();
    [CamelCase] public SkillSystemManagerModel SkillSystemManagerModel { get; set; } = new();
    [CamelCase] public AudioManagerModel AudioManagerModel { get; set; } = new();
    [CamelCase] public CraftingManagerModel CraftingManagerModel { get; set; } = new();
    [CamelCase] public FireModeManagerModel FireModeManagerModel { get; set; } = new();
    [CamelCase] public TraderManagerModel TraderManagerModel { get; set; } = new();
    [CamelCase] public CaravanPartsCollectedModel CaravanPartsCollectedModel { get; set; } = new();

    /// <summary>None only where the file was made before saves kept them, and its slot could not tell them.</summary>
    [CamelCase] public RunFactsModel? RunFacts { get; set; }

    string IKeyedRecord.Key => SaveFileName;

    /// <summary>
    /// In the order of loading: stores come before the stock they hold, walls and workplaces before their people.
    /// </summary>
    private IManagerModel[] Managers =>
    [
        SkillSystemManagerModel, TimeModel, BuildingsManagerModel, InventoryManagerModel, GameControllerModel,
        ZombieManagerModel, CitizenManagerModel, EnvironmentModel, CurrentStatsModel, OutsiderGatherAreaModel,
        CraftingManagerModel, AudioManagerModel, FireModeManagerModel, TraderManagerModel, CaravanPartsCollectedModel,
    ];

    /// <summary>Writes the running outpost into this file: all of it, or nothing.</summary>
    public void Save() => SaveDatabaseManager.ModifySaveFile(this, () =>
    {
        var slot = GameSaveInterface.CurrentSaveSlot;
        if (slot.PrestigeLevel != PrestigeLevel)
            Log.Info($"{SaveFileName} is now prestige level {slot.PrestigeLevel}");
        PrestigeLevel = slot.PrestigeLevel;
        // Each save carries its own copy of the slot's facts, because SaveSlotRebuilder reads them
        // from here when the root record cannot be read.
        RunFacts = new RunFactsModel(slot);

        foreach (var manager in Managers)
            manager.Save();

        // SaveSlotRebuilder compares these times and goes on from the uncompleted file with the
        // greatest one.
        SaveFileLastSave = SavedTime.UtcNow;
    });

    public void Load()
    {
        foreach (var manager in Managers)
            manager.Load();
        // Buildings load third, before the inventory and the citizens, so this finishing call
        // waits until all the managers are filled. If one of them throws, it is not reached and
        // the outpost stays partly loaded.
        BuildingsManager.Instance.OnFinishLoading();
    }

    public void MarkPrestiged()
    {
        Log.Info($"{SaveFileName} marked prestiged");
        // The flag and its time are set in one change, so neither is stored without the other.
        SaveDatabaseManager.ModifySaveFile(this, () => (HasPrestiged, PrestigedUTC) = (true, SavedTime.UtcNow));
    }

    /// <summary>Shares the other file's outpost, keeping this file's own name, founding time and prestige.</summary>
    public void MakeShallowCopyOf(SaveFileModel other)
    {
        // Only references are copied from here on, so both objects hold the same models. If the
        // other file is saved afterwards, its new BaseLevel shows through this one too, until
        // either is read afresh.
        OutpostCreationInfo = other.OutpostCreationInfo;
        // The time comes along with the state, so the copy counts as being as old as the outpost
        // it holds, not as the moment of copying.
        SaveFileLastSave = other.SaveFileLastSave;
        BuildingsManagerModel = other.BuildingsManagerModel;
        InventoryManagerModel = other.InventoryManagerModel;
        CitizenManagerModel = other.CitizenManagerModel;
        TimeModel = other.TimeModel;
        EnvironmentModel = other.EnvironmentModel;
        ZombieManagerModel = other.ZombieManagerModel;
        GameControllerModel = other.GameControllerModel;
        CurrentStatsModel = other.CurrentStatsModel;
        OutsiderGatherAreaModel = other.OutsiderGatherAreaModel;
        SkillSystemManagerModel = other.SkillSystemManagerModel;
        AudioManagerModel = other.AudioManagerModel;
        CraftingManagerModel = other.CraftingManagerModel;
        FireModeManagerModel = other.FireModeManagerModel;
        TraderManagerModel = other.TraderManagerModel;
        CaravanPartsCollectedModel = other.CaravanPartsCollectedModel;
    }

    void IKeyedRecord.Validate()
    {
        // A time of 0 passes, so a file that was never completed is valid with its PrestigedUTC
        // unset. The first broken rule throws and ends the check.
        SavedValue.RequireTimes(SaveFileLastSave, PrestigedUTC, FoundedUTC);
        TimeModel.Validate();
        CitizenManagerModel.Validate();
        EnvironmentModel.ActiveWeatherEvent?.Validate();
    }
}
