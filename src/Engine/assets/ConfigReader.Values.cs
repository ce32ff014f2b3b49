/*
 * Turns YAML nodes into scalars, curves and gradients for Convert. That tries ReadEngineValue
 * first and goes on to ReadScalar or the other readers when it gives null. Keys calls back into
 * Convert, so key pairs are read like other lists.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Verdigan.Engine.Assets;

public sealed partial class ConfigReader
{
    /// <summary>
    /// Text for a ConfigAsset is an address, so one file can load another here. Convert adds the
    /// file, line and key to what is thrown, unwrapping faults from the reflected Parse.
    /// </summary>
    private static object ReadScalar(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(Colour) => Colour.FromHex(text),
        _ when type == typeof(Sprite) => Sprite.Load(text),
        _ when type == typeof(Curve) => Curve.Constant(float.Parse(text, CultureInfo.InvariantCulture)),
        _ when type.IsEnum => Enum.TryParse(type, text, ignoreCase: true, out var value) ? value
            : throw new FormatException($"'{text}' is not a {type.Name}; it may be {OneOf(Enum.GetNames(type))}"),
        _ when type.IsAssignableTo(typeof(ConfigAsset)) => AssetCatalogue.Load(text, type),
        _ when type.IsPrimitive => System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ => type.GetMethod("Parse", [typeof(string), typeof(IFormatProvider)])?.Invoke(
            null, [text, CultureInfo.InvariantCulture])
            ?? throw new FormatException($"'{text}' cannot be a {type.Name}"),
    };

    /// <summary>The keyed values that have a shorthand of their own; null for any other type.</summary>
    private object? ReadEngineValue(YamlNode node, Type type, string key) => node switch
    {
        YamlSequenceNode when type == typeof(Curve) => Curve.Smooth(Keys<float>(node, key)),
        YamlMappingNode when type == typeof(Curve) => Curve.Linear(Keys<float>(node["linear"], key)),
        YamlSequenceNode when type == typeof(Gradient) => new Gradient(Keys<Colour>(node, key)),
        _ => null,
    };

    /// <summary>
    /// For [[0, 1], [2, 5]], ReadSequence makes two tuples through their two-argument constructor;
    /// a null under 'linear' gives no keys, which Curve refuses.
    /// </summary>
    private (float, T)[] Keys<T>(YamlNode node, string key) => Convert(node, typeof((float, T)[]), key) as (float, T)[] ?? [];
}
