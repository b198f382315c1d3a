namespace Tilewright.Engine;

/// <summary>
/// A node of the scene. It is built apart from any world, and comes to life when it is put under a world's root.
/// </summary>
public partial class SceneObject
{
    private World? _world;
    private bool _live;

    public SceneObject(string name = "")
    {
        Name = name;
        Children = new(this);
        Components = new(this);
    }

    public string Name { get; set; }

    public World World => _world ?? throw new InvalidOperationException($"{this} has not been put into a world.");

    public bool IsInWorld => _world is not null;

    public int InstanceId { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In the interface, later children are drawn over earlier ones.</summary>
    public ChildList Children { get; }

    public ComponentList Components { get; }

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Refresh();
            Parent?.OnChildrenChanged();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>This object or its first component of the kind.</summary>
    public T? Get<T>() where T : class
    {
        var found = this as T;
        for (int i = 0; found is null && i < Components.Count; i++)
            found = Components[i] as T;
        return found;
    }

    /// <summary>Every object and component of the kind, from this object down, active or not.</summary>
    public IEnumerable<T> FindAll<T>() =>
        Components.Prepend<object>(this).OfType<T>().Concat(Children.SelectMany(child => child.FindAll<T>()));

    /// <summary>Ends the object and all under it now. It leaves its parent at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        var doomed = FindAll<SceneObject>().Where(member => !member.IsDestroyed).ToArray();
        foreach (var member in doomed)
            member.IsDestroyed = true;
        Active = false;
        foreach (var component in doomed.SelectMany(member => member.Components))
            component.Destroyed();

        if (_world is null)
            LeaveParent();
        else
            _world.RemoveAtEndOfFrame(this);
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>The object has become active in a world, or has ceased to be.</summary>
    protected virtual void OnActiveChanged(bool active) { }

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed places or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void BecomeRootOf(World world)
    {
        _world = world;
        ActiveInHierarchy = _live = true;
    }

    internal void JoinParent(SceneObject parent, int index)
    {
        LeaveParent();
        Parent = parent;
        parent.Children.Items.Insert(Math.Min(index, parent.Children.Count), this);
        Moved();
        OnParentChanged();
        Refresh();
        parent.OnChildrenChanged();
    }

    internal void LeaveParent()
    {
        Parent?.Children.Items.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    // The whole branch takes its new state before anyone is told, so a component that wakes finds its fellows ready.
    private void Refresh()
    {
        if (Parent?._world is null)
            return;

        Inherit(Parent);
        Announce();
    }

    private void Inherit(SceneObject parent)
    {
        if (_world is null)
        {
            _world = parent.World;
            InstanceId = _world.NextInstanceId();
        }

        ActiveInHierarchy = Active && !IsDestroyed && parent.ActiveInHierarchy;
        foreach (var child in Children.Items)
            child.Inherit(this);
    }

    private void Announce()
    {
        if (_live == ActiveInHierarchy)
            return;

        _live = ActiveInHierarchy;
        World.Enrol(this, _live);
        if (!_live)
            World.Routines.StopAllOf(this);
        OnActiveChanged(_live);

        for (int i = 0; i < Components.Count; i++)
            Components[i].Refresh();
        foreach (var child in Children.Items.ToArray())
            child.Announce();
    }
}
