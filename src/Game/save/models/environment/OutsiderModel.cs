/*
 * Flattens an outsider into plain numbers: three positions split into X and Y pairs, the state as
 * the number of its enum, and the terms of leaving. The constructor assigns through the vector
 * properties, whose setters fill the pairs.
 */
namespace Verdigan.Save;

/// <summary>One outsider arriving, waiting, entering or leaving.</summary>
public sealed class OutsiderModel()
{
    public OutsiderModel(Outsider outsider) : this()
    {
        (Position, SpawnPos, GatherPos) = (outsider.Position, outsider.SpawnPos, outsider.GatherPos);
        (State, LeaveHour, ShouldLeave) = ((int)outsider.CurrentState, outsider.LeaveHour, outsider.ShouldLeave);
    }

    public float XPos { get; set; }
    public float YPos { get; set; }
    public float SpawnXPos { get; set; }
    public float SpawnYPos { get; set; }
    public float GatherXPos { get; set; }
    public float GatherYPos { get; set; }
    public int State { get; set; }
    public int LeaveHour { get; set; }
    public bool ShouldLeave { get; set; }

    /// <summary>
    /// A view over XPos and YPos: setting (2, 5) stores 2 and 5, and reading builds a new vector
    /// from them.
    /// </summary>
    [NotStored]
    public Vector2 Position
    {
        get => new(XPos, YPos);
        set => (XPos, YPos) = (value.X, value.Y);
    }

    [NotStored]
    public Vector2 SpawnPos
    {
        get => new(SpawnXPos, SpawnYPos);
        set => (SpawnXPos, SpawnYPos) = (value.X, value.Y);
    }

    [NotStored]
    public Vector2 GatherPos
    {
        get => new(GatherXPos, GatherYPos);
        set => (GatherXPos, GatherYPos) = (value.X, value.Y);
    }
}
