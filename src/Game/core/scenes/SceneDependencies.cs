namespace Verdigan.Core;

/// <summary>Creates those of a scene's required objects that no earlier scene has left behind.</summary>
public sealed class SceneDependencies : Singleton<SceneDependencies>
{
    public static event Action? OnAllSceneDependenciesInitialised;

    public static bool HaveAllSceneDependenciesInitialised { get; private set; }

    /// <summary>Template addresses, in the order of creation. Any that is not part of the build is skipped.</summary>
    public required IReadOnlyList<string> Dependencies { get; init; }

    /// <summary>Whether all are created with the scene, instead of one a frame.</summary>
    public bool ExecuteSynchronously { get; init; }

    protected override void OnCreated()
    {
        if (!RegisterInstance())
            return;

        HaveAllSceneDependenciesInitialised = false;
        StartRoutine(InitialiseDependencies());
    }

    private Routine InitialiseDependencies()
    {
        var present = Stage.FindAll<SceneDependency>().Select(marker => marker.DependencyAssetGUID);
        foreach (var address in Dependencies.Except(present).Where(AssetAddressTools.IsAssetInBuild).ToList())
        {
            if (!ExecuteSynchronously)
                yield return Wait.Frame;
            Stage.Instantiate(AssetCatalogue.BuildTemplate(address).With(new SceneDependency(address)));
        }

        HaveAllSceneDependenciesInitialised = true;
        OnAllSceneDependenciesInitialised?.Invoke();
    }
}

/// <summary>Marks an object with the template that <see cref="SceneDependencies"/> made it from.</summary>
public sealed class SceneDependency(string dependencyAssetGUID) : Component
{
    public string DependencyAssetGUID { get; } = dependencyAssetGUID;
}
