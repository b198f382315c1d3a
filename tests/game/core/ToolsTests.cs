/*
 * Checks three helpers: a shuffle of part of an array, a weighted choice among ranges, and a walk
 * through a tree. The random ones run on fixed seeds, so their results repeat from run to run.
 */
namespace Tilewright.Tests;

public class ToolsTests
{
    [Fact]
    public void a_partial_shuffle_reaches_every_order_of_its_stretch_and_nothing_else()
    {
        var orders = Enumerable.Range(0, 100).Select(seed =>
        {
            char[] letters = [.. "abcdef"];
            // The value 5 works as an end index that is left out, not as a count: c, d and e
            // change places, which gives 3! = 6 orders, and f at index 5 stays.
            ToolsOrder.shuffle(new SeededRandom(), letters, start_index: 2, shuffle_amount: 5, seed);
            return new string(letters);
        });

        Assert.Equal(["abcdef", "abcedf", "abdcef", "abdecf", "abecdf", "abedcf"], orders.Distinct().Order());
    }

    [Fact]
    public void ranges_are_chosen_by_weight()
    {
        var random = new SeededRandom(1);
        FloatRange[] ranges = [new(0, 1, 1), new(5, 6, 0), new(10, 11, 3)];
        int[] chosen = new int[3];
        for (int draw = 0; draw < 4000; draw++)
        {
            // The call fills index before the two bounds are read, as arguments are evaluated in
            // order.
            Assert.InRange(RandomRange.Range(random, ranges, out int index), ranges[index]._min, ranges[index]._max);
            chosen[index]++;
        }

        // The weights are 1, 0 and 3, so the first range expects a quarter of 4000 draws, 1000.
        Assert.InRange(chosen[0], 900, 1100);
        Assert.Equal(0, chosen[1]);
        Assert.Throws<ArgumentException>(() => RandomRange.Range(random, [], out _));
    }

    [Fact]
    public void a_walk_of_a_tree_skips_the_children_of_a_refused_node()
    {
        var root = new TreeNode<char>('a');
        root.AddChild('b').AddChild('x');
        var leaf = root.AddChild('c').AddChild('d');
        string visited = "";

        // The callback returns false at b alone, so x is skipped while c and d are still reached.
        root.Traverse((char name) => (visited += name) != "ab");

        Assert.Equal("abcd", visited);
        Assert.True(leaf.check_our_predecessor(root));
        Assert.False(leaf.check_our_predecessor(root[0]));
    }
}
