namespace Verdigan.Engine.Assets;

/// <summary>A folder of configuration files that all hold the same type, such as the assets that carry one label.</summary>
public sealed class ConfigFolder<T>(string folder) : IConfigSource
    where T : class
{
    public string Folder { get; } = folder;

    /// <summary>Every file of the folder, in the order of their names.</summary>
    /// <exception cref="ConfigException">Some file is missing or does not fit the type.</exception>
    public IReadOnlyList<T> All => [.. AssetCatalogue.AddressesIn(Folder).Select(AssetCatalogue.Load<T>)];

    public IEnumerable<(string Address, Type Type)> Files => AssetCatalogue.AddressesIn(Folder).Select(address => (address, typeof(T)));

    /// <summary>The assets with a label, which live in a folder of that name.</summary>
    public static ConfigFolder<T> Labelled(string label) => new($"{AssetCatalogue.LabelledFolder}/{label}");

    /// <exception cref="ConfigException">The file is missing or does not fit the type.</exception>
    public T Load(string name) => AssetCatalogue.Load<T>($"{Folder}/{name}");
}
