namespace Verdigan.Citizens;

/// <summary>One of the twelve classes of citizen: its role, its component, the tool it holds and how to make one.</summary>
public sealed record CitizenKind(JobRole Role, Type Type, Tool? Tool, Func<Component> Create)
{
    /// <summary>Every kind, in the order in which victims of hunger and heat are drawn.</summary>
    public static IReadOnlyList<CitizenKind> All { get; } =
    [
        Define(JobRole.UNASSIGNED, UnassignedCitizen.Create),
        Define(JobRole.SCAVENGER, Scavenger.Create),
        Define(JobRole.LUMBERJACK, Lumberjack.Create, Core.Tool.AXE),
        Define(JobRole.HUNTER, Hunter.Create, Core.Tool.BOW),
        Define(JobRole.KNIFE_FIGHTER, KnifeFighter.Create, Core.Tool.KNIFE),
        Define(JobRole.FARMER, Farmer.Create, Core.Tool.HOE),
        Define(JobRole.MINER, Miner.Create, Core.Tool.PICKAXE),
        Define(JobRole.BLACKSMITH, Blacksmith.Create, Core.Tool.HAMMER),
        Define(JobRole.WORKER, Worker.Create, Core.Tool.SAW),
        Define(JobRole.SNIPER, Sniper.Create, Core.Tool.RIFLE),
        Define(JobRole.DIGGER, Digger.Create, Core.Tool.SHOVEL),
        Define(JobRole.GUARD, Guard.Create),
    ];

    private static readonly Dictionary<JobRole, CitizenKind> ByRole = All.ToDictionary(kind => kind.Role);
    private static readonly Dictionary<Type, CitizenKind> ByType = All.ToDictionary(kind => kind.Type);

    /// <summary>The class name, by which saves and configuration know the kind.</summary>
    public string Name => Type.Name;

    /// <summary>The role in words, for the log.</summary>
    public string Noun => Role.ToString().Replace('_', ' ').ToLowerInvariant();

    public static CitizenKind Of(JobRole role) => ByRole[role];

    public static CitizenKind Of(Type type) => ByType[type];

    /// <summary>The kind with this class name, or null for any other text.</summary>
    public static CitizenKind? Named(string? name) => All.FirstOrDefault(kind => kind.Name == name);

    private static CitizenKind Define<T>(JobRole role, Func<T> create, Tool? tool = null) where T : Component =>
        new(role, typeof(T), tool, create);
}
