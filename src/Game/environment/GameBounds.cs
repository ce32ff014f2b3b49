namespace Verdigan.Environment;

/// <summary>The part of the world that the player can look at.</summary>
public sealed class GameBounds : Singleton<GameBounds>
{
    public required Rect GameViewBounds { get; init; }
}
