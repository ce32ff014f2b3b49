/*
 * Assembles the defence scene object from one config asset. The asset supplies the zombie regions,
 * the settings of the battle effects and the wall sites, and one wall is created for each site, so
 * the config decides their number.
 */
namespace Verdigan.Defence;

/// <summary>Builds the outpost's six walls and everything that runs the nights.</summary>
public static class DefenceRoot
{
    public static SceneObject Create()
    {
        var config = ConfigFiles.DefenceScene.Asset;
        return new SceneObject("Defence")
            .With(new FireModeManager(), new ZombieRegions { Regions = config.Regions }, new ZombieManager())
            .Holding(config.Wall.Sites.Select(site => Wall.Create(config.Wall, site)))
            .Holding(BattleEffects.Create(config.Effects));
    }
}

public sealed class DefenceSceneConfig : ConfigAsset
{
    public required WallConfig Wall { get; init; }
    public required ZombieRegions.Layout Regions { get; init; }
    public required BattleEffects.Settings Effects { get; init; }
}
