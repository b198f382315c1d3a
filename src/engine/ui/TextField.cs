/*
 * Holds a short text and edits it one key at a time. A click takes the input focus and selects the
 * field, OnKey then appends or deletes, and each way of finishing ends in EndEdit.
 */
namespace Tilewright.Engine;

/// <summary>
/// A short line that the player types at its end. Return, the back key or a press elsewhere ends the edit.
/// </summary>
public class TextField(Label label) : Control, IPointerClick, IKeyFocus, IUpdate
{
    /// <summary>
    /// Limits typing only; assigning Text accepts a longer string.
    /// </summary>
    private const int LongestText = 16;

    public Action<string>? Edited { get; set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            ShowState(instantly: true);
        }
    } = "";

    public void OnPointerClick()
    {
        if (Interactable)
            (World.Input.Focus, IsSelected) = (this, true);
    }

    public void OnKey(char key)
    {
        if (key is '\n' or IKeyFocus.Back)
            EndEdit();
        else if (key == '\b')
            Text = Text[..Math.Max(0, Text.Length - 1)];
        else if (Text.Length < LongestText)
            Text += key;
    }

    public void Update()
    {
        if (IsSelected && !Contains(World.Input.PressPosition))
            EndEdit();
    }

    protected override void ShowState(bool instantly)
    {
        base.ShowState(instantly);
        label.Text = IsSelected ? Text + '|' : Text;
    }

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        EndEdit();
    }

    private void EndEdit()
    {
        if (!IsSelected)
            return;

        // Deselected before Edited is told, so a handler that deactivates this field re-enters
        // EndEdit and returns at the check above, without a second report.
        IsSelected = false;
        if (World.Input.Focus == this)
            World.Input.Focus = null;
        Edited?.Invoke(Text);
    }
}
