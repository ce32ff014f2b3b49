/*
 * Copies a rubble pile's clearing progress into plain settable properties through the constructor
 * that takes the pile, while the parameterless one leaves them at their defaults to be filled in
 * later.
 */
namespace Verdigan.Save;

/// <summary>How far one pile of rubble has been cleared.</summary>
public sealed class RubbleModel()
{
    public RubbleModel(Rubble pile) : this()
    {
        Id = pile.ID;
        AmountOfClearingDone = pile.AmountOfClearingDone;
        ClearingStarted = pile.ClearingStarted;
        CanClear = pile.CanBeginClearing;
    }

    [CamelCase] public int Id { get; set; }
    [CamelCase] public int AmountOfClearingDone { get; set; }
    [CamelCase] public bool ClearingStarted { get; set; }
    [CamelCase] public bool CanClear { get; set; }
}
