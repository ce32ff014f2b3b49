namespace Verdigan.Engine.Platform;

/// <summary>The backend that serves remote configuration to an anonymous player.</summary>
public interface IGameServicesBackend
{
    bool IsSignedIn { get; }

    Task InitialiseAsync(string environment);

    Task SignInAnonymouslyAsync();

    Task<IReadOnlyDictionary<string, string>> FetchConfigAsync();
}
