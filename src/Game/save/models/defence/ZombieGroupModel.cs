namespace Verdigan.Save;

/// <summary>The zombies on one side of the outpost.</summary>
public sealed class ZombieGroupModel()
{
    public ZombieGroupModel(ZombieGroup group) : this()
    {
        WallLocation = (int)group.WallLocation;
        Zombies.AddRange(group.Zombies.Select(zombie => new ZombieModel(zombie)));
    }

    public int WallLocation { get; set; }
    [CamelCase] public List<ZombieModel> Zombies { get; init; } = [];
}
