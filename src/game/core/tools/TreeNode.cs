/*
 * A tree in which each node holds a list of its children and a link to its parent. AddChild sets
 * both, while Clear and RemoveChild touch only the list. Traverse goes down through the lists, and
 * check_our_predecessor climbs the links.
 */
namespace Tilewright.Game;

public delegate bool TraversalDataDelegate<in T>(T data);

public delegate bool TraversalNodeDelegate<T>(TreeNode<T> node);

/// <summary>A node of a tree with ordered children. A removed child keeps its link to its parent.</summary>
public sealed class TreeNode<T>(T data)
{
    private readonly List<TreeNode<T>> _children = [];

    public T Data => data;

    public TreeNode<T>? Parent { get; private set; }

    public int Count => _children.Count;

    public bool IsLeaf => Count == 0;

    public TreeNode<T> this[int key] => _children[key];

    public TreeNode<T> AddChild(T value) => AddChild(new TreeNode<T>(value));

    public TreeNode<T> AddChild(TreeNode<T> child_node)
    {
        _children.Add(child_node);
        // A former parent still lists the node until RemoveChild is called there.
        child_node.Parent = this;
        return child_node;
    }

    public void Clear() => _children.Clear();

    public bool RemoveChild(TreeNode<T> node) => _children.Remove(node);

    /// <summary>
    /// Searches direct children only and returns the first equal one, or null.
    /// </summary>
    public TreeNode<T>? FindInChildren(T value) =>
        _children.Find(child => EqualityComparer<T>.Default.Equals(child.Data, value));

    public bool HasChild(T value) => FindInChildren(value) is not null;

    /// <summary>
    /// A node is not its own predecessor, and a root answers false.
    /// </summary>
    public bool check_our_predecessor(TreeNode<T> test_node) =>
        Parent is not null && (Parent == test_node || Parent.check_our_predecessor(test_node));

    /// <summary>
    /// The explicit parameter type picks the overload that takes nodes.
    /// </summary>
    public void Traverse(TraversalDataDelegate<T> handler) => Traverse((TreeNode<T> node) => handler(node.Data));

    /// <summary>Visits depth first, a node before its children; answering false skips them.</summary>
    public void Traverse(TraversalNodeDelegate<T> handler)
    {
        // ForEach throws if a handler changes the child list being walked.
        if (handler(this))
            _children.ForEach(child => child.Traverse(handler));
    }
}
