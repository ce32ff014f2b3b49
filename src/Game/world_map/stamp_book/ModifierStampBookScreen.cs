/*
 * Sorts the modifiers and lays them out in the rows of two facing pages. Each activation runs
 * Initialise, which reads the records anew, and then opens the first pair of pages. Turning a page
 * goes through SwitchToPagePair, which clears the rows, fills them and updates the controls.
 */
namespace Verdigan.WorldMap;

/// <summary>
/// An album of every modifier, two pages at a time: those that have been met, and the seal that each was earned with.
/// </summary>
public sealed partial class ModifierStampBookScreen : Component
{
    private const int NumColumns = 3;
    private const int NumRows = 3;
    /// <summary>
    /// 2 pages of 3 by 3 make 18.
    /// </summary>
    private const int StampsPerPagePair = 2 * NumColumns * NumRows;

    private List<ModifierSO> allModifiers = [];

    public int CurrentPagePairIndex { get; private set; }
    /// <summary>
    /// The cast keeps the fraction for rounding up: 40 modifiers give 2.2 and so 3 pairs, where
    /// whole-number division would lose the last 4 stamps.
    /// </summary>
    public int NumPagePairs => Scalar.Ceiling(allModifiers.Count / (float)StampsPerPagePair);

    public static int GetStartingIndexOfPagePair(int index) => index * StampsPerPagePair;

    public void Initialise()
    {
        var records = SaveDatabaseManager.SaveInfoModel;
        // Among discovered modifiers a rating of -3 counts 6, +3 counts 5 and -2 counts 4. Equal
        // ones keep the order of GetAllModifiers, since the sort is stable.
        allModifiers = [.. ModifierSO.GetAllModifiers().OrderByDescending(Prominence)];

        var earned = allModifiers.Count(modifier =>
            records.TryGetHighestDifficultyModifierCollectedAt(modifier.ID, out _, out _));
        TallyText.Localise(Texts.StampsTally, $"{earned}", $"{allModifiers.Count}");

        // The strongest come first, a disadvantage before its match, and the undiscovered last.
        int Prominence(ModifierSO modifier) => records.HasBeenDiscovered(modifier.ID, out _)
            ? 2 * Math.Abs(modifier.RatingValue) - (modifier.RatingValue > 0 ? 1 : 0)
            : int.MinValue;
    }

    public void SwitchToPagePair(int index)
    {
        var start = GetStartingIndexOfPagePair(index);
        // Tested before anything changes, so a refused index leaves the shown pages as they were.
        if (start >= allModifiers.Count)
        {
            Log.Error("Cannot switch to page pair because the it exceeds the number of modifiers.");
            return;
        }

        CurrentPagePairIndex = index;
        ClearExistingStamps();
        // Zip stops at the shorter side. With 40 modifiers, pair 2 starts at 36 and fills one row
        // with 3 and one with 1. The other four rows stay empty because they were cleared above.
        foreach (var (row, modifiers) in Rows.Zip(allModifiers.Skip(start).Chunk(NumColumns)))
        {
            row.Display(modifiers);
            foreach (var card in row.ModifierCards)
                card.CaptionText.Tinted(Theme.DarkInk.Faded(card.IsHidden ? 0.65f : 1));
        }

        UpdateControlSection();
    }

    public void NextPage() => SwitchToPagePair(CurrentPagePairIndex + 1);

    public void PreviousPage() => SwitchToPagePair(CurrentPagePairIndex - 1);

    public void CloseMenu()
    {
        ClearExistingStamps();
        MenuLink.CloseCurrentHeadMenu();
    }

    public void ClearExistingStamps()
    {
        foreach (var row in Rows)
            row.RemoveAllCards(raiseEvent: false);
    }

    public void UpdateControlSection()
    {
        PageNumberText.Value = $"{CurrentPagePairIndex + 1}/{NumPagePairs}";
        // The buttons are what keeps NextPage and PreviousPage within the book, as neither checks
        // the range.
        NextButton.SetInteractable(CurrentPagePairIndex + 1 < NumPagePairs, this);
        PreviousButton.SetInteractable(CurrentPagePairIndex > 0, this);
    }

    protected override void OnActivated()
    {
        // Must come before the switch, which finds no modifiers to show until the list is filled.
        Initialise();
        SwitchToPagePair(0);
    }
}
