using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>A record of an older schema, read by property name. Asking for a property that it lacks is an error.</summary>
public sealed class OldRecord(JsonElement element)
{
    public bool Has(string name) => element.TryGetProperty(name, out _);

    public T? Get<T>(string name) => Property(name).Deserialize<T>();

    public T? Get<T>(string name, T fallback) => Has(name) ? Get<T>(name) : fallback;

    public OldRecord? Link(string name) => From(Property(name));

    public List<OldRecord?> List(string name) => [.. Property(name).EnumerateArray().Select(From)];

    private static OldRecord? From(JsonElement value) => value.ValueKind == JsonValueKind.Null ? null : new OldRecord(value);

    private JsonElement Property(string name) =>
        element.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"An old record has no '{name}'.");
}
