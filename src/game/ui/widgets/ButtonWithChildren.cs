namespace Tilewright.Game;

/// <summary>A button whose pictures and texts fade while it is disabled.</summary>
public class ButtonWithChildren : Button
{
    private readonly List<(Visual child, float alpha, float alpha_last)> _children = [];
    private bool _is_faded;

    /// <summary>Has the image or label take this opacity while the button is disabled.</summary>
    public T fading<T>(T child, float alpha = 0.6f) where T : Visual
    {
        _children.Add((child, alpha, child.Alpha));
        return child;
    }

    protected override void ShowState(bool instantly)
    {
        if (_is_faded != (State == ControlState.Disabled))
        {
            _is_faded = !_is_faded;
            for (int i = 0; i < _children.Count; i++)
            {
                var (child, alpha, alpha_last) = _children[i];
                _children[i] = (child, alpha, child.Alpha);
                child.Alpha = _is_faded ? alpha : alpha_last;
            }
        }

        base.ShowState(instantly);
    }
}
