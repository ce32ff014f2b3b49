namespace Verdigan.Save;

/// <summary>Where one step of a job is worked, and for how long.</summary>
public sealed class JobStepModel
{
    [CamelCase] public float PosX { get; set; }
    [CamelCase] public float PosY { get; set; }

    /// <summary>In milliseconds.</summary>
    [CamelCase] public int Time { get; set; }

    [NotStored] public Vector2 Position { get => new(PosX, PosY); set => (PosX, PosY) = (value.X, value.Y); }
}
