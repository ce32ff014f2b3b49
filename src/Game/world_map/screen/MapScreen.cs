/*
 * Keeps track of which region of the run is shown and turns run-wide outpost numbers into that
 * region's columns. Activation loads the completed outposts' files, records progress and opens the
 * run's current region. Paging goes through ShowRegion, which sets the region index, redraws the
 * map and then refreshes the toolbar. The column properties are worked out afresh from that index
 * and the number of files, so both must be set before anything is drawn.
 */
namespace Verdigan.WorldMap;

/// <summary>
/// A run's world map, one region at a time. Its k-th outpost stands in its k-th column, and everything on it follows from
/// the run's seed.
/// </summary>
public sealed partial class MapScreen : Component
{
    private const int RegionsForAchievement = 5;

    /// <summary>By the number of each completed outpost; none for one whose file cannot be read.</summary>
    private List<SaveFileModel?> allPrestigedOutpostSaveFiles = [];
    /// <summary>
    /// Counted from 0. Paging may take it behind the region being played.
    /// </summary>
    private int currentRegionIndex;
    /// <summary>
    /// Read at activation. Without it no location can be selected and the prompt stays hidden.
    /// </summary>
    private bool isChoosingNewLocation;

    /// <summary>The map column of the outpost that is being played or about to be founded.</summary>
    public int ActiveColumnIndex => allPrestigedOutpostSaveFiles.Count;

    /// <summary>
    /// If the first region had 6 outposts and later ones 8, region 2 would end before 2 * 8 + 6 =
    /// 22 and start at 22 - 8 = 14.
    /// </summary>
    public int RegionSaveFileStartingIndex => NextRegionSaveFileStartingIndex - NumColumnsInThisRegion;

    public int NextRegionSaveFileStartingIndex =>
        currentRegionIndex * Layout.ColumnsPerRegion + SaveSlotModel.OutpostsInFirstRegion;

    public int NumColumnsInThisRegion => currentRegionIndex == 0 ? SaveSlotModel.OutpostsInFirstRegion : Layout.ColumnsPerRegion;

    public bool IsActiveRegion => ActiveColumnIndex < NextRegionSaveFileStartingIndex;

    /// <summary>
    /// Goes past the region's last column once the region is completed: with the numbers above and
    /// 15 completed outposts, it is 1 in region 2 but 9 in region 1.
    /// </summary>
    public int ActiveColumnIndexInRegion => ActiveColumnIndex - RegionSaveFileStartingIndex;

    /// <summary>
    /// Leaves out the shown region's own outposts, and OfType drops the null entries of unreadable
    /// files.
    /// </summary>
    public IEnumerable<SaveFileModel> AllSavesUpToCurrentRegion =>
        allPrestigedOutpostSaveFiles.Take(RegionSaveFileStartingIndex).OfType<SaveFileModel>();

    public IEnumerable<string> AllModifiersPlayedUpToCurrentRegion =>
        AllSavesUpToCurrentRegion.SelectMany(file => file.OutpostCreationInfo.ChosenModifiers);

    private static MapConfigSO.LayoutConfiguration Layout => MapConfigSO.Asset.LayoutConfig;

    private static SaveSlotModel SaveSlot => GameSaveInterface.CurrentSaveSlot;

    private static bool IsInMapScene => SceneController.Instance.IsMapScene;

    private static IReadOnlyList<ModifierSO> PermanentModifiers =>
        GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers;

    /// <summary>
    /// The old region is cleared first, and states come last because they are given to outposts and
    /// roads already drawn.
    /// </summary>
    public void DrawMap()
    {
        ClearMap();
        var region = GenerateOrFetchLayout();
        Sheet.Show(currentRegionIndex);
        DrawOutposts(region.OutpostLayout);
        DrawRoadNetwork(region.RoadNetwork);
        UpdateStateOfOutpostsAndRoads();
    }

    public void UpdateMapOverlay()
    {
        PageLeftButton.SetInteractable(currentRegionIndex > 0, this);
        PageRightButton.SetInteractable(!IsActiveRegion, this);
        PrestigeBadge.UpdatePrestigeBadge(currentRegionIndex);
        RegionMapIcon.UpdateRegionMapIcon(currentRegionIndex);
        // Paging back to an earlier region hides the prompt, as there is no site to choose there.
        Prompt.ShownIf(IsInMapScene && isChoosingNewLocation && IsActiveRegion);
    }

    /// <summary>
    /// Does not check the range. UpdateMapOverlay disables the buttons at the first and the active
    /// region, and other callers must keep within it too.
    /// </summary>
    public void IncrementRegion() => ShowRegion(currentRegionIndex + 1);

    public void DecrementRegion() => ShowRegion(currentRegionIndex - 1);

    protected override void OnCreated()
    {
        BackgroundFadeBlocker?.Inactive();
        BackgroundFadeBlocker2?.Inactive();
        PageLeftButton.SetExclusiveOnPressListener(DecrementRegion);
        PageRightButton.SetExclusiveOnPressListener(IncrementRegion);
    }

    protected override void OnActivated()
    {
        // Comes first because ActiveColumnIndex is the length of this list.
        allPrestigedOutpostSaveFiles = SaveSlot.GetPrestigeFilesByNumber();
        isChoosingNewLocation = SaveDatabaseManager.DoesPlayerNeedToCreateNewOutpost(SaveSlot);
        RecordProgress(SaveSlot.RegionIndex);
        ShowRegion(SaveSlot.RegionIndex);
        // The event is static, so OnDeactivated must take the handler off again, or a closed map
        // would still answer and be kept in memory.
        MapOutpost.OnStartNewOutpostInLocation += StartCaravanAnimation;
        StartAudioIfMapScene();
    }

    protected override void OnDeactivated() => MapOutpost.OnStartNewOutpostInLocation -= StartCaravanAnimation;

    private static void RecordProgress(int regionIndex)
    {
        if (regionIndex > 0)
            AchievementsManager.UnlockAchievement(AchievementIds.Region1);
        AchievementsManager.IncrementAchievement(AchievementIds.Region10, regionIndex, RegionsForAchievement);
        AchievementsManager.LeaderboardSubmission_Map(SaveSlot, regionIndex);
    }

    private void ShowRegion(int regionIndex)
    {
        currentRegionIndex = regionIndex;
        DrawMap();
        UpdateMapOverlay();
    }

    /// <summary>A generator that is always the same for one run, purpose and place in the shown region.</summary>
    private XorShiftRandom RandomFor(string purpose, params IEnumerable<int> place) =>
        RandomTools.CreateQuorvaneApprovedRandom(purpose, SaveSlot.PersistantRandomSeedToUse, [currentRegionIndex, .. place]);
}
