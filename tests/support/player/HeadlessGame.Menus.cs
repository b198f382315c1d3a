namespace Tilewright.Tests;

// The player's hand on scrolling windows and drop-downs.
public sealed partial class HeadlessGame
{
    /// <summary>Turns the wheel until the control is wholly in view.</summary>
    public void ScrollTo(string control)
    {
        var target = Find(control) ?? throw new InvalidOperationException($"There is no \"{control}\" to scroll to.");
        var view = Shown<ScrollView>(World.Canvas).Last(view => view.FindAll<Widget>().Contains(target));
        for (int turns = 0; target.Bounds.Min.Y < view.Bounds.Min.Y || target.Bounds.Max.Y > view.Bounds.Max.Y; turns++)
        {
            Assert.True(turns < 40, $"\"{control}\" never comes into view.");
            World.Input.QueueWheel(view.Bounds.Center, target.Bounds.Center.Y > view.Bounds.Center.Y ? 1 : -1);
            Wait(0.4f);
        }
    }

    public void ScrollAndPress(string control)
    {
        ScrollTo(control);
        Press(control);
    }

    /// <summary>Opens a drop-down and picks one of its options.</summary>
    public void Choose(string list, string option)
    {
        ScrollAndPress(list);
        ScrollAndPress(option);
    }
}
