namespace Verdigan.Core;

/// <summary>The base of every manager: one live instance for each type, and any duplicate removes itself.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The latest instance. It stays readable once destroyed, so that listeners can always unsubscribe.</summary>
    public static T Instance => instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    /// <summary>The live instance, if there is one.</summary>
    public static T? Current => instance.Exists() ? instance : null;

    protected override void OnCreated() => RegisterInstance();

    /// <summary>Becomes the instance, or destroys this object and returns false when another is alive.</summary>
    protected bool RegisterInstance()
    {
        instance = Current ?? (T)this;
        if (instance == this)
            return true;

        Log.Info($"Multiple instances of the singleton type '{instance.GetType().Name}' were found. Deleting this instance.");
        Object.DestroyNow();
        return false;
    }
}
