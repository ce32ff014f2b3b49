/*
 * Keeps three lists: entries waiting to be shown, cards on show, and the selected among those
 * cards. Modifiers are queued with a look, and DisplayWaitingModifierCards turns the queue into
 * cards that replace the old ones. Cards can also be added or removed singly, and AddCard and
 * RemoveCard keep the press subscription in step with the list. A press toggles selection up to
 * ModifiersToSelect. OnCardsChanged reports changes to the cards or the selection, once for a
 * batch.
 */
using static Verdigan.WorldMap.ModifierCard;

namespace Verdigan.WorldMap;

/// <summary>A row of modifier cards, filled from a queue, of which the player may be allowed to select some.</summary>
public sealed class ModifierCardGroup : Component
{
    private const float SelectedScale = 1.2f;

    private readonly List<(ModifierSO? Modifier, ModifierInstanceConfig Look)> waiting = [];
    private readonly List<ModifierCard> cards = [];
    private readonly List<ModifierCard> selected = [];

    public event Action? OnCardsChanged;
    public event Action<ModifierCard>? OnAnyCardPressed;

    public ModifierInstanceConfig DefaultModifierInstanceConfig { get; init; }
    /// <summary>
    /// At its default of zero no card can be selected.
    /// </summary>
    public int ModifiersToSelect { get; set; }

    public IReadOnlyList<(ModifierSO? Modifier, ModifierInstanceConfig Look)> ModifiersWaitingToBeDisplayed => waiting;
    public IReadOnlyList<ModifierCard> ModifierCards => cards;
    public IReadOnlyList<ModifierCard> SelectedModifierCards => selected;
    /// <summary>
    /// Blank cards are left out, so this can be shorter than ModifierCards.
    /// </summary>
    public IEnumerable<ModifierSO> Modifiers => cards.Select(card => card.ModifierConfig).OfType<ModifierSO>();

    /// <param name="columns">Wraps the cards into a grid; with none they stay in one row.</param>
    public static ModifierCardGroup Create(ModifierInstanceConfig look, int? columns = null)
    {
        var layout = columns is { } count ? Ui.Grid(count, Theme.Gap) : Ui.Row(Theme.Gap).Aligned(Anchors.Top);
        return layout.Named("Modifiers").Add(new ModifierCardGroup { DefaultModifierInstanceConfig = look });
    }

    /// <summary>
    /// AddRange runs through the sequence at once, so later changes to its source do not reach the
    /// queue.
    /// </summary>
    public void AddModifierConfigsWaitingToDisplay(IEnumerable<ModifierSO?> modifiers,
        ModifierInstanceConfigOverride? changes = null) =>
        waiting.AddRange(modifiers.Select(modifier => (modifier, DefaultModifierInstanceConfig.OverrideConfig(changes))));

    /// <summary>An unknown id leaves a blank card.</summary>
    public void AddModifierConfigsWaitingToDisplay(IEnumerable<string> ids, ModifierInstanceConfigOverride? changes = null) =>
        AddModifierConfigsWaitingToDisplay(ids.Select(id => ModifierSO.TryGetModifier(id, out var modifier) ? modifier : null),
            changes);

    /// <summary>Replaces the cards on show with those queued.</summary>
    public void DisplayWaitingModifierCards()
    {
        RemoveAllCards(raiseEvent: false);
        foreach (var (modifier, look) in waiting)
        {
            var card = Stage.Instantiate(ModifierCard.Create(), this);
            card.Initialise(modifier, look);
            AddCard(card, raiseEvent: false);
        }

        // The queue is emptied before the event, so a listener may queue the next batch.
        waiting.Clear();
        OnCardsChanged?.Invoke();
    }

    /// <summary>
    /// Entries queued earlier are shown too, ahead of these; DisplayOutpostModifiers relies on it.
    /// </summary>
    public void Display(IEnumerable<ModifierSO> modifiers, ModifierInstanceConfigOverride? changes = null)
    {
        AddModifierConfigsWaitingToDisplay(modifiers, changes);
        DisplayWaitingModifierCards();
    }

    /// <summary>Shows the modifiers that the run's difficulty imposes first, and under padlocks.</summary>
    public void DisplayOutpostModifiers(IEnumerable<ModifierSO> modifiers)
    {
        // A lookup gives an empty sequence for a missing key, so a run with no permanent modifiers
        // needs no special case.
        var byPermanence = modifiers.Distinct()
            .ToLookup(GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers.Contains);
        AddModifierConfigsWaitingToDisplay(byPermanence[true], new() { HasPadlockIcon = true });
        Display(byPermanence[false]);
    }

    public void AddCard(ModifierCard card, bool raiseEvent)
    {
        cards.Add(card);
        if (card.Object.Parent != Object)
            card.Object.SetParent(Object, keepWorldPosition: true);
        card.OnPressed += OnCardPressed;
        Announce(raiseEvent);
    }

    public void RemoveCard(ModifierCard card, bool raiseEvent)
    {
        cards.Remove(card);
        selected.Remove(card);
        card.OnPressed -= OnCardPressed;
        // Deactivating first makes the card drop its prompt and info panel.
        card.Inactive().Object.Destroy();
        Announce(raiseEvent);
    }

    public void RemoveAllCards(bool raiseEvent)
    {
        while (cards.Count > 0)
            RemoveCard(cards[^1], raiseEvent: false);
        Announce(raiseEvent);
    }

    private void Announce(bool raiseEvent)
    {
        if (raiseEvent)
            OnCardsChanged?.Invoke();
    }

    private void OnCardPressed(ModifierCard card)
    {
        // With ModifiersToSelect at 1, pressing A selects it, pressing B then leaves the selection
        // alone, and pressing A again frees the place for B.
        var wasSelected = selected.Remove(card);
        var isSelected = !wasSelected && selected.Count < ModifiersToSelect;
        if (isSelected)
            selected.Add(card);

        card.Scaled(isSelected ? SelectedScale : 1);
        // The selection and scale are settled before either event. A press over the limit raises
        // OnAnyCardPressed alone.
        Announce(wasSelected || isSelected);
        OnAnyCardPressed?.Invoke(card);
    }
}
