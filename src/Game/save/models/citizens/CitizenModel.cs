namespace Verdigan.Save;

/// <summary>One citizen with a job. Each job fills the properties that concern it and leaves the rest.</summary>
public sealed class CitizenModel
{
    /// <summary>The citizen's class name, such as "Lumberjack".</summary>
    [CamelCase] public string CitizenType { get; set; } = "";
    [CamelCase] public float XPos { get; set; }
    [CamelCase] public float YPos { get; set; }
    [CamelCase] public bool IsWorking { get; set; }
    [CamelCase] public bool IsOutsideOutpost { get; set; }
    [CamelCase] public bool IsAtSleepingPosition { get; set; }
    [CamelCase] public JobModel? CurrentJob { get; set; }
    public int SleepLocationIndex { get; set; }
    [CamelCase] public int ScrapHeld { get; set; }
    [CamelCase] public int WoodHeld { get; set; }
    [CamelCase] public int MeatHeld { get; set; }

    /// <summary>The plot of a workplace that stands on one: a forge, farm, mine or sniper tower.</summary>
    public int? BuildingPlotID { get; set; }

    /// <summary>The id of any other workplace: a rubble pile, forest section, wall or turret.</summary>
    [CamelCase] public int? BuildingID { get; set; }
    [CamelCase] public bool IsUpLadder { get; set; }
    [CamelCase] public bool IsReturningHome { get; set; }

    /// <summary>The state number of a guard, or of a knife fighter on a wall.</summary>
    [CamelCase] public int CitizenState { get; set; }

    [NotStored] public Vector2 Position { get => new(XPos, YPos); set => (XPos, YPos) = (value.X, value.Y); }
}
