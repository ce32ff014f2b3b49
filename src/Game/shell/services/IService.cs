namespace Verdigan.Shell;

/// <summary>A local service that must be ready before the menu is shown.</summary>
public interface IService
{
    /// <summary>Services start in ascending order.</summary>
    int ServiceSetupOrder { get; }

    /// <summary>The next service starts only when this routine has ended.</summary>
    Routine InitialiseServiceAsync();
}
