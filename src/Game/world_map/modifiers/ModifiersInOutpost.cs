namespace Verdigan.WorldMap;

/// <summary>
/// The modifiers in force in this scene: the difficulty's permanent ones, then those chosen for the outpost. Each
/// operation that takes a value changes it only when its modifier is in force, and returns whether it did.
/// </summary>
public static class ModifiersInOutpost
{
    private const float SmallestPriceChange = 0.3f;

    private static readonly OrderedDictionary<string, ModifierSO> modifiersAffectingThisOutpost = [];
    private static bool hasLoadedModifiers;

    static ModifiersInOutpost() => GameLoop.OnShutdown += ResetModifiers;

    public enum MetaFloatToUse { MetaFloat1, MetaFloat2 }

    /// <summary>Empty until the first lookup of a scene.</summary>
    public static IReadOnlyList<ModifierSO> ModifiersAffectingThisOutpost => modifiersAffectingThisOutpost.Values;

    public static bool HasModifier(string id) => HasModifier(id, out _);

    public static bool HasModifier(ModifierSO modifier) => HasModifier(modifier.ID);

    public static bool HasModifier(string id, [NotNullWhen(true)] out ModifierSO? modifier)
    {
        TryGetModifiersForOutpost();
        return modifiersAffectingThisOutpost.TryGetValue(id, out modifier);
    }

    public static float GetMetaFloat(ModifierSO modifier, MetaFloatToUse metaFloatToUse = default) => metaFloatToUse switch
    {
        MetaFloatToUse.MetaFloat1 => modifier.MetaFloat1,
        MetaFloatToUse.MetaFloat2 => modifier.MetaFloat2,
        _ => throw new ArgumentOutOfRangeException(nameof(metaFloatToUse)),
    };

    public static bool OverrideValueIfHasModifier(string id, ref int value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (_, number) => (int)number);

    public static bool OverrideValueIfHasModifier(string id, ref float value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (_, number) => number);

    public static bool ApplySumChangeIfHasModifier(string id, ref int value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (old, number) => old + (int)number);

    public static bool ApplySumChangeIfHasModifier(string id, ref float value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (old, number) => old + number);

    /// <summary>The number is a fraction: -0.25 makes the value three quarters as large.</summary>
    public static bool ApplyPercentageChangeIfHasModifier(string id, ref float value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (old, number) => old * (1 + number));

    public static bool ApplyPercentageChangeIfHasModifier_OppositeOperation(
        string id, ref float value, MetaFloatToUse metaFloatToUse = default) =>
        Apply(id, ref value, metaFloatToUse, static (old, number) => old * (1 - number));

    /// <summary>Applies the percentage of a modifier that need not be in force, on behalf of one that is.</summary>
    public static bool ApplyPercentageChangeOfModifierIfHasModifier(
        string ifModifierID, string applyModifierID, ref float value, MetaFloatToUse metaFloatToUse = default)
    {
        if (!HasModifier(ifModifierID) || !ModifierSO.TryGetModifier(applyModifierID, out var borrowed))
            return false;

        value = WithPercentageChange(value, borrowed, metaFloatToUse);
        return true;
    }

    /// <summary>A value changed by the share that a modifier already looked up gives, or unchanged without one.</summary>
    public static float WithPercentageChange(float value, ModifierSO? modifier, MetaFloatToUse metaFloatToUse = default) =>
        modifier is null ? value : value * (1 + GetMetaFloat(modifier, metaFloatToUse));

    /// <summary>A price as a modifier changes it, if that is in force.</summary>
    public static int Reprice(int price, string id) =>
        HasModifier(id, out var modifier) ? ChangePrice(price, modifier.MetaFloat1) : price;

    /// <summary>Changes a price by a share of itself. A change worth noticing moves even a low price by a whole unit.</summary>
    public static int ChangePrice(int price, float share) => price + MathF.Abs(share * price) switch
    {
        < SmallestPriceChange => 0,
        < 1 => MathF.Sign(share * price),
        _ => Scalar.Round(share * price),
    };

    /// <summary>Sees to it, however often it is called, that the next change of scene resets the modifiers once.</summary>
    public static void TryInitialize()
    {
        SceneController.OnSceneAboutToSwitch -= ResetModifiers;
        SceneController.OnSceneAboutToSwitch += ResetModifiers;
    }

    public static void ResetModifiers()
    {
        hasLoadedModifiers = false;
        modifiersAffectingThisOutpost.Clear();
    }

    public static void TryGetModifiersForOutpost()
    {
        if (hasLoadedModifiers)
            return;

        hasLoadedModifiers = true;
        TryInitialize();
        foreach (var permanent in GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers)
            modifiersAffectingThisOutpost.TryAdd(permanent.ID, permanent);

        foreach (var id in ChosenIDs())
        {
            if (ModifierSO.TryGetModifier(id, out var chosen))
                modifiersAffectingThisOutpost.TryAdd(id, chosen);
            else
                Log.Error($"Could not find modifier with the ID '{id}'!");
        }
    }

    /// <summary>An outpost that is being founded has no save file yet.</summary>
    private static IEnumerable<string> ChosenIDs() => GameSaveInterface.IsFoundingOutpost
        ? GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.ChosenModifiers.Select(modifier => modifier.ID)
        : GameSaveInterface.CurrentSaveFile?.OutpostCreationInfo.ChosenModifiers ?? [];

    private static bool Apply<T>(string id, ref T value, MetaFloatToUse metaFloatToUse, Func<T, float, T> change)
    {
        if (!HasModifier(id, out var modifier))
            return false;

        value = change(value, GetMetaFloat(modifier, metaFloatToUse));
        return true;
    }
}
