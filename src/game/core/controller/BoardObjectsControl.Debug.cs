/*
 * Holds the step count that the debug panel shows and edits, as a number or as typed text.
 */
using System.Globalization;

namespace Tilewright.Game;

// The debug panel's field. No level is shuffled by it.
public sealed partial class BoardObjectsControl
{
    public int shuffle_steps = 100;

    public string shuffle_steps_preview() => shuffle_steps.ToString(CultureInfo.InvariantCulture);

    public void shuffle_steps_update(int new_value) => shuffle_steps = new_value;

    /// <summary>
    /// Text that is no int, such as "12a", is logged and leaves the old count in place; otherwise
    /// the int overload stores it.
    /// </summary>
    public void shuffle_steps_update(string new_value)
    {
        Log.Info($"shuffle_steps_update, new_value: {new_value}.");
        if (int.TryParse(new_value, CultureInfo.InvariantCulture, out int steps))
        {
            shuffle_steps_update(steps);
            Log.Info("shuffle_steps_update, updated.");
        }
        else
        {
            Log.Info($"shuffle_steps_update, Exception, new_value: {new_value}.");
        }
    }
}
