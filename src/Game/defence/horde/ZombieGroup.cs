using System.Runtime.InteropServices;

namespace Verdigan.Defence;

/// <summary>The zombies on one side of the outpost, in the order in which they joined it.</summary>
public sealed class ZombieGroup : Component
{
    private const float SecondsPerHour = GlobalVariables.HOUR_DURATION_MILLISECONDS / 1000;

    private readonly List<Zombie> zombies = [];

    public required Wall.WallLocation WallLocation { get; init; }

    public bool IsSmallWall => WallLocation.IsSmall;

    /// <summary>A copy, safe to hold while zombies die.</summary>
    public List<Zombie> Zombies => [.. zombies];

    /// <summary>The members without a copy, for searches that kill nothing.</summary>
    public ReadOnlySpan<Zombie> Members => CollectionsMarshal.AsSpan(zombies);

    public List<Zombie> GetZombies() => Zombies;

    public void AddZombieToGroup(Zombie zombie) => zombies.Add(zombie);

    public void RemoveZombieFromGroup(Zombie zombie) => zombies.RemoveSame(zombie);

    /// <summary>An hour's zombies are all made at once, strung out over an hour's walk so that they arrive as a stream.</summary>
    public Zombie SpawnPoolZombie(ZombieTypeSO type, ZombieSystemConfigSO.SpawnInfo spawnInfo, float widthMultiplier)
    {
        var position = ZombieRegions.Instance.GetSpawnPositionOppositeWall(
            WallLocation, type.SpriteRadius, type.RetreatSpeed * SecondsPerHour, widthMultiplier);
        return SpawnZombieAt(position, type, spawnInfo);
    }

    public Zombie SpawnZombieAt(Vector2 position, ZombieTypeSO type, ZombieSystemConfigSO.SpawnInfo spawnInfo)
    {
        var zombie = CreateMember(type, position);
        zombie.InitialiseZombie(spawnInfo);
        return zombie;
    }

    public void LoadZombie(ZombieTypeSO type, ZombieModel model) => CreateMember(type, model.Position).LoadZombie(model);

    private Zombie CreateMember(ZombieTypeSO type, Vector2 position)
    {
        var zombie = Stage.Instantiate(Zombie.Create(type, this), this, position);
        AddZombieToGroup(zombie);
        return zombie;
    }
}
