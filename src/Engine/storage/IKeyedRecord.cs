namespace Verdigan.Engine.Storage;

/// <summary>The root of a tree of plain objects that a <see cref="RecordStore"/> keeps as one document.</summary>
public interface IKeyedRecord
{
    /// <summary>Unique among the records of one class.</summary>
    string Key { get; }

    /// <summary>
    /// Runs on each record read, and on each written, so that a good document is never replaced by a useless one.
    /// </summary>
    /// <exception cref="InvalidDataException">The values are well formed but cannot be used.</exception>
    void Validate() { }
}
