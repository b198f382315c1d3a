namespace Tilewright.Engine;

/// <summary>The widgets whose layout is out of date. A frame in which nothing changed lays out nothing.</summary>
internal sealed class LayoutQueue
{
    // Arranging one widget may unsettle others. Two that never agree must not hang the game.
    private const int MostInOneFrame = 20_000;

    private readonly Queue<Widget> _waiting = new();

    public void Add(Widget widget)
    {
        if (widget.AwaitsLayout)
            return;

        widget.AwaitsLayout = true;
        _waiting.Enqueue(widget);
    }

    public void Settle()
    {
        for (int arranged = 0; arranged < MostInOneFrame && _waiting.TryDequeue(out var widget); arranged++)
        {
            widget.AwaitsLayout = false;
            if (widget.ActiveInHierarchy)
                Guard.Run(static widget => widget.Arrange(), widget);
        }
    }
}
