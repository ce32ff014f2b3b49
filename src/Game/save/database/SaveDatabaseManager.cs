namespace Verdigan.Save;

/// <summary>The start-up service that owns the save database. Every change to saved data passes through its writes.</summary>
public sealed partial class SaveDatabaseManager : Singleton<SaveDatabaseManager>, IService
{
    public const string FileName = "saves.db";

    private static Connection? connection;

    static SaveDatabaseManager() => GameLoop.OnShutdown += () =>
    {
        OnInitialised = OnSlotWiped = null;
        heldBeside = null;
    };

    /// <summary>Raised once, when the database is open. It never comes if the opening fails.</summary>
    public static event Action? OnInitialised;

    public static bool Initialised => connection is not null;

    public static RecordStore Database => Open.Store;

    public static SaveInfoModel SaveInfoModel => Open.SaveInfo;

    public static BestStatsModel BestStatsModel => Open.BestStats;

    public static BuildInfo BuildInfo => ResourceAccess.BUILD_INFO.Asset;

    public int ServiceSetupOrder => 1;

    private static Connection Open => connection ?? throw new InvalidOperationException("The save database is not open.");

    public static SaveDatabaseManager Create() =>
        new SceneObject("Save database").With(new SaveNotices()).Add(new SaveDatabaseManager());

    public Routine InitialiseServiceAsync()
    {
        InitialiseDatabase();
        yield break;
    }

    public static string DatabasePath => Path.Combine(Host.UserFolder, FileName);

    /// <summary>Where a damaged database goes if the player starts afresh: beside the new one, under the date.</summary>
    public static string DamagedDatabaseName { get; private set; } = "";

    /// <summary>
    /// A database that cannot be opened is left exactly as it is, the player is told why, and the game goes on without one.
    /// It may be called again, to retry.
    /// </summary>
    public static void InitialiseDatabase()
    {
        if (Initialised)
            return;

        // The player chooses first which saves to go on with, if the game closed with another file in their place.
        if (SettleHeldSaves() is { } beside)
            SaveNotices.AskWhichSaves(beside);
        else
            OpenDatabase();
    }

    private static void OpenDatabase()
    {
        if (Initialised)
            return;

        var (migrating, lastAttemptedSchema) = (false, 0);
        RecordStore? store = null;
        DamagedDatabaseName = Path.GetFileName(ClosedDatabase.KeptAsidePath(DatabasePath));
        try
        {
            store = RecordStore.Open(DatabasePath, Config.DATABASE_SCHEMA_VERSION, migration =>
            {
                migrating = true;
                SaveDatabaseMigration.Migrate(migration, out lastAttemptedSchema);
                migrating = false;
            });

            connection = new Connection(store, OpenSaveInfo(store), OpenBestStats(store));
        }
        catch (Exception error)
        {
            store?.Dispose();
            Log.Exception(error);
            SaveNotices.TellDatabaseUnusable(error, migrating ? lastAttemptedSchema : null);
            return;
        }

        if (store.IsReadOnly)
            SaveNotices.TellDatabaseReadOnly(store.ReadOnlyFault);
        TellUnreadNotices();
        ForAllSaveSlots(slot =>
        {
            if (slot.HasSlotAnySaveFile && !TryGetSaveFile(slot.SaveFileToLoadNext, out _))
                RecoverFromUnusableFile(slot);
        });
        OnInitialised?.Invoke();
    }

    /// <summary>Moves a damaged database aside, byte for byte as it was found, and opens a new one in its place.</summary>
    public static void StartWithFreshSaves()
    {
        var keptAs = Path.Combine(Host.UserFolder, DamagedDatabaseName);
        try
        {
            if (ClosedDatabase.KeepAside(DatabasePath, keptAs) is { } opened)
                Log.Info($"The save database as its opening left it was kept as {opened}.");
        }
        catch (StorageException error)
        {
            Log.Exception(error);
            SaveNotices.TellDatabaseUnusable(error, null);
            return;
        }

        Log.Info($"The damaged save database was kept as {keptAs}.");
        InitialiseDatabase();
    }

