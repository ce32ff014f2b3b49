namespace Verdigan.Buildings;

/// <summary>The heart of the outpost: its level decides what else may be built and upgraded.</summary>
public sealed class Base : Building
{
    public override string BuildingNameLID => Texts.BaseName;

    protected override void OnNewLevel()
    {
        if (IsMaxLevel)
            AchievementsManager.UnlockAchievement(AchievementIds.MaxBase);
    }
}

public sealed class BaseConfig : BuildingConfig<BuildingLevel>
{
    public override Base Create() => new Base { BuildingConfig = this }.Assemble();
}
