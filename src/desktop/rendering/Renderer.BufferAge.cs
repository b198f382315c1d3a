namespace Tilewright.Desktop;

/// <summary>
/// Which picture a frame drawn in software is drawn over: the window's own back buffer where the window system says
/// how old it is, and otherwise the last picture, kept off the screen and copied to the window.
/// </summary>
internal sealed partial class Renderer
{
    private long _frames;
    private long? _keptFrame;
    private Surface _shown;
    private readonly List<Viewport> _drawn = [];

    private void DrawOver(DrawList list, Surface surface, int? backBufferAge)
    {
        _frames++;
        _drawn.Clear();
        if (backBufferAge is { } age)
        {
            DrawChanged(list, surface, age);
            if (_damage.IsWhole)
            {
                _drawn.Add(surface.Viewport);
            }
            else
            {
                for (int index = 0; index < _damage.Parts.Count; index++)
                    _drawn.Add(_damage.Pixels(_damage.Parts[index]));
            }
            _shown = surface;
        }
        else
        {
            // With this a software renderer lets go of the last frame's memory, which new pictures can then be
            // decoded in.
            Clear(surface);
            var (_, _, width, height) = surface.Viewport;
            var kept = _kept.Sized(width, height);
            int framesBack = _keptFrame is { } drawn
                ? (int)Math.Min(_frames - drawn, FrameDamage.MostFramesBack + 1)
                : 0;
            _keptFrame = _frames;
            DrawChanged(list, kept, framesBack);
            kept.CopyTo(_gl, surface);
            _drawn.Add(surface.Viewport);
            _shown = kept;
        }

        surface.Bind(_gl);
    }
}
