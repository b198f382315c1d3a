/*
 * Stateless helpers that do not depend on each other; shuffling is handed to ToolsOrder.
 */
namespace Tilewright.Game;

/// <summary>Small operations on dates, arrays and bits. Dates compare by their ticks, whatever their kind.</summary>
public static class ToolsController
{
    public static bool DateTimeIsBefore(DateTime reference_time, DateTime compare_to) => reference_time < compare_to;

    public static bool DateTimeIsAfter(DateTime reference_time, DateTime compare_to) => reference_time > compare_to;

    public static bool DateTimeIsEqual(DateTime reference_time, DateTime compare_to) => reference_time == compare_to;

    /// <summary>
    /// The amount is counted from the start of the array, not from start_index: 2 and 5 shuffle
    /// indexes 2 to 4.
    /// </summary>
    public static void ArrayShuffle(SeededRandom random, int[] array, int start_index, int shuffle_amount) =>
        ToolsOrder.shuffle(random, array, start_index, shuffle_amount);

    /// <summary>
    /// A search_amount above the array's length is allowed, as Take stops at the end.
    /// </summary>
    public static bool ArrayIsItemExist(int[] array, int search_for, int search_amount) =>
        array.Take(search_amount).Contains(search_for);

    /// <summary>
    /// Gives the first match, or -1 if there is none.
    /// </summary>
    public static int ArrayFindItem(int[] array, int search_for) => Array.IndexOf(array, search_for);

    public static void ArrayInitializeWithIdentities(int[] array)
    {
        for (int index = 0; index < array.Length; index++)
            array[index] = index;
    }

    /// <summary>
    /// C# keeps only the low five bits of the shift count, so 32 tests bit 0 again.
    /// </summary>
    public static bool bitwise_is_bit_on(int value, int check_bit) => (value & (1 << check_bit)) != 0;
}
