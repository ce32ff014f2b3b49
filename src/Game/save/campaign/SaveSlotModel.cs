namespace Verdigan.Save;

/// <summary>One run: the file it continues from, how far it has come, and the facts that outlive any one outpost.</summary>
public sealed partial class SaveSlotModel
{
    /// <summary>The first region holds the starting outpost as well as its own columns.</summary>
    public const int OutpostsInFirstRegion = 4;

    public string? SaveFileToLoadNext { get; set; }

    /// <summary>The number of outposts completed.</summary>
    public int PrestigeLevel { get; set; }
    public CameraPositionModel? CameraPositionModel { get; set; } = new();

    /// <summary>Left from an older layout: only the migration fills it.</summary>
    public ResourceStructModel? TacticalResources { get; set; } = new();
    public bool HasRunBegun { get; set; }
    public string? RunDifficulty { get; set; }
    public long RunDateTimeCreated { get; set; }
    public string? RunInitialVersion { get; set; }
    public string? RunInitialBuild { get; set; }
    public string? RunInitialPlatform { get; set; }
    public string? BuildLastPlayed { get; set; }
    public string? VersionLastPlayed { get; set; }
    public long DateTimeLastPlayed { get; set; }

    /// <summary>The seed from which the run's whole world map derives.</summary>
    public long PersistantRandomSeedToUse { get; set; }
    public bool IsTutorialActive { get; set; }
    public List<string> TipGroupsViewed { get; init; } = [];
    public RegionGenerationCacheModel RegionGenerationCacheModel { get; set; } = new();

    public bool HasSlotAnySaveFile => SaveFileToLoadNext is not null;

    /// <summary>
    /// The run has completed outposts but no file to go on from, as when the last of them was lost: it goes on from the map.
    /// </summary>
    public bool WaitsOnTheMapWithoutFile => HasRunBegun && !HasSlotAnySaveFile && PrestigeLevel > 0;

    public int SlotNum => SaveDatabaseManager.SaveInfoModel.SaveSlots.IndexOf(this) + 1;

    public int RegionIndex => PrestigeLevel < OutpostsInFirstRegion
        ? 0
        : (PrestigeLevel - OutpostsInFirstRegion) / ResourceAccess.MAP_CONFIG.Asset.LayoutConfig.ColumnsPerRegion + 1;

    public void OnSlotPrepareForCreatingNewRun(OutpostCreationInfo info) => SaveDatabaseManager.ModifyDatabase(() =>
    {
        var build = SaveDatabaseManager.BuildInfo;
        IsTutorialActive = info.IsTutorialActive;
        RunDifficulty = info.DifficultyMode?.ID;
        RunDateTimeCreated = SavedTime.UtcNow;
        (RunInitialVersion, RunInitialBuild, RunInitialPlatform) = (build.Version, build.Build, build.Platform);
        CameraPositionModel = new CameraPositionModel();
    });

    public void OnSlotPrepareForCreatingNewOutpost() => SaveDatabaseManager.ModifyDatabase(() =>
    {
        StartAfreshFrom(null);
        HasRunBegun = true;
    });

    public void OnSlotWipedEntirely() => SaveDatabaseManager.ModifyDatabase(() =>
    {
        StartAfreshFrom(null);
        HasRunBegun = false;
        PrestigeLevel = 0;
        TipGroupsViewed.Clear();
        RegionGenerationCacheModel.ClearCache();
    });

    public void OnSlotWipedToStartOfPrestigeLevel(string? lastPrestigeFileName)
    {
        Log.Info("WIPED TO START OF PRESTIGE LEVEL");
        SaveDatabaseManager.ModifyDatabase(() => StartAfreshFrom(lastPrestigeFileName));
    }

    public void OnFileSavedInSlot(SaveFileModel file) => SaveDatabaseManager.ModifyDatabase(() =>
    {
        OnFileLoadedFromSlot(file);
        (CameraPositionModel ??= new CameraPositionModel()).Save();
    });

    public void OnFileLoadedFromSlot(SaveFileModel file) => SaveDatabaseManager.ModifyDatabase(() =>
    {
        SaveFileToLoadNext = file.SaveFileName;
        UpdateLastPlayedInfo();
    });

    public void OnFileDeletedFromSlot(string? mostRecentFileName) =>
        SaveDatabaseManager.ModifyDatabase(() => SaveFileToLoadNext = mostRecentFileName);

    /// <summary>Takes the root's seed for this run and has the root draw the next. The caller holds the write.</summary>
    public void CachePersistantRandomSeedForRun()
    {
        PersistantRandomSeedToUse = SaveDatabaseManager.SaveInfoModel.PersistantRandomSeed;
        SaveDatabaseManager.SaveInfoModel.RefreshPersistantRandomSeed();
    }

    public void IncrementPrestigeLevel() => SaveDatabaseManager.ModifyDatabase(() => PrestigeLevel++);

    public void SaveTipsViewed(IEnumerable<string> tipsViewed, bool clearCollectionFirst) => SaveDatabaseManager.ModifyDatabase(
        () => TipGroupsViewed.Refill(clearCollectionFirst ? tipsViewed : TipGroupsViewed.Concat(tipsViewed)));

    public void WipeTutorialTipsViewed() => SaveTipsViewed([], clearCollectionFirst: true);

    public HashSet<string> GetTipsViewed() => [.. TipGroupsViewed];

    public int GetNumTipsViewed() => TipGroupsViewed.Count;

    private void UpdateLastPlayedInfo()
    {
        BuildLastPlayed = SaveDatabaseManager.BuildInfo.Build;
        VersionLastPlayed = SaveDatabaseManager.BuildInfo.Version;
        DateTimeLastPlayed = SavedTime.UtcNow;
    }

    private void StartAfreshFrom(string? fileName)
    {
        SaveFileToLoadNext = fileName;
        CameraPositionModel = new CameraPositionModel();
    }
}
