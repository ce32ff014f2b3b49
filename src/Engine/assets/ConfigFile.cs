namespace Verdigan.Engine.Assets;

/// <summary>One configuration file, by its address and the type that it holds.</summary>
public sealed class ConfigFile<T>(string address) : IConfigSource
    where T : class
{
    public string Address { get; } = address;

    /// <exception cref="ConfigException">The file is missing or does not fit the type.</exception>
    public T Asset => AssetCatalogue.Load<T>(Address);

    public IEnumerable<(string Address, Type Type)> Files => [(Address, typeof(T))];
}
