namespace Verdigan.Engine.Assets;

/// <summary>Configuration with a file of its own, which other files may name by its address instead of spelling it out.</summary>
public abstract class ConfigAsset
{
    /// <summary>Empty for one that was spelt out inside another file.</summary>
    public string Address { get; internal set; } = "";

    /// <summary>The last part of the address.</summary>
    public string AssetName => Path.GetFileName(Address);
}
