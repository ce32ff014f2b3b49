namespace Verdigan.Defence;

public partial class Wall
{
    public const float BARBED_WIRE_HIT_INTERVAL_SECONDS = 1;

    private const int FirstBarbedLevel = 9;

    private float? nextBarbDamageTime;

    public bool IsBarbed => IsBarbedAtLevel(Level);

    public static bool IsBarbedAtLevel(int level) =>
        level >= FirstBarbedLevel || ModifiersInOutpost.HasModifier(ModifierIds.BarbedWire);

    /// <summary>The wire scratches one attacker at a time, and the more of them there are, the more often.</summary>
    protected override void OnFrame()
    {
        if (nextBarbDamageTime is not { } due)
        {
            nextBarbDamageTime = IsBarbed ? Time.Now : null;
            return;
        }

        // At high speed a frame stands for several ordinary ones, and owes the scratches of each.
        var attackers = KniferZombieAssignmentProcessor.AllZombies;
        for (due = MathF.Max(due, Time.Now - Time.Delta); attackers.Count > 0 && due < Time.Now; nextBarbDamageTime = due)
        {
            due += MathF.Max(BARBED_WIRE_HIT_INTERVAL_SECONDS / Math.Max(attackers.Count - 1, 1), Time.RealDelta);
            Rng.Pick(attackers).DamageZombie(baseDamage: 1, armourPiercing: 0);
        }
    }
}
