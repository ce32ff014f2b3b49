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

    /// <summary>Another file has taken the place of the one opened, or another program has written over it.</summary>
    Replaced,

    /// <summary>The file opened was found damaged, as it was written or read back, by something other than this program.</summary>
    DamagedWhileOpen,
}

/// <summary>The database could not be opened, read or written.</summary>
public class StorageException(string message, Exception? cause = null, StorageFault fault = StorageFault.Other)
    : Exception(message, cause)
{
    public StorageFault Fault => fault;
}

/// <summary>One record's document cannot be used. The rest of the database is unaffected.</summary>
public sealed class DamagedRecordException(string key, Exception cause)
    : StorageException($"The record '{key}' is damaged: {cause.Message}", cause, StorageFault.Damaged)
{
    public string Key => key;
}
