namespace Verdigan.Engine.Platform;

/// <summary>Keeps achievements and best scores in a file on this machine, and sends nothing anywhere.</summary>
public sealed class LocalAchievementService(string file) : IAchievementService
{
    private bool hasChanged;
    private Records? held;

    public bool IsSignedIn { get; private set; }

    private Records Stored => held ??= Records.Read(file);

    /// <summary>
    /// Reads what was earned before, so that the game holds it from the start: a file removed before anything asked for it
    /// is still written anew.
    /// </summary>
    public void SignIn()
    {
        IsSignedIn = true;
        _ = Stored;
    }

    public bool IsUnlocked(string achievement) => Stored.Unlocked.Contains(achievement);

    public float GetProgress(string achievement) => Stored.Progress.GetValueOrDefault(achievement);

    public long? GetBestScore(string leaderboard) => Stored.Scores.TryGetValue(leaderboard, out var score) ? score : null;

    public void Unlock(string achievement)
    {
        hasChanged |= Stored.Unlocked.Add(achievement);
        Flush();
    }

    /// <summary>Progress can come many times a second, so it waits in memory for the next write.</summary>
    public void ReportProgress(string achievement, float current, float goal)
    {
        if (current > GetProgress(achievement))
            (Stored.Progress[achievement], hasChanged) = (current, true);
        if (current >= goal)
            Unlock(achievement);
    }

    public void SubmitScore(string leaderboard, long score)
    {
        if (score > (GetBestScore(leaderboard) ?? long.MinValue))
            (Stored.Scores[leaderboard], hasChanged) = (score, true);
        Flush();
    }

    /// <summary>False while something earned is held in memory alone, since the file could not be written.</summary>
    public bool IsStored => !hasChanged;

    /// <summary>
    /// Writes what is held when the file lacks any of it: earned since, or lost with a file removed or an older copy put
    /// back. What the file holds beyond it, as from another copy of the game, is taken in first, so none of it is lost either.
    /// </summary>
    public void Flush()
    {
        if (held is not null && !JsonFile.IsAsLastSeen(file))
            hasChanged |= held.TakeIn(Records.Read(file));
        hasChanged = hasChanged && !JsonFile.TryWrite(file, Stored);
    }

    private sealed class Records
    {
        public HashSet<string> Unlocked { get; init; } = [];
        public Dictionary<string, float> Progress { get; init; } = [];
        public Dictionary<string, long> Scores { get; init; } = [];

        /// <summary>Takes in each unlock, and any greater progress or higher score, of another; true when it lacks any of these.</summary>
        public bool TakeIn(Records other)
        {
            Unlocked.UnionWith(other.Unlocked);
            foreach (var (achievement, progress) in other.Progress)
                Progress[achievement] = Math.Max(progress, Progress.GetValueOrDefault(achievement));
            foreach (var (leaderboard, score) in other.Scores)
                Scores[leaderboard] = Math.Max(score, Scores.GetValueOrDefault(leaderboard, long.MinValue));

            return !other.Unlocked.IsSupersetOf(Unlocked)
                || Progress.Any(each => each.Value > other.Progress.GetValueOrDefault(each.Key))
                || Scores.Any(each => !other.Scores.TryGetValue(each.Key, out var score) || each.Value > score);
        }

        /// <summary>Entry by entry, so that one bad value never costs the player the rest. A missing section is empty.</summary>
        public static Records Read(string file)
        {
            if (JsonFile.ReadObject(file) is not { } stored)
                return new();

            Dictionary<string, T> Members<T>(string key, JsonFile.ValueReader<T> read) =>
                stored.TryGetProperty(key, out var section) ? JsonFile.ReadMembers(file, section, Where(key), read) : [];
            string Where(string key) => $"{Path.GetFileName(file)}, {key}";

            return new()
            {
                Unlocked = stored.TryGetProperty(nameof(Unlocked), out var unlocked)
                    ? [.. JsonFile.ReadItems<string>(file, unlocked, Where(nameof(Unlocked)), JsonFile.TryReadString)]
                    : [],
                Progress = Members<float>(nameof(Progress), JsonFile.TryReadFloat),
                Scores = Members<long>(nameof(Scores), JsonFile.TryReadLong),
            };
        }
    }
}
