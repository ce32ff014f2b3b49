namespace Verdigan.Engine.Input;

public enum TouchPhase { None, Began, Moved, Ended, Canceled, Stationary }

/// <summary>
/// One finger during one frame. After its last frame the phase is none, and the position stays where it lifted.
/// </summary>
/// <param name="Position">In screen pixels from the lower left corner.</param>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta, Vector2 StartPosition)
{
    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
