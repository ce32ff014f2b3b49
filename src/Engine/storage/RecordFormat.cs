using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Verdigan.Engine.Storage;

/// <summary>Turns records into JSON and back. Every settable property is written, whatever its value.</summary>
internal static class RecordFormat
{
    /// <summary>A document of the current schema holds every property, so a missing one is damage.</summary>
    private static readonly JsonSerializerOptions Current = Options(property => property.IsRequired = true);

    /// <summary>What an older document lacks keeps the value that the class starts with.</summary>
    private static readonly JsonSerializerOptions Older = Options(SkipForbiddenNull);

    public static byte[] Write(IKeyedRecord record) => JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Current);

    public static T Read<T>(string key, byte[] body) where T : class, IKeyedRecord
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(body, Current);
            if (record is null || record.Key != key)
                throw new InvalidDataException("The document is not the record that it is filed as.");

            record.Validate();
            return record;
        }
        catch (Exception error)
        {
            throw new DamagedRecordException(key, error);
        }
    }

    public static T ReadOlder<T>(byte[] body) where T : IKeyedRecord =>
        JsonSerializer.Deserialize<T>(body, Older) ?? throw new InvalidDataException($"A {typeof(T).Name} is empty.");

    /// <summary>
    /// Puts a document's values back into the objects of a record, so that whoever holds one of them sees them too.
    /// </summary>
    public static void Restore(IKeyedRecord record, byte[] body) =>
        Merge(record, JsonSerializer.Deserialize(body, record.GetType(), Current));

    /// <summary>
    /// Returns the held object with the saved values in it, or the saved value where there is no object to reuse.
    /// </summary>
    private static object? Merge(object? held, object? saved)
    {
        switch (held, saved)
        {
            case (null or string or ValueType, _) or (_, null):
                return saved;

            case (IDictionary entries, IDictionary savedEntries):
                entries.Clear();
                foreach (DictionaryEntry entry in savedEntries)
                    entries.Add(entry.Key, entry.Value);
                break;

            case (IList items, IList savedItems):
                var previous = items.Cast<object?>().ToArray();
                items.Clear();
                foreach (var item in savedItems)
                    items.Add(Merge(previous.ElementAtOrDefault(items.Count), item));
                break;

            default:
                foreach (var property in Current.GetTypeInfo(held.GetType()).Properties)
                    property.Set?.Invoke(held, Merge(property.Get?.Invoke(held), property.Get?.Invoke(saved)));
                break;
        }

        return held;
    }

    private static JsonSerializerOptions Options(Action<JsonPropertyInfo> configure) => new()
    {
        // One stray NaN among a thousand positions must not make an outpost impossible to save.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(type =>
        {
            foreach (var property in type.Properties.ToArray())
            {
                if (property.Set is null || Has<NotStoredAttribute>(property))
                {
                    type.Properties.Remove(property);
                    continue;
                }

                if (Has<CamelCaseAttribute>(property))
                    property.Name = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];

                configure(property);
            }
        }),
        RespectNullableAnnotations = true,
    };

    private static void SkipForbiddenNull(JsonPropertyInfo property)
    {
        if (property is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            return;

        property.IsSetNullable = true;
        property.Set = (record, value) =>
        {
            if (value is not null)
                set(record, value);
        };
    }

    private static bool Has<TAttribute>(JsonPropertyInfo property) =>
        property.AttributeProvider?.IsDefined(typeof(TAttribute), inherit: false) == true;
}
