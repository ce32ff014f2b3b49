namespace Verdigan.Engine.Assets;

/// <summary>Where the game reads some of its configuration: each file's address, with the type that it is read as.</summary>
public interface IConfigSource
{
    IEnumerable<(string Address, Type Type)> Files { get; }
}
