using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Verdigan.Tests;

/// <summary>
/// One process boots the game many times, so whatever a boot leaves in a class-wide field meets the next outpost. The
/// fields are found by reflection, so that a new one is held to the rule without anyone having to list it.
/// </summary>
public sealed class ClassWideStateTests
{
    /// <summary>The fields that may differ after a boot, and why that is harmless.</summary>
    private static readonly Dictionary<string, string> Exempt = new()
    {
        ["Engine.Platform.Host.options"] = SetByEveryStart,
        ["Engine.Platform.Host.Platform"] = SetByEveryStart,
        ["Engine.Maths.Rng.source"] = SetByEveryStart,
        ["Engine.Storage.Preferences.path"] = SetByEveryStart,
        ["Engine.Storage.Preferences.values"] = SetByEveryStart,
        ["Save.SaveDatabaseManager.DamagedDatabaseName"] = "named afresh, from the clock, whenever the saves are opened",
        ["Engine.Scene.SceneObject.lastId"] = CountsOn,
        ["Engine.Scene.Stage.doomedSoFar"] = CountsOn,
        ["Engine.Rendering.Renderer.NextSerial"] = CountsOn,
        ["Engine.Input.Finger.touchesSoFar"] = CountsOn,
        ["Engine.Navigation.NavigationMap.Version"] = CountsOn,
        ["Engine.Input.Devices.Fingers"] = "made anew, all three, as the engine shuts down",
    };

    private const string SetByEveryStart = "set afresh as the engine starts";
    private const string CountsOn = "counts on, so that what it numbers is never taken for something of an earlier boot";

    private static readonly Assembly[] Ours = [typeof(GameLoop).Assembly, typeof(GameController).Assembly];

    [Fact]
    public void An_outpost_closed_leaves_every_class_wide_field_as_it_was_whatever_was_played_in_it()
    {
        // A first evening fills what is kept once made; a quiet visit and a busy evening must then leave the same.
        PlayAnEvening(seed: 1, zombies: 3);
        HeadlessGame.InNewOutpost().Dispose();
        var afterQuiet = Snapshot();

        Dictionary<string, string> during = [];
        PlayAnEvening(seed: 2, zombies: 6, then: () => during = Snapshot());
        var afterBusy = Snapshot();

        Assert.NotEmpty(Differences(afterQuiet, during));
        var leaked = Differences(afterQuiet, afterBusy).Where(field => !Exempt.ContainsKey(field.Split(':')[0])).ToList();
        Assert.True(leaked.Count == 0, string.Join('\n', leaked));
    }

    /// <summary>A new outpost's first hours and a small night, with a menu opened and a save made.</summary>
    private static void PlayAnEvening(int seed, int zombies, Action? then = null)
    {
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { Seed = seed });
        game.Press("Jobs");
        MenuLink.CloseCurrentHeadMenu();
        Nights.Besiege("Normal", zombies);
        game.RunHours(2);
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        then?.Invoke();
    }

    private static IEnumerable<string> Differences(Dictionary<string, string> before, Dictionary<string, string> after) =>
        after.Where(field => before.GetValueOrDefault(field.Key) != field.Value)
            .Select(field => $"{field.Key}: {before.GetValueOrDefault(field.Key)} became {field.Value}");

    /// <summary>Every class-wide field of the engine and the game, each described as far as a change in it matters.</summary>
    private static Dictionary<string, string> Snapshot()
    {
        var fields = Ours.SelectMany(assembly => assembly.GetTypes()).SelectMany(ClassWideFields).Distinct().ToList();

        // Reading a field runs its class's constructor, which may change other fields; the second reading is settled.
        foreach (var field in fields)
            field.GetValue(null);
        return fields.ToDictionary(NameOf, field => Describe(field.GetValue(null)));
    }

    /// <summary>The class without the product's namespace, and the property that a compiler's field stands for.</summary>
    private static string NameOf(FieldInfo field) =>
        $"{field.DeclaringType!.FullName!.Replace("Verdigan.", "")}.{field.Name.Replace(">k__BackingField", "").TrimStart('<')}";

    private static IEnumerable<FieldInfo> ClassWideFields(Type type)
    {
        // A generic base, such as that of the managers, holds fields of its own for each type built on it.
        for (var each = type; each is not null && Ours.Contains(each.Assembly); each = each.BaseType)
        {
            if (each.ContainsGenericParameters)
                continue;
            RuntimeHelpers.RunClassConstructor(each.TypeHandle);
            foreach (var field in each.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
                    yield return field;
            }
        }
    }

    /// <summary>
    /// What must be the same again: a value itself, a collection's entries, the number of an event's listeners,
    /// whether a thing in the scene is still alive, and otherwise which object is held.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        Delegate listeners => $"{listeners.GetInvocationList().Length} listeners",
        string or ValueType => value.ToString() ?? "",
        ICollection entries => $"{entries.Count} entries ({DescribeEntries(entries)})",
        _ when value.GetType().GetProperty("Count")?.GetValue(value) is int count && value is IEnumerable entries =>
            $"{count} entries ({DescribeEntries(entries)})",
        _ => DescribeOne(value),
    };

    /// <summary>Which objects a collection holds, told apart by a short code.</summary>
    private static string DescribeEntries(IEnumerable entries)
    {
        try
        {
            var described = string.Join(",", entries.Cast<object?>().Select(DescribeOne));
            return $"#{(uint)described.GetHashCode():x8}";
        }
        catch (InvalidOperationException)
        {
            // Changed while it was read, by the sound's own thread.
            return "in use";
        }
    }

    private static string DescribeOne(object? value) => value switch
    {
        null => "null",
        SceneObject thing => thing.Exists() ? "alive" : "gone",
        Component part => part.Exists() ? "alive" : "gone",
        Delegate action => $"{action.Method.DeclaringType?.Name}.{action.Method.Name}",
        string => (string)value,
        ValueType when value.GetType() is { IsGenericType: true } pair && pair.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) =>
            $"{DescribeOne(pair.GetProperty("Key")!.GetValue(value))}={DescribeOne(pair.GetProperty("Value")!.GetValue(value))}",
        ValueType => value.ToString() ?? "",
        _ when Ours.Contains(value.GetType().Assembly) => $"{value.GetType().Name} {{{DescribeContents(value)}}}",
        _ => $"{value.GetType().Name} #{RuntimeHelpers.GetHashCode(value)}",
    };

    /// <summary>An object of ours by what it holds, so that one made anew alike counts as the same.</summary>
    private static string DescribeContents(object value) => string.Join(", ",
        value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => (field.Name, Value: field.GetValue(value)))
            .Select(field => $"{field.Name}={field.Value switch
            {
                null => "null",
                string or ValueType => field.Value.ToString(),
                _ => field.Value.GetType().Name,
            }}"));
}
