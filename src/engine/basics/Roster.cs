namespace Tilewright.Engine;

/// <summary>A list that may be joined and left while it is being walked. Newcomers wait for the next walk.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T?> _members = [];

    public void Add(T member) => _members.Add(member);

    public void Remove(T member)
    {
        int index = _members.LastIndexOf(member);
        if (index >= 0)
            _members[index] = null;
    }

    public void ForEach(Action<T> visit)
    {
        _members.RemoveAll(static member => member is null);
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                Guard.Run(visit, member);
        }
    }
}
