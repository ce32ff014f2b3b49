namespace Verdigan.Buildings;

/// <summary>The whole number that a difficulty modifier adds to a rule, or 0 while it is not active.</summary>
public static class ModifierBonus
{
    public static int Of(string modifierId) =>
        ModifiersInOutpost.HasModifier(modifierId, out var modifier) ? (int)modifier.MetaFloat1 : 0;
}
