using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Engine.Storage;

/// <summary>What each of SQLite's errors means for the player: the one table of them.</summary>
internal static class SqliteFaults
{
    /// <summary>An error of SQLite's as a fault, with the error inside it.</summary>
    /// <param name="path">The database, whose file and folder tell what keeps a write from the disk.</param>
    public static StorageException Explain(SqliteException error, string path) => error.SqliteErrorCode switch
    {
        _ when error.SqliteExtendedErrorCode == raw.SQLITE_READONLY_DBMOVED => new(StorageFault.Removed, error),
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => new(StorageFault.Locked, error),
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => new(StorageFault.Damaged, error),
        raw.SQLITE_FULL => new(StorageFault.DiskFull, error),
        raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM => new(Writable.FaultOf(path), error),

        // A folder made read-only under a file already open for writing, as a disk remounted after an error, fails the
        // write itself.
        raw.SQLITE_IOERR when !Writable.File(path) => new(Writable.FaultOf(path), error),
        _ => new(error.Message, error),
    };
}
