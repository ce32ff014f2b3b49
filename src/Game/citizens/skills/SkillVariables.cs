/*
 * Holds one observable number for each property and registers it under the property's name, so
 * that code can use the property while configuration uses the text. Skill changes first ask for
 * the variable's modifier function, pass the new value through it and then store the result with
 * SetValue. The values are static and stay until they are set again.
 */
using System.Runtime.CompilerServices;

namespace Verdigan.Citizens;

/// <summary>The numbers that skills improve. Code reads them directly; configuration refers to them by name.</summary>
public static class SkillVariables
{
    /// <summary>
    /// Must stay above the properties: static initialisers run from top to bottom, and each Define
    /// below writes into this dictionary. It also keeps that order for GetVariableNames.
    /// </summary>
    private static readonly OrderedDictionary<string, SkillVariable> ByName = [];

    public static SkillVariable KnifeFighterMaxDamage { get; } = Define();
    public static SkillVariable KnifeFighterMinDamage { get; } = Define();
    public static SkillVariable KnifeFighterCooldownTime { get; } = Define();
    public static SkillVariable LumberjackInventorySize { get; } = Define();
    public static SkillVariable ScavengerInventorySize { get; } = Define();
    public static SkillVariable HunterInventorySize { get; } = Define();
    public static SkillVariable CitizenMoveSpeed { get; } = Define([ModifierIds.FasterCitizens, ModifierIds.SlowerCitizens]);
    public static SkillVariable WorkerRepairAmount { get; } = Define();
    public static SkillVariable CrossbowTurretReloadSeconds { get; } = Define();
    public static SkillVariable CrossbowTurretRotationSpeed { get; } = Define([ModifierIds.FastTurrets]);
    public static SkillVariable MGTurretReloadSeconds { get; } = Define();
    public static SkillVariable MGTurretRotationSpeed { get; } = Define([ModifierIds.FastTurrets]);
    public static SkillVariable SniperAccuracy { get; } = Define();
    public static SkillVariable SniperCriticalHitChance { get; } = Define();
    public static SkillVariable KFNoiseBaseChanceToAttract { get; } = Define();
    public static SkillVariable MGNoiseBaseChanceToAttract { get; } = Define();
    public static SkillVariable CrossbowNoiseBaseChanceToAttract { get; } = Define();
    public static SkillVariable SniperNoiseBaseChanceToAttract { get; } = Define();

    public static string[] GetVariableNames() => [.. ByName.Keys];

    /// <summary>
    /// An unknown name logs an error and reads as 0.
    /// </summary>
    public static float GetValue(string varName) => Find(varName)?.Value ?? 0;

    /// <summary>
    /// Stores the value as given, without modifiers, so the caller applies them first. An unknown
    /// name logs an error and changes nothing.
    /// </summary>
    public static void SetValue(string varName, float newValue) => Find(varName)?.Value = newValue;

    /// <summary>
    /// False has two causes: the variable has no modifiers, or the name is unknown, which is also
    /// logged.
    /// </summary>
    public static bool TryGetModifierModificationMethod(string varName, [NotNullWhen(true)] out Func<float, float>? method) =>
        (method = Find(varName)?.ModifierModificationMethod) is not null;

    private static SkillVariable? Find(string varName)
    {
        if (!ByName.TryGetValue(varName, out var variable))
            Log.Error($"Could not find skill variable for the property \"{varName}\"");
        return variable;
    }

    /// <summary>
    /// The compiler fills in the name of the calling property, so renaming a property also changes
    /// the name that configuration must use. The modifiers are looked up when the function is
    /// called and not when the variable is defined.
    /// </summary>
    private static SkillVariable Define(string[]? modifierIDs = null, [CallerMemberName] string name = "") =>
        ByName[name] = new SkillVariable(modifierIDs is null ? null : value => ApplyModifiers(modifierIDs, value));

    private static float ApplyModifiers(string[] modifierIDs, float value)
    {
        // The value is passed by reference from one modifier to the next, so each works on the
        // result of the one before.
        foreach (var id in modifierIDs)
            ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(id, ref value);
        return value;
    }

    public sealed class SkillVariable(Func<float, float>? modify) : SubscribableVar<float>
    {
        /// <summary>Applies the outpost's difficulty modifiers to a value that a skill is about to set.</summary>
        public Func<float, float>? ModifierModificationMethod => modify;
    }
}
