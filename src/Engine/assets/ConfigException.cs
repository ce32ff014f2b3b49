namespace Verdigan.Engine.Assets;

/// <summary>A fault in an authored file. The message names the file, the line and the key.</summary>
public sealed class ConfigException(string message) : Exception(message);
