namespace Verdigan.Save;

/// <summary>An empty plot that still shows the marks of a fire.</summary>
public sealed class PlotLocationModel()
{
    public PlotLocationModel(Plot plot) : this() => PlotID = plot.PlotID;

    public int PlotID { get; set; }
}
