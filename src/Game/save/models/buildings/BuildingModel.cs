namespace Verdigan.Save;

/// <summary>One building on a plot. Each kind of building keeps its own extra state in the meta values.</summary>
public sealed class BuildingModel
{
    [CamelCase] public string BuildingType { get; set; } = "";
    [CamelCase] public int Level { get; set; }
    public int PlotID { get; set; }
    [CamelCase] public int State { get; set; }

    /// <summary>The seconds left to burn.</summary>
    [CamelCase] public float? MetaFloat { get; set; }

    /// <summary>A farm's wheat grown so far.</summary>
    [CamelCase] public float? MetaFloat2 { get; set; }

    /// <summary>A farm's state, or the number of a tower's rifles that are loaded.</summary>
    [CamelCase] public int? MetaInt { get; set; }

    /// <summary>The hours for which a farm's crop has been growing.</summary>
    [CamelCase] public int? MetaInt2 { get; set; }

    /// <summary>A forge's selected production.</summary>
    [CamelCase] public string? MetaString { get; set; }
    [CamelCase] public string? MetaString2 { get; set; }
}
