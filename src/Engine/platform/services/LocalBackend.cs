namespace Verdigan.Engine.Platform;

/// <summary>A backend that needs no network: anyone may sign in, and the configuration is an optional file of strings.</summary>
public sealed class LocalBackend(string configFile) : IGameServicesBackend
{
    public bool IsSignedIn { get; private set; }

    public Task InitialiseAsync(string environment) => Task.CompletedTask;

    public Task SignInAnonymouslyAsync()
    {
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    /// <summary>Each value that is not text is passed over alone.</summary>
    public Task<IReadOnlyDictionary<string, string>> FetchConfigAsync() =>
        Task.FromResult<IReadOnlyDictionary<string, string>>(JsonFile.ReadObject(configFile, isWritten: false) is { } stored
            ? JsonFile.ReadMembers<string>(configFile, stored, Path.GetFileName(configFile), JsonFile.TryReadText)
            : []);
}
