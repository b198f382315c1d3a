namespace Tilewright.Game;

/// <summary>
/// Sums of the figures that a save keeps. One that wrapped round would fall from the largest value to almost nothing,
/// and a record's total decides which of two records is kept.
/// </summary>
public static class Saturating
{
    public static uint add(uint value, uint more) => uint.CreateSaturating((ulong)value + more);

    public static void increment(ref uint value) => value = add(value, 1);

    public static void increment_by(ref uint value, uint more) => value = add(value, more);
}
