namespace Verdigan.Save;

/// <summary>The start-up service that owns the save database. Every change to saved data passes through its writes.</summary>
public sealed partial class SaveDatabaseManager : Singleton<SaveDatabaseManager>, IService
{
    public const string FileName = "saves.db";

    private static Connection? connection;

    static SaveDatabaseManager() => GameLoop.OnShutdown += () => OnInitialised = OnSlotWiped = null;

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

    /// <summary>A database that cannot be opened is left exactly as it is, and the game goes on without one.</summary>
    public static void InitialiseDatabase()
    {
        var lastAttemptedSchema = 0;
        RecordStore? store = null;
        try
        {
            store = RecordStore.Open(
                Path.Combine(Host.UserFolder, FileName), Config.DATABASE_SCHEMA_VERSION,
                migration => SaveDatabaseMigration.Migrate(migration, out lastAttemptedSchema));

            connection = new Connection(
                store,
                FindOrAdd(store, SaveInfoModel.PrimaryKey, () => new SaveInfoModel(SaveInfoModel.PrimaryKey)),
                FindOrAdd(store, BestStatsModel.PrimaryKey, () => new BestStatsModel()));
        }
        catch (Exception error)
        {
            store?.Dispose();
            Log.Exception(error);
            SaveNotices.TellDatabaseUnusable(error, lastAttemptedSchema);
            return;
        }

        ForAllSaveSlots(slot =>
        {
            if (slot.HasSlotAnySaveFile && !TryGetSaveFile(slot.SaveFileToLoadNext, out _))
                RecoverFromUnusableFile(slot);
        });
        OnInitialised?.Invoke();
    }

    /// <summary>Runs changes to the root records, the slots among them, as one transaction. Writes inside it join it.</summary>
    public static void ModifyDatabase(Action action) => Database.Write(() =>
    {
        Database.Put(SaveInfoModel);
        Database.Put(BestStatsModel);
        action();
    });

    public static void ModifyDatabase(Action<RecordStore> action) => ModifyDatabase(() => action(Database));

    /// <summary>Like <see cref="ModifyDatabase(Action)"/>, and stores the file too.</summary>
    public static void ModifySaveFile(SaveFileModel file, Action action) => ModifyDatabase(() =>
    {
        Database.Put(file);
        action();
    });

    /// <summary>A write that the player asked for or counts on: if it fails, nothing changes and the player is told.</summary>
    public static bool TryModifyDatabase(Action action) => Attempt(() => ModifyDatabase(action), SaveNotices.TellWriteFailed);

    /// <summary>
    /// A deletion that the player asked for, who is told if it fails. It makes its own write, so that it can announce the
    /// outcome once that is stored.
    /// </summary>
    public static bool TryDelete(Action deletion) => Attempt(deletion, SaveNotices.TellDeletionFailed);

    public static void WipeBestStats()
    {
        if (Initialised)
            BestStatsModel.Wipe();
        else
            Log.Warning("[SaveDatabaseManager] No high scores values file found to wipe!");
    }

    protected override void OnFirstFrame() => Object.SurvivesSceneChanges = true;

    protected override void OnDeactivated()
    {
        // A duplicate that removes itself must not close the database under the real manager.
        if (Instance != this)
            return;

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

    private static T FindOrAdd<T>(RecordStore store, string key, Func<T> create) where T : class, IKeyedRecord
    {
        if (store.Find<T>(key) is { } stored)
            return stored;

        var created = create();
        store.Write(() => store.Put(created));
        return created;
    }

    private sealed record Connection(RecordStore Store, SaveInfoModel SaveInfo, BestStatsModel BestStats);
}
