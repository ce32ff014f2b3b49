namespace Verdigan.Core;

/// <summary>Components made from one template, which are deactivated instead of destroyed and then used again.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private readonly Func<T> template;
    private readonly SceneObject? parent;
    private readonly List<T> pool = [];

    public ObjectPool(Func<T> template, SceneObject? parent, int initialSize = 0)
    {
        (this.template, this.parent) = (template, parent);
        for (var i = 0; i < initialSize; i++)
            CreateNewObject(startActive: false);
    }

    /// <summary>Activates the newest idle object, or makes another when all are in use.</summary>
    public T Get()
    {
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var item = pool[i];
            if (!item.Exists())
            {
                pool.RemoveAt(i);
            }
            else if (!item.Object.IsActiveSelf)
            {
                item.Object.SetActive(true);
                return item;
            }
        }

        return CreateNewObject(startActive: true);
    }

    public void Release(T item) => item.Object.SetActive(false);

    /// <summary>Destroys every idle object, for a pool that a crowd has swollen far beyond what is usually wanted.</summary>
    public void DestroyIdle()
    {
        foreach (var item in pool.Where(item => !item.Object.IsActiveSelf))
            item.Object.Destroy();
        pool.RemoveAll(item => !item.Object.IsActiveSelf || !item.Exists());
    }

    public T CreateNewObject(bool startActive)
    {
        var item = Stage.Instantiate(template(), parent);
        item.Object.SetActive(startActive);
        pool.Add(item);
        return item;
    }
}
