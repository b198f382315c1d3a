using System.Collections;

namespace Tilewright.Engine;

/// <summary>What a scene object holds, in a form that initialisers can fill and a frame can walk for free.</summary>
public abstract class HeldList<T> : IReadOnlyList<T>
{
    internal List<T> Items { get; } = [];

    public int Count => Items.Count;

    public T this[int index] => Items[index];

    public int IndexOf(T item) => Items.IndexOf(item);

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>An object's children. Adding one takes it from its former parent and keeps its local placement.</summary>
public sealed class ChildList(SceneObject parent) : HeldList<SceneObject>
{
    public T Add<T>(T child) where T : SceneObject
    {
        Insert(Count, child);
        return child;
    }

    public void Add(IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Puts the object at that place among the children, or last where there are too few.</summary>
    public void Insert(int index, SceneObject child) => child.JoinParent(parent, index);
}

/// <summary>An object's components. One added to an active object wakes at once.</summary>
public sealed class ComponentList(SceneObject owner) : HeldList<Component>
{
    public T Add<T>(T component) where T : Component
    {
        component.Owner = owner;
        Items.Add(component);
        component.Refresh();
        return component;
    }
}
