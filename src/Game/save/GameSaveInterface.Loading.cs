using static Verdigan.Save.SaveDatabaseManager;

namespace Verdigan.Save;

public sealed partial class GameSaveInterface
{
    /// <summary>Pushes a file into the managers, which must be those of a freshly opened outpost.</summary>
    public static void LoadGameDataFromFile(SaveFileModel file) => file.Load();

    /// <summary>A half-loaded outpost is never played or saved: the player goes back to the menu and is told why.</summary>
    private void LoadOrInitialiseSlot()
    {
        if (!(IsFoundingOutpost ? TryFoundOutpost() : TryLoadOutpost()))
        {
            SceneController.Instance.ReturnToMainMenu();
            return;
        }

        OutpostStats.UpdateBestStatsCache();
        OutpostStats.CheckAllCurrentValues();
        OnGameSaveInitialised?.Invoke();
        IsGameSaveInitialised = true;
    }

    /// <summary>
    /// Only a file that cannot be read is set aside. One that fails while the outpost takes it in may be faultless, since the
    /// game's own files may be to blame, so the slot is left exactly as it was.
    /// </summary>
    private static bool TryLoadOutpost()
    {
        var name = CurrentSaveSlot.SaveFileToLoadNext;
        if (!TryGetSaveFile(name, out var file))
        {
            Log.Error($"Could not find the save file '{name}' in this slot!");
            RecoverFromUnusableFile(CurrentSaveSlot);
            return false;
        }

        try
        {
            LoadGameDataFromFile(file);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            SaveNotices.TellFileNotLoaded(SAVE_SLOT_NUM, error);
            return false;
        }
    }

    private bool TryFoundOutpost()
    {
        var name = FileName(SaveFileAddress.auto1);
        var founded = TrySave(() =>
        {
            if (TryGetSaveFile(name, out _))
            {
                Log.Error("A save file already exists for this outpost! Removing the outpost's files!");
                CurrentSaveSlot.RemoveAllSaveFilesFromSlot();
            }

            var file = CreateBlankSaveFile(name);
            InitialiseDefaultGame(file);
            return SaveGameToFile(file);
        });

        if (founded is not null)
            CheckAllSaveSlotsUsed();

        return founded is not null;
    }

    private void InitialiseDefaultGame(SaveFileModel blank)
    {
        blank.CurrentStatsModel.Load();
        InitialiseBuildings(BuildingsManager.Instance);

        InventoryManager.Instance.GainResources(NewOutpost.Resources);
        InventoryManager.Instance.GainTools(NewOutpost.Tools);

        CitizenManager.Instance.RecruitNewCitizen(NewOutpost.Citizens, dontPlaySound: true);
        TimeController.Instance.Load(NewOutpost.StartsAt.Day, NewOutpost.StartsAt.Hour, 0, executeListeners: false);
        HireFirstWorkers(CitizenManager.Instance);
        CitizenManager.Instance.FinishedLoading();
    }

    private static void InitialiseBuildings(BuildingsManager buildings)
    {
        var headStart = ModifiersInOutpost.HasModifier(ModifierIds.StartBaseUpgrade, out var upgrade) ? upgrade : null;
        buildings.MainBase.SetLevel((int)(headStart?.MetaFloat1 ?? 1));
        buildings.LoadForestSections(null);
        buildings.LoadScavengerSections();
        buildings.InitialiseNotLoading();
        ZombieManager.Instance.ZombiesAreLoaded = true;

        var firstWall = Stage.FindAll<WallGate>().First();
        firstWall.SetLevel(1);
        firstWall.SetMaxHealth();
    }

    /// <summary>Before the first save, so that a game closed at once comes back with them at work.</summary>
    private static void HireFirstWorkers(CitizenManager citizens)
    {
        citizens.AddLumberjack(dontPlaySound: true);
        citizens.AddScavenger(dontPlaySound: true);
        citizens.AddHunter(dontPlaySound: true);
        citizens.AddKnifeFighter(dontPlaySound: true);
    }
}
