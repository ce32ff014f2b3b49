namespace Verdigan.Defence;

public partial class Wall
{
    public const float WALL_CRITICAL_HEALTH_THRESHOLD = 0.5f;

    public static event Action? OnAnyWallHealthChange;

    public event Action? OnWallHealthChange;

    public int CurrentHealth
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxHealth);
            UpdateWallSprite();
            OnWallHealthChange?.Invoke();
            OnAnyWallHealthChange?.Invoke();
        }
    }

    /// <summary>0 until the wall is built.</summary>
    public int MaxHealth { get; private set; }

    public float HealthProportionRemaining => MaxHealth > 0 ? (float)CurrentHealth / MaxHealth : 1;
    public bool IsCriticalHealth => HealthProportionRemaining <= WALL_CRITICAL_HEALTH_THRESHOLD;

    public void SetMaxHealth() => CurrentHealth = Properties.MaxWallHealth;

    /// <summary>The blow that fells the wall ends the run and is left out of the statistic.</summary>
    public void DamageWall(int damage)
    {
        CurrentHealth -= damage;
        if (CurrentHealth == 0)
        {
            GameController.Instance.GameOver(new GameController.WallDestroyedGameOver(this));
            return;
        }

        CitizenManager.Instance.AlertWorkersOfWallDamage();
        OutpostStats.AddToCurrentValue(StatIds.WallDamage, damage);
    }

    public void RepairWall(int healthGain)
    {
        var restored = Math.Min(healthGain, MaxHealth - CurrentHealth);
        CurrentHealth += restored;
        OutpostStats.AddToCurrentValue(StatIds.WallRepair, restored);
    }

    /// <summary>The health that an upgrade would leave; -1 when there is no next level.</summary>
    public int CalcCurrentHealthAtNextLevel() => IsMaxLevel ? -1 : HealthRescaledTo(config.Levels[Level + 1]);

    /// <summary>The sound and the splinters of a blow struck from a position outside.</summary>
    public void ShowBlow(Vector2 from)
    {
        if (config.HitSounds.TryGetValue(RepairMaterial, out var sounds))
            Rng.Pick(sounds)?.PlayAt(from);
        BattleEffects.Instance.ShowSplinters(GetMatchingOuterWallPosition(from, 0), RepairMaterial);
    }

    private int HealthRescaledTo(WallLevel level) => (int)(HealthProportionRemaining * level.MaxWallHealth);

    private void RescaleHealth()
    {
        var health = HealthRescaledTo(Properties);
        MaxHealth = Properties.MaxWallHealth;
        CurrentHealth = health;
    }
}
