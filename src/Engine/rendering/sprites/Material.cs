using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// A shader from <c>assets/materials/NAME.sksl</c> with its named values. <c>half4 main(float2 uv)</c> gets 0..1 from
/// the lower left corner and returns a premultiplied colour. It may declare <c>uniform shader sprite</c> (sampled by
/// the same coordinates), <c>uniform float2 size</c> (native or canvas units) and <c>uniform float time</c> (real seconds).
/// </summary>
public sealed class Material
{
    private static readonly Dictionary<string, SKRuntimeEffect> Effects = [];

    private readonly SKRuntimeEffect effect;
    private readonly Dictionary<string, float[]> values = [];

    /// <summary>Makes a material with values of its own, all 0 until they are set.</summary>
    public Material(string name)
    {
        Name = name;
        if (!Effects.TryGetValue(name, out var compiled))
        {
            var source = File.ReadAllText(Path.Combine(AssetCatalogue.AssetsFolder, "materials", name + ".sksl"));
            Effects[name] = compiled = SKRuntimeEffect.CreateShader(source, out var errors)
                ?? throw new ConfigException($"The material '{name}' does not compile: {errors}");
        }

        effect = compiled;
    }

    public string Name { get; }

    public static Material Parse(string name, IFormatProvider? _) => new(name);

    public float Get(string name) => values.GetValueOrDefault(name)?[0] ?? 0;

    /// <summary>Sets a float, a vector or an array. A name that the shader does not declare is kept but has no effect.</summary>
    public Material Set(string name, params ReadOnlySpan<float> numbers)
    {
        if (values.TryGetValue(name, out var stored) && stored.Length == numbers.Length)
            numbers.CopyTo(stored);
        else
            values[name] = [.. numbers];
        return this;
    }

    public Material Set(string name, Vector2 value) => Set(name, value.X, value.Y);

    public Material Set(string name, Colour value) => Set(name, value.R, value.G, value.B, value.A);

    public Material Copy()
    {
        var copy = new Material(Name);
        foreach (var (name, numbers) in values)
            copy.Set(name, numbers);
        return copy;
    }

    internal SKShader ToShader(SKShader sprite, Vector2 size)
    {
        Set("size", size).Set("time", Time.RealNow);
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        using var children = new SKRuntimeEffectChildren(effect);
        uniforms.Reset();
        foreach (var (name, numbers) in values)
        {
            if (uniforms.Contains(name))
                uniforms[name] = numbers.Length == 1 ? (SKRuntimeEffectUniform)numbers[0] : numbers;
        }

        if (children.Contains("sprite"))
            children["sprite"] = sprite;
        return effect.ToShader(uniforms, children);
    }
}
