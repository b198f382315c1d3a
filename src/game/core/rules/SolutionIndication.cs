namespace Tilewright.Game;

/// <summary>The cells that one test of a rule approved, in the order in which it did.</summary>
public sealed class SolutionIndication
{
    public readonly List<Vector2Int> _approved_list = [];

    public void approved_add(params IEnumerable<Vector2Int> positions) => _approved_list.AddRange(positions);

    public int approved_size() => _approved_list.Count;

    public Vector2Int approved_get(int index) => _approved_list[index];

    public void approved_clear() => _approved_list.Clear();

    public bool is_contains(Vector2Int position) => _approved_list.Contains(position);
}
