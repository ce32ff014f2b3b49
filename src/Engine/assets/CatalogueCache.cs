namespace Verdigan.Engine.Assets;

/// <summary>
/// Something worked out from the configuration and kept, which is worked out again once the catalogue has forgotten what
/// it read: otherwise it would go on holding another folder's copies.
/// </summary>
public sealed class CatalogueCache<T>
    where T : class
{
    private readonly Func<T?> read;
    private T? value;

    public CatalogueCache(Func<T?> read)
    {
        this.read = read;
        AssetCatalogue.OnForgotten += () => value = null;
    }

    public bool IsRead => value is not null;

    /// <summary>What the reader found; when it found nothing, it looks again the next time.</summary>
    public T? Found => value ??= read();

    public T Value => Found ?? throw new InvalidOperationException($"The configuration holds no {typeof(T).Name}.");
}
