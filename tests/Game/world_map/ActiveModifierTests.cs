/*
 * Checks which modifiers an outpost is under, how they change a value, and that the hardest mode
 * shuts none of the others out.
 */
namespace Verdigan.Tests;

public sealed class ActiveModifierTests
{
    [Fact]
    public void The_difficulty_and_the_outposts_own_choice_are_in_force_again_after_a_restart()
    {
        string[] chosen = [ModifierIds.StormWorld, ModifierIds.ExpensiveTools, ModifierIds.WeakerZombies];
        var info = new OutpostCreationInfo(
            "Home", false, "EASY", 0, ModifierSO.GetAllModifiers(modifier => chosen.Contains(modifier.ID)));
        using var game = HeadlessGame.InNewOutpost(info);
        game.Relaunch();
        game.ContinueOutpost();

        // TougherCitizens was not chosen, so it comes from the EASY mode. WeakerZombies was
        // chosen, and must be listed just once.
        Assert.Equal(
            [ModifierIds.WeakerZombies, ModifierIds.TougherCitizens, ModifierIds.ExpensiveTools, ModifierIds.StormWorld],
            ModifiersInOutpost.ModifiersAffectingThisOutpost.Select(modifier => modifier.ID));

        var (health, rain) = (100f, 1f);
        Assert.False(ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.TougherZombies, ref health));
        Assert.True(ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.WeakerZombies, ref health));
        // StormWorld is the condition and RainWorld supplies the percentage, so rain changes
        // although RainWorld itself is not in force.
        ModifiersInOutpost.ApplyPercentageChangeOfModifierIfHasModifier(ModifierIds.StormWorld, ModifierIds.RainWorld, ref rain);
        Assert.True(health < 100 && rain > 1);
    }

    /// <summary>
    /// A modifier counts as incompatible with itself, so a list holding just the permanent one
    /// means that all others can go with it.
    /// </summary>
    [Fact]
    public void No_permanent_modifier_of_the_hardest_mode_puts_a_stamp_out_of_reach() =>
        Assert.All(DifficultyModesConfigSO.DifficultyModes[^1].ModifierSystemConfig.PermanentModifiers, permanent =>
            Assert.Equal(
                [permanent], ModifierSO.GetAllModifiers(other => !ModifierIncompatibilitySO.Asset.Compatible(other, permanent))));
}