    /// <summary>
    /// Runs changes to the root records, the slots among them, as one transaction. Writes inside it join it. A database
    /// removed from under the game is first made again with everything that the game held.
    /// </summary>
    public static void ModifyDatabase(Action action)
    {
        try
        {
            WriteWithRoots(action);
        }
        catch (StorageException error) when (error.Fault is StorageFault.Removed)
        {
            PutSavesInPlace();
            WriteWithRoots(action);
        }
        catch (StorageException error) when (IsNotOwnFile(error.Fault))
        {
            WriteHeldSavesBeside(error.Message);
            throw;
        }
    }

    public static void ModifyDatabase(Action<RecordStore> action) => ModifyDatabase(() => action(Database));

    /// <summary>Like <see cref="ModifyDatabase(Action)"/>, and stores the file too.</summary>
    public static void ModifySaveFile(SaveFileModel file, Action action) => ModifyDatabase(() =>
    {
        Database.Put(file);
        action();
    });

    /// <summary>
    /// A write that the player asked for or counts on: if it fails, nothing changes and the player is told. Stopped by another
    /// file in the place of the saves, it is made again once the player has kept that file aside, and goes on then.
    /// </summary>
    /// <param name="interrupted">What the write is for, in the words of the question about such a file.</param>
    /// <param name="then">Goes on with what the write was for, once it is made, whether at once or after the question.</param>
    public static bool TryModifyDatabase(Action action, InterruptedWrite interrupted, Action? then = null) =>
        GoOnIfMade(
            () => ModifyDatabase(action),
            error => SaveNotices.TellWriteFailed(
                error, () => TryModifyDatabase(action, interrupted, then), interrupted, change: action),
            then);

    public static bool TryModifyDatabase(Action action, Action<Exception> tellFailure) =>
        Attempt(() => ModifyDatabase(action), tellFailure);

    /// <summary>
    /// A deletion that the player asked for, who is told if it fails. It makes its own write, so that it can announce the
    /// outcome once that is stored.
    /// </summary>
    /// <param name="then">Goes on once the deletion is made, whether at once or after a question about a file in the place
    /// of the saves.</param>
    public static bool TryDelete(Action deletion, InterruptedWrite interrupted, Action? then = null) =>
        GoOnIfMade(
            deletion,
            error => SaveNotices.TellDeletionFailed(error, () => TryDelete(deletion, interrupted, then), interrupted, deletion),
            then);

    /// <summary>
    /// For a road whose first write is made only in the next scene, where a question could no longer keep it open: another
    /// file in the place of the saves is asked about before it is taken, and it is taken once that file is kept aside.
    /// </summary>
    public static void GoOnOnceInPlace(InterruptedWrite road, Action goOn)
    {
        // Saves removed are written anew by the road's first write, which tells the player.
        if (Database.WhyNotOwnFile() is { } error && IsNotOwnFile(error.Fault))
        {
            Log.Warning($"{error.Message} It is left untouched until the player says otherwise.");
            WriteHeldSavesBeside(error.Message);
            SaveNotices.TellWriteFailed(error, () => GoOnOnceInPlace(road, goOn), road);
            return;
        }

        goOn();
    }

    /// <summary>
    /// Moves the file that has taken the place of the saves aside, as the player asked, and goes on in a new one with
    /// everything that the game held. The player is told if that fails.
    /// </summary>
    public static bool TryKeepReplacedDatabaseAside(string keptAs, Action<Exception> tellFailure)
    {
        var what = WhatIsInPlace();
        try
        {
            ClosedDatabase.KeepAside(DatabasePath, keptAs);
        }
        catch (StorageException error)
        {
            Log.Exception(error);
            SaveNotices.TellReplacedNotKeptAside(error);
            return false;
        }

        Log.Info($"{what} was kept as {keptAs}.");
        return Attempt(MakeRemovedDatabaseAgain, tellFailure);
    }

    /// <summary>What is in the place of the saves, for the log: a file, or a journal left there without one.</summary>
    private static string WhatIsInPlace() => File.Exists(DatabasePath)
        ? "The file in the place of the save database"
        : "The journal left in the place of the save database without its file";

