namespace Verdigan.Engine.Storage;

/// <summary>The root of a tree of plain objects that a <see cref="RecordStore"/> keeps as one document.</summary>
public interface IKeyedRecord
{
    /// <summary>Unique among the records of one class.</summary>
    string Key { get; }

    /// <summary>Runs on each record read from disk.</summary>
    /// <exception cref="InvalidDataException">The values are well formed but cannot be used.</exception>
    void Validate() { }
}
