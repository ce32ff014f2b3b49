namespace Verdigan.Engine.Storage;

/// <summary>The database could not be opened, read or written.</summary>
public class StorageException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>One record's document cannot be used. The rest of the database is unaffected.</summary>
public sealed class DamagedRecordException(string key, Exception cause)
    : StorageException($"The record '{key}' is damaged: {cause.Message}", cause);
