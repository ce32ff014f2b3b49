using System.Diagnostics;
using static Verdigan.WorldMap.ModifierSO;
using static Verdigan.WorldMap.ModifierSO.ModifierRating;

namespace Verdigan.WorldMap;

/// <summary>
/// One search for a set of modifiers: a rating for each slot, then a modifier of each rating. It is made on the main thread
/// and may then run on any other.
/// </summary>
public sealed class ModifierSearch(ModifierGenerationConfig config, XorShiftRandom ratingRandom)
{
    public enum GenerationBackupStage { Normal, Backup_ImposedRatings, Failed }

    /// <summary>A seed's draws depend on this order.</summary>
    private static readonly ModifierRating[] Ratings =
        [SmallAdvantage_P1, LargeAdvantage_P2, HugeAdvantage_P3, HugeDisadvantage_N3, LargeDisadvantage_N2, SmallDisadvantage_N1];

    private readonly ILookup<ModifierRating, ModifierSO> pool = GetAllModifiers().ToLookup(modifier => modifier.Rating);
    private readonly ModifierIncompatibilitySO incompatibilities = ModifierIncompatibilitySO.Asset;
    private XorShiftRandom shuffleSeeds = ListTools.DefaultRandom;

    /// <summary>Tries drawn ratings until the time is up, then the backup ratings for as long again.</summary>
    /// <returns>Empty if both fail.</returns>
    public List<ModifierSO> GenerateSet(float timeoutSeconds, IReadOnlyList<string> context,
        BlacklistOrWhitelist<string>? filter = null)
    {
        var size = Math.Min(config.GeneratedSetSize, pool.Sum(group => group.Count()));
        if (size < config.GeneratedSetSize)
            Log.Warning("[ModifierSelectionScreen] More modifiers were requested than exist!");

        if (RunStage(() => GenerateRatingSlots(size)) is { } drawn)
            return drawn;

        const GenerationBackupStage Backup = GenerationBackupStage.Backup_ImposedRatings;
        Log.Warning($"{TimedOut(GenerationBackupStage.Normal)} Attempting backup stage {Backup}...");

        if (RunStage(() => config.FailedGenerationBackupRatingSet) is { } imposed)
            return imposed;
        Log.Error($"{TimedOut(Backup)} Generation has failed!");
        return [];

        string TimedOut(GenerationBackupStage stage) => $"Modifier generation stage '{stage}' timed out after {timeoutSeconds}s!";

        List<ModifierSO>? RunStage(Func<IReadOnlyList<ModifierRating>?> nextSlots)
        {
            var clock = Stopwatch.StartNew();
            do
            {
                if (nextSlots() is { } slots && FillSetFromRatingSlots(context, slots, out var set, filter))
                    return Shuffled(set);
            }
            while (clock.Elapsed.TotalSeconds <= timeoutSeconds);
            return null;
        }
    }

    /// <returns>Null when this draw runs out of ratings, or would let the player take too good a choice.</returns>
    public List<ModifierRating>? GenerateRatingSlots(int setSize)
    {
        List<ModifierRating> slots = [];
        while (slots.Count < setSize)
        {
            var candidates = CandidatesAfter(slots);
            if (!candidates.Any(pool.Contains))
                return null;

            var rating = PickRandomRating(candidates);
            if (!pool.Contains(rating))
                continue;

            slots.Add(rating);
            var bestChoice = slots.OrderDescending().Take(config.NumberPlayerWillChoose).Sum(slot => (int)slot);
            if (slots.Count >= config.NumberPlayerWillChoose && bestChoice > config.MaxPlayerChosenNetRating)
                return null;
        }

        return slots;
    }

    /// <summary>Finds a modifier for each slot, in order, that suits the context and the others found.</summary>
    public bool FillSetFromRatingSlots(
        IReadOnlyList<string> context, IReadOnlyList<ModifierRating> slots, out List<ModifierSO> set,
        BlacklistOrWhitelist<string>? filter = null)
    {
        set = [];
        if (slots.Count == 0)
            return true;

        foreach (var modifier in Shuffled(pool[slots[0]]))
        {
            if (filter?.IsChoiceValid(modifier.ID) == false || !context.All(other => CanJoin(modifier.ID, other)))
                continue;

            if (FillSetFromRatingSlots([.. context, modifier.ID], [.. slots.Skip(1)], out var rest, filter))
            {
                set = [modifier, .. rest];
                return true;
            }
        }

        return false;
    }

    public ModifierRating PickRandomRating(IReadOnlyList<ModifierRating> available)
    {
        var draw = ratingRandom.DrawUnitDouble();
        var total = available.Aggregate(0f, (sum, rating) => sum + WeightOf(rating));
        var reached = 0.0;
        foreach (var rating in available)
        {
            reached += WeightOf(rating) / total;
            if (draw < reached)
                return rating;
        }

        // The shares are rounded, so they can fall just short of the draw.
        return total > 0
            ? available[^1]
            : throw new InvalidOperationException("Failed to get random rating! This should never occur!");
    }

    private static bool NeedsMore(NumTarget target, int count) =>
        target.TargetBehaviour != TargetBehaviour.UpToTargetNum && count < target.Target;

    private static bool IsFull(NumTarget target, int count) =>
        target.TargetBehaviour != TargetBehaviour.AtLeastTargetNum && count == target.Target;

    private List<ModifierRating> CandidatesAfter(List<ModifierRating> slots)
    {
        var good = slots.Count(slot => slot > 0);
        List<ModifierRating> candidates = [];
        foreach (var rating in Ratings)
        {
            if (rating > 0 ? IsFull(config.NumGoodTarget, good) : NeedsMore(config.NumGoodTarget, good))
                continue;

            var (target, count) = (config.NumRatingTargets[Math.Abs((int)rating)], slots.Count(slot => slot == rating));
            if (NeedsMore(target, count))
                return [rating];
            if (!IsFull(target, count))
                candidates.Add(rating);
        }

        return candidates;
    }

    private float WeightOf(ModifierRating rating) => config.RatingGenerationWeights[Math.Abs((int)rating)];

    private bool CanJoin(string id, string other) =>
        config.AllowIncompatibilities ? id != other : incompatibilities.Compatible(id, other);

    // Scrambled, since a generator seeded with the last one's output would only repeat its draws a step later.
    private List<ModifierSO> Shuffled(IEnumerable<ModifierSO> modifiers) =>
        ListTools.Shuffle(modifiers, new XorShiftRandom(shuffleSeeds.Advance() * 2654435761));
}
