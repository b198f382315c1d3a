/*
 * Lends out scene objects and takes them back, so that a list can reuse them. Idle copies wait,
 * inactive, in a queue and under a root of the pool's own; GetNext puts one under the parent, and
 * Return resets its pose before it queues again.
 */
namespace Tilewright.Game;

/// <summary>Keeps idle copies of a template for reuse, and makes another only when it runs dry.</summary>
public sealed class Pool<T> : IDisposable where T : SceneObject
{
    private readonly Func<T> _itemPrefab;
    private readonly SceneObject _parentObject;
    private readonly SceneObject _poolRoot = new($"[{typeof(T).Name}] Pool");
    private readonly Queue<T> _itemsQueue = new();

    public Pool(Func<T> itemPrefab, SceneObject parentObject, int poolCapacity)
    {
        (_itemPrefab, _parentObject) = (itemPrefab, parentObject);
        parentObject.Children.Add(_poolRoot);
        // Filling goes through Return, so a new copy starts out inactive like a used one.
        while (Count < poolCapacity)
            Return(itemPrefab());
    }

    /// <summary>How many copies are idle.</summary>
    public int Count => _itemsQueue.Count;

    public T GetNext()
    {
        var item = _parentObject.Children.Add(_itemsQueue.TryDequeue(out var idle) ? idle : _itemPrefab());
        item.Active = true;
        return item;
    }

    public void Return(T item)
    {
        (item.Active, item.LocalPosition, item.LocalRotation) = (false, default, default);
        _itemsQueue.Enqueue(_poolRoot.Children.Add(item));
    }

    /// <summary>
    /// Copies on loan are not tracked here, so borrowers hand theirs back first.
    /// </summary>
    public void Dispose()
    {
        _poolRoot.Destroy();
        _itemsQueue.Clear();
    }
}
