namespace Verdigan.Core;

/// <summary>Components made from one template, which are deactivated instead of destroyed and then used again.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private readonly Func<T> template;
    private readonly SceneObject? parent;
    private readonly List<T> pool = [];

    /// <summary>
    /// Every idle object, newest first, noted as it switches off: a horde night keeps hundreds busy, and a search through
    /// them for an idle one would cost more the greater the horde. A note can be out of date, and is checked when read.
    /// </summary>
    private readonly PriorityQueue<T, long> idle = new();

    private long made;

    public ObjectPool(Func<T> template, SceneObject? parent, int initialSize = 0)
    {
        (this.template, this.parent) = (template, parent);
        for (var i = 0; i < initialSize; i++)
            CreateNewObject(startActive: false);
    }

    /// <summary>Activates the newest idle object, or makes another when all are in use.</summary>
    public T Get()
    {
        while (idle.TryDequeue(out var item, out _))
        {
            if (item.Exists() && !item.Object.IsActiveSelf)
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
        idle.Clear();
    }

    public T CreateNewObject(bool startActive)
    {
        var item = Stage.Instantiate(template(), parent);
        var age = -++made;
        item.Object.Add(new Membership(() => idle.Enqueue(item, age)));
        item.Object.SetActive(startActive);
        if (!startActive)
            idle.Enqueue(item, age);
        pool.Add(item);
        return item;
    }

    /// <summary>Tells the pool whenever its object switches off, whoever switched it.</summary>
    private sealed class Membership(Action onIdle) : Component
    {
        protected override void OnDeactivated() => onIdle();
    }
}
