/*
 * Counts tools by kind and compares or changes all nine counts in one step. Combine pairs the
 * counts of two values and builds a new one, on which adding, subtracting and the check of a whole
 * set rest. AddTools and SubtractTools overwrite the value they are called on, so they must be
 * called on the stored variable and not on a copy.
 */
namespace Verdigan.Core;

/// <summary>A count of each kind of tool.</summary>
public record struct ToolStruct
{
    /// <summary>
    /// All nine parameters are ints, so only their order tells the tools apart.
    /// </summary>
    public ToolStruct(int axes, int bows, int knives, int hoes, int pickaxes, int shovels, int saws, int hammers, int rifles)
    {
        (Axes, Bows, Knives, Hoes, Pickaxes) = (axes, bows, knives, hoes, pickaxes);
        (Shovels, Saws, Hammers, Rifles) = (shovels, saws, hammers, rifles);
    }

    public ToolStruct(ToolStruct toolStruct) => this = toolStruct;

    public ToolStruct(Tool toolType, int amount)
    {
        int Only(Tool tool) => tool == toolType ? amount : 0;

        this = new ToolStruct(
            Only(Tool.AXE), Only(Tool.BOW), Only(Tool.KNIFE), Only(Tool.HOE), Only(Tool.PICKAXE),
            Only(Tool.SHOVEL), Only(Tool.SAW), Only(Tool.HAMMER), Only(Tool.RIFLE));
    }

    public int Axes { get; set; }
    public int Bows { get; set; }
    public int Knives { get; set; }
    public int Hoes { get; set; }
    public int Pickaxes { get; set; }
    public int Shovels { get; set; }
    public int Saws { get; set; }
    public int Hammers { get; set; }
    public int Rifles { get; set; }

    public void AddTools(ToolStruct tools) => this = Combine(tools, static (held, added) => held + added);

    /// <summary>
    /// Each count stops at 0, so taking more than is held raises no error.
    /// </summary>
    public void SubtractTools(ToolStruct tools) => this = Combine(tools, static (held, taken) => Math.Max(held - taken, 0));

    /// <summary>
    /// The smaller of held and needed equals the need only where enough is held: 3 axes against 2
    /// gives 2 and passes, 1 against 2 gives 1 and fails.
    /// </summary>
    public readonly bool EnoughTools(ToolStruct toolsNeeded) => Combine(toolsNeeded, Math.Min) == toolsNeeded;

    public readonly bool EnoughTools(Tool tool, int amountNeeded) => OfTool(tool) >= amountNeeded;

    public readonly float OfTool(Tool toolType) => toolType switch
    {
        Tool.AXE => Axes,
        Tool.BOW => Bows,
        Tool.KNIFE => Knives,
        Tool.HOE => Hoes,
        Tool.PICKAXE => Pickaxes,
        Tool.SHOVEL => Shovels,
        Tool.SAW => Saws,
        Tool.HAMMER => Hammers,
        Tool.RIFLE => Rifles,
        _ => throw new ArgumentOutOfRangeException(nameof(toolType)),
    };

    private readonly ToolStruct Combine(ToolStruct other, Func<int, int, int> each) => new(
        each(Axes, other.Axes), each(Bows, other.Bows), each(Knives, other.Knives), each(Hoes, other.Hoes),
        each(Pickaxes, other.Pickaxes), each(Shovels, other.Shovels), each(Saws, other.Saws), each(Hammers, other.Hammers),
        each(Rifles, other.Rifles));
}