    public static void WipeBestStats()
    {
        if (Initialised)
            BestStatsModel.Wipe();
        else
            Log.Warning("[SaveDatabaseManager] No high scores values file found to wipe!");
    }

    /// <summary>
    /// The saves are looked at in three places: at each change of scene, as the player asks to close, who may be asked in
    /// turn, and as the game closes, while the scene still stands, so that a save held back by a question can still be made
    /// from it.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        SceneController.OnBeginLoadingNewScene += LookAtSavesAtSceneChange;
        GameLoop.OnCloseAsked += MayClose;
        GameLoop.OnQuitting += KeepSavesAsClosing;
    }

    protected override void OnDeactivated()
    {
        // A duplicate that removes itself must not close the database under the real manager.
        if (Instance != this)
            return;

        SceneController.OnBeginLoadingNewScene -= LookAtSavesAtSceneChange;
        GameLoop.OnCloseAsked -= MayClose;
        GameLoop.OnQuitting -= KeepSavesAsClosing;
        connection?.Store.Dispose();
        connection = null;
    }

    private static bool Attempt(Action write, Action<Exception> tellFailure)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            tellFailure(error);
            return false;
        }
    }

    private static bool GoOnIfMade(Action write, Action<Exception> tellFailure, Action? then)
    {
        if (!Attempt(write, tellFailure))
            return false;

        then?.Invoke();
        return true;
    }

    private static void WriteWithRoots(Action action) => Database.Write(() =>
    {
        Database.Put(SaveInfoModel);
        Database.Put(BestStatsModel);
        action();
    });

    /// <summary>
    /// A root that cannot be read, or that is gone while save files remain, is made again from the files, which hold the
    /// outposts. A damaged one is kept aside. What the player must be told of it is stored in the same write.
    /// </summary>
    private static SaveInfoModel OpenSaveInfo(RecordStore store)
    {
        try
        {
            if (store.Find<SaveInfoModel>(SaveInfoModel.PrimaryKey) is { } stored)
                return stored;
            if (store.Keys<SaveFileModel>().Count == 0)
                return FindOrAdd(store, SaveInfoModel.PrimaryKey, () => new SaveInfoModel(SaveInfoModel.PrimaryKey));

            Log.Warning("The list of save slots is missing, so it is rebuilt from the save files.");
            var root = SaveSlotRebuilder.Rebuild(store, damaged: null, out var recovery);
            store.Write(() =>
            {
                store.Put(root);
                store.Put(RebuiltNotice(store, recovery, wasDamaged: false));
            });
            return root;
        }
        catch (DamagedRecordException error)
        {
            Log.Exception(error);
            var root = SaveSlotRebuilder.Rebuild(store, store.Salvage<SaveInfoModel>(SaveInfoModel.PrimaryKey), out var recovery);
            var notice = RebuiltNotice(store, recovery, wasDamaged: true);
            store.Write(() =>
            {
                Replace(store, SaveInfoModel.PrimaryKey, root);
                store.Put(notice);
            });
            return root;
        }
    }

    /// <summary>Records are only ever beaten, so a damaged table of them is kept aside and begun again.</summary>
    private static BestStatsModel OpenBestStats(RecordStore store)
    {
        try
        {
            return FindOrAdd(store, BestStatsModel.PrimaryKey, () => new BestStatsModel());
        }
        catch (DamagedRecordException error)
        {
            Log.Exception(error);
            var fresh = new BestStatsModel();
            Replace(store, BestStatsModel.PrimaryKey, fresh);
            return fresh;
        }
    }

    private static T FindOrAdd<T>(RecordStore store, string key, Func<T> create) where T : class, IKeyedRecord
    {
        if (store.Find<T>(key) is { } stored)
            return stored;

        var created = create();
        store.Write(() => store.Put(created));
        return created;
    }

    private static void Replace<T>(RecordStore store, string key, T record) where T : class, IKeyedRecord => store.Write(() =>
    {
        store.SetAside<T>(key, keepAs: KeptAside.Name(key, store.Keys<T>().Contains));
        store.Put(record);
    });

    private sealed record Connection(RecordStore Store, SaveInfoModel SaveInfo, BestStatsModel BestStats);
}
