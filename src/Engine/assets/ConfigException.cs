namespace Verdigan.Engine.Assets;

/// <summary>A fault in an authored file. The message names the file, the line and the key.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string message)
        : base(message)
    {
    }

    /// <summary>A fault in a file that another names, told from the place that names it.</summary>
    public ConfigException(string place, ConfigException named)
        : base($"{place}: {named.Message}", named) => Place = place;

    /// <summary>Where this file names the one with the fault; empty for a fault in the file itself.</summary>
    public string Place { get; } = "";

    /// <summary>The fault in the file itself, however many files lead to it.</summary>
    public ConfigException Origin => InnerException is ConfigException named ? named.Origin : this;

    /// <summary>The place in the last file before it that names the file with the fault; empty for a fault in the file itself.</summary>
    public string NamedAt => InnerException is ConfigException { InnerException: ConfigException } named ? named.NamedAt : Place;
}
