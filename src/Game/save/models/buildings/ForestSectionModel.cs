namespace Verdigan.Save;

/// <summary>The animals left to hunt in one section of the outer forest.</summary>
public sealed class ForestSectionModel
{
    public int ID { get; set; }
    public int AnimalPopulation { get; set; }
}
