namespace Verdigan.Engine.Storage;

/// <summary>What kept the database from being opened, read or written, as far as a player can act on it.</summary>
public enum StorageFault
{
    Other,

    /// <summary>The file is not a database, or not a whole one.</summary>
    Damaged,

    /// <summary>The file was written by a later schema, which this build must not touch.</summary>
    Newer,

    /// <summary>Another running program holds the file.</summary>
    Locked,

    DiskFull,

    /// <summary>The folder of the file cannot be written.</summary>
    ReadOnly,

    /// <summary>The file itself cannot be written, though its folder can.</summary>
    FileReadOnly,

    /// <summary>The file opened is gone from its path, removed or renamed, and nothing has taken its place.</summary>
    Removed,

    /// <summary>
    /// A whole database that does not hold what was last written into the one opened is at its path: another file put in its
    /// place, or the one opened written over by another program.
    /// </summary>
    AnotherFile,

    /// <summary>The file at the path of the one opened is not a whole database: damaged under it, or put there so.</summary>
    DamagedWhileOpen,

    /// <summary>A file is already at the name where a file was to be made or moved.</summary>
    PathTaken,
}

/// <summary>The database could not be opened, read or written.</summary>
public class StorageException(string message, Exception? cause = null, StorageFault fault = StorageFault.Other)
    : Exception(message, cause)
{
    /// <summary>A fault told in the storage's own words, which the log shows.</summary>
    public StorageException(StorageFault fault, Exception? cause = null) : this(Describe(fault), cause, fault)
    {
    }

    public StorageFault Fault => fault;

    /// <summary>Each fault in the words of the log.</summary>
    public static string Describe(StorageFault fault) => fault switch
    {
        StorageFault.Damaged => "The database is damaged.",
        StorageFault.Newer => "The data was saved by a newer version.",
        StorageFault.Locked => "The database is in use by another running copy of the program.",
        StorageFault.DiskFull => "The disk is full.",
        StorageFault.ReadOnly => "The folder of the database cannot be written.",
        StorageFault.FileReadOnly => "The database cannot be written, though its folder can.",
        StorageFault.Removed => "The database has been moved or removed since it was opened.",
        StorageFault.AnotherFile => "Another file has taken the place of the database, or another program has written over it,"
            + " since it was last written here.",
        StorageFault.DamagedWhileOpen => "The file in the place of the database is not a whole one: another program or a fault"
            + " of the disk damaged it while it was open, so nothing more is written into it.",
        StorageFault.PathTaken => "Another file is already at that name.",
        _ => "The database could not be used.",
    };
}

/// <summary>One record's document cannot be used. The rest of the database is unaffected.</summary>
public sealed class DamagedRecordException(string key, Exception cause)
    : StorageException($"The record '{key}' is damaged: {cause.Message}", cause, StorageFault.Damaged)
{
    public string Key => key;
}
