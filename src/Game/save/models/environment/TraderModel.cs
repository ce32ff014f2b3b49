namespace Verdigan.Save;

/// <summary>One trader's truck, its route and its offers.</summary>
public sealed class TraderModel
{
    public bool IsHighLevel { get; set; }
    public int State { get; set; }

    /// <summary>In slot order, without the empty slots.</summary>
    public List<TradeModel> AvailableTrades { get; init; } = [];
    public bool HasGeneratedTrades { get; set; }

    /// <summary>The fraction of the current leg already driven.</summary>
    public float ProgressThroughDrive { get; set; }
    public float SpawnXPos { get; set; }
    public float SpawnYPos { get; set; }
    public float SpotXPos { get; set; }
    public float SpotYPos { get; set; }
    public float LeaveXPos { get; set; }
    public float LeaveYPos { get; set; }

    [NotStored] public Vector2 SpawnPos { get => new(SpawnXPos, SpawnYPos); set => (SpawnXPos, SpawnYPos) = (value.X, value.Y); }
    [NotStored] public Vector2 SpotPos { get => new(SpotXPos, SpotYPos); set => (SpotXPos, SpotYPos) = (value.X, value.Y); }
    [NotStored] public Vector2 LeavePos { get => new(LeaveXPos, LeaveYPos); set => (LeaveXPos, LeaveYPos) = (value.X, value.Y); }
}
