namespace Verdigan.Tips;

/// <summary>The thing in the world that a group of tips is about, under the name by which its scripts ask for it.</summary>
public readonly record struct TipArgument(string Name, Component? Value)
{
    public const string Zombie = "Zombie";
    public const string Building = "Building";
    public const string Overlay = "Overlay";
    public const string Farm = "Farm";
}
