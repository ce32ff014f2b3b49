using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>Two views of a file written at an older schema version: its documents as they were, and as today's classes.</summary>
public sealed class RecordMigration
{
    private readonly DocumentFile file;
    private readonly Dictionary<string, IEnumerable<IKeyedRecord>> converted = [];

    internal RecordMigration(DocumentFile file) => this.file = file;

    public int OldVersion => file.SchemaVersion;

    /// <summary>The documents of one class as they were written.</summary>
    public List<OldRecord> Old<T>() where T : IKeyedRecord =>
        [.. Bodies<T>().Select(body => new OldRecord(JsonSerializer.Deserialize<JsonElement>(body)))];

    /// <summary>
    /// The records of one class, new properties at their defaults. What the list holds in the end is what is stored.
    /// </summary>
    public List<T> New<T>() where T : class, IKeyedRecord
    {
        if (!converted.TryGetValue(typeof(T).Name, out var records))
            converted[typeof(T).Name] = records = Bodies<T>().Select(RecordFormat.ReadOlder<T>).ToList();

        return (List<T>)records;
    }

    internal void Store()
    {
        foreach (var (className, records) in converted)
        {
            foreach (var key in file.Keys(className).Except(records.Select(record => record.Key)))
                file.Delete(new RecordId(className, key));

            foreach (var record in records)
                file.Put(RecordId.Of(record), RecordFormat.Write(record));
        }
    }

    private IEnumerable<byte[]> Bodies<T>() => file.Keys(typeof(T).Name).Select(key => file.Read(RecordId.Of<T>(key)) ?? []);
}
