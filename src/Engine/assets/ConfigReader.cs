using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Verdigan.Engine.Assets;

/// <summary>
/// Reads a YAML file into typed objects, strictly: an unknown key, a missing required one or a value of the wrong
/// kind is an error that names its place. Keys are property names in any casing.
/// </summary>
public sealed partial class ConfigReader
{
    private const string MergeKey = "<<";
    private const string KindKey = "kind";

    /// <summary>The kinds of each abstract type, looked for once: going through an assembly's types is slow.</summary>
    private static readonly ConcurrentDictionary<Type, Type[]> Kinds = [];

    private readonly string file;

    private ConfigReader(string file) => this.file = file;

    public static T Read<T>(string file) => (T)Read(file, typeof(T));

    internal static object Read(string file, Type type)
    {
        var name = NameOf(file);
        var root = YamlFile.Parse(file, name) ?? new YamlMappingNode();
        return new ConfigReader(name).Convert(root, type, "(top)") ?? throw new ConfigException($"{name} is empty.");
    }

    /// <summary>A configuration file is named from its folder, <c>config/</c> for the one that comes with the game.</summary>
    private static string NameOf(string file)
    {
        var folder = AssetCatalogue.ConfigFolder;
        var inside = Path.GetRelativePath(folder, file);
        return inside.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inside)
            ? Path.GetRelativePath(AppContext.BaseDirectory, file)
            : Path.Join(Path.GetFileName(folder), inside);
    }

    private object? Convert(YamlNode node, Type type, string key)
    {
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "null" or "~" or "" })
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
                ? null
                : throw Fault(node, key, "a value is needed");

        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            return ReadEngineValue(node, type, key) ?? node switch
            {
                YamlScalarNode scalar => ReadScalar(scalar.Value ?? "", type),
                YamlSequenceNode sequence => ReadSequence(sequence, type, key),
                _ when type.IsGenericType && type.GenericTypeArguments.Length == 2 && type.IsAssignableTo(typeof(IEnumerable)) =>
                    ReadDictionary((YamlMappingNode)node, type, key),
                _ => ReadObject((YamlMappingNode)node, type, key),
            };
        }
        catch (Exception error) when (error is not ConfigException || node is YamlScalarNode)
        {
            // A fault in a file that this one names keeps its own, so that a check can tell it once, however often named.
            throw NamedFault(error) is { } named
                ? new ConfigException(PlaceOf(node, key), named)
                : Fault(node, key, error.GetBaseException().Message);
        }
    }

    /// <summary>A list, or the arguments of a small value's constructor such as a range's <c>[min, max]</c>.</summary>
    private object ReadSequence(YamlSequenceNode node, Type type, string key)
    {
        if (!type.IsAssignableTo(typeof(IEnumerable)) || type == typeof(string))
        {
            var constructor = type.GetConstructors().FirstOrDefault(each => each.GetParameters().Length == node.Children.Count)
                ?? throw Fault(node, key, $"a list of {node.Children.Count} cannot be a {type.Name}");
            return constructor.Invoke(
                [.. constructor.GetParameters().Zip(node, (each, item) => Convert(item, each.ParameterType, key))]);
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Children.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Convert(node[i], itemType, key), i);

        return type.IsInstanceOfType(items)
            ? items
            : New(type.IsInterface ? typeof(HashSet<>).MakeGenericType(itemType) : type, items);
    }

    private IDictionary ReadDictionary(YamlMappingNode node, Type type, string key)
    {
        var types = type.GenericTypeArguments;
        var dictionary = (IDictionary)New(typeof(Dictionary<,>).MakeGenericType(types));
        foreach (var (name, value) in Entries(node))
            dictionary[Convert(name, types[0], key) ?? throw Fault(name, key, "a key is needed")] =
                Convert(value, types[1], name.ToString());
        return dictionary;
    }

    private object ReadObject(YamlMappingNode node, Type type, string key)
    {
        var entries = new Dictionary<string, (YamlNode Key, YamlNode Value)>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in Entries(node))
            entries[entry.Key.ToString()] = entry;

        // A file may be reached both as its own type and through an abstract one, so it may always name its kind.
        if (type.IsAbstract
            || (type.IsAssignableTo(typeof(ConfigAsset)) && type.GetProperty("Kind") is null && entries.ContainsKey(KindKey)))
            type = entries.Remove(KindKey, out var kind)
                ? Subclass(type, kind.Value)
                : throw Fault(node, KindKey, "it is required");

        var result = Construct(type, entries, node);
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(each => each.CanWrite).ToList();

        // A misspelt key is named before the key that it then leaves missing.
        if (entries.Values.FirstOrDefault(entry => !properties.Exists(each => Matches(each, entry.Key))).Key is { } unknown)
            throw Fault(unknown, unknown.ToString(), $"{type.Name} has no such key; it takes {OneOf(KeysOf(type))}");

        foreach (var property in properties)
        {
            if (entries.Remove(property.Name, out var entry))
                property.SetValue(result, Convert(entry.Value, property.PropertyType, entry.Key.ToString()));
            else if (property.IsDefined(typeof(RequiredMemberAttribute)))
                throw Fault(node, property.Name, $"it is required in '{key}'");
        }

        return result;
    }

    private static bool Matches(PropertyInfo property, YamlNode key) =>
        string.Equals(property.Name, key.ToString(), StringComparison.OrdinalIgnoreCase);

    /// <summary>A positional record takes its arguments from the keys of the same names.</summary>
    private object Construct(Type type, Dictionary<string, (YamlNode Key, YamlNode Value)> entries, YamlNode node)
    {
        var constructor = type.GetConstructors().MinBy(each => each.GetParameters().Length);
        if (constructor is null
            || (type.IsValueType && entries.Keys.All(name => IsWritable(type, name)) && !HasDefaults(constructor)))
            return New(type);

        return constructor.Invoke([.. constructor.GetParameters().Select(each =>
            entries.Remove(each.Name ?? "", out var entry) ? Convert(entry.Value, each.ParameterType, entry.Key.ToString())
            : each.HasDefaultValue ? each.DefaultValue
            : throw Fault(node, each.Name ?? "", "it is required"))]);
    }

    private static bool HasDefaults(ConstructorInfo constructor) => constructor.GetParameters().Any(each => each.HasDefaultValue);

    private static bool IsWritable(Type type, string name) =>
        type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.CanWrite == true;

    private Type Subclass(Type type, YamlNode name)
    {
        var kinds = Kinds.GetOrAdd(
            type, static type => [.. type.Assembly.GetTypes().Where(each => !each.IsAbstract && each.IsAssignableTo(type))]);
        return kinds.FirstOrDefault(each => each.Name == name.ToString())
            ?? throw Fault(name, KindKey, $"'{name}' is not a kind of {type.Name}; it may be {OneOf(kinds.Select(each => each.Name))}");
    }

    /// <summary>The keys that a type takes, as the files spell them.</summary>
    private static IEnumerable<string> KeysOf(Type type) => type.GetConstructors()
        .SelectMany(constructor => constructor.GetParameters()).Select(parameter => parameter.Name ?? "")
        .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(each => each.SetMethod?.IsPublic == true).Select(each => each.Name))
        .Select(JsonNamingPolicy.CamelCase.ConvertName).Distinct(StringComparer.OrdinalIgnoreCase);

    private static string OneOf(IEnumerable<string> names) => string.Join(", ", names.Select(name => $"'{name}'"));

    /// <summary>Merged entries come first, so that the mapping's own override them.</summary>
    private static IEnumerable<(YamlNode Key, YamlNode Value)> Entries(YamlMappingNode node) =>
        node.OrderBy(entry => entry.Key.ToString() != MergeKey).SelectMany(entry =>
            entry.Key.ToString() == MergeKey ? Entries((YamlMappingNode)entry.Value) : [(entry.Key, entry.Value)]);

    private static object New(Type type, params object[] arguments) =>
        Activator.CreateInstance(type, arguments) ?? throw new FormatException($"a {type.Name} cannot be made");

    /// <summary>The outermost fault of a file, through what a constructor wrapped it in.</summary>
    private static ConfigException? NamedFault(Exception? error) =>
        error is null or ConfigException ? error as ConfigException : NamedFault(error.InnerException);

    private ConfigException Fault(YamlNode node, string key, string problem) => new($"{PlaceOf(node, key)}: {problem}");

    private string PlaceOf(YamlNode node, string key) => $"{file}, line {node.Start.Line}, key '{key}'";
}
