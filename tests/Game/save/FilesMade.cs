using System.Collections.Concurrent;

namespace Verdigan.Tests;

/// <summary>Notes the name of every file made in a folder, even one that is gone again at once.</summary>
public sealed class FilesMade : IDisposable
{
    private readonly string folder;
    private readonly FileSystemWatcher watcher;
    private readonly ConcurrentQueue<string> made = [];

    public FilesMade(string folder)
    {
        this.folder = folder;
        watcher = new FileSystemWatcher(folder);
        watcher.Created += (_, file) => made.Enqueue(file.Name ?? "");
        watcher.Renamed += (_, file) => made.Enqueue(file.Name ?? "");
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>Every file made until now. The folder tells of each file in turn, so once a mark made last is told, all are.</summary>
    public string[] UntilNow()
    {
        var mark = $"mark-{Guid.NewGuid():N}";
        File.WriteAllText(Path.Combine(folder, mark), "");
        var told = SpinWait.SpinUntil(() => made.Contains(mark), TimeSpan.FromSeconds(30));
        File.Delete(Path.Combine(folder, mark));
        Assert.True(told, $"The folder never told of {mark}.");
        return [.. made.TakeWhile(name => name != mark).Where(name => !name.StartsWith("mark-", StringComparison.Ordinal))];
    }

    public void Dispose() => watcher.Dispose();
}
