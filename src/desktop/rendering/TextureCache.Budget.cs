using Silk.NET.OpenGL;
using Texture = Tilewright.Engine.Texture;

namespace Tilewright.Desktop;

/// <summary>
/// What is loaded and what let go: the pictures a frame lacks are decoded side by side, and over the budget the idle
/// ones are let go, scenery first, or refilled with a new strip of land of the same size.
/// </summary>
internal sealed partial class TextureCache
{
    /// <summary>Room for one landscape and what is shown before it.</summary>
    private long BudgetBytes => _decoder.HalvesScenery ? 11 << 20 : 40 << 20;

    private void Request(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.IsHalved == _decoder.Halves(texture))
        {
            entry.LastFrame = _frame;
            return;
        }

        Drop(texture);
        _lacking.Add(texture);
    }

    private void MakeRoomAndDecode()
    {
        foreach (var texture in _lacking)
            _decoder.Begin(texture);

        var idle = _entries.Where(pair => pair.Value.LastFrame < _frame)
            .OrderBy(pair => (!pair.Key.IsScenery, pair.Value.LastFrame)).ToList();
        long wanted = 0;
        foreach (var texture in _lacking.Except(_toRefill.Keys).ToArray())
        {
            // Most strips of land are of one size. Refilling an old one spares the driver's heap a hole of a megabyte.
            int bytes = _decoder.Open(texture).Bytes;
            if (idle.FindIndex(pair => pair.Key.IsScenery && pair.Value.Bytes == bytes) is >= 0 and var same)
            {
                _entries.Remove(idle[same].Key);
                _toRefill[texture] = idle[same].Value.Handle;
                _bytes -= bytes;
                idle.RemoveAt(same);
            }

            wanted += bytes;
        }

        foreach (var (texture, _) in idle.TakeWhile(_ => _bytes + wanted > BudgetBytes))
            Drop(texture);
    }

    private Entry Load(Texture texture)
    {
        var picture = _decoder.Open(texture);
        picture.FinishDecoding();

        // Filling it takes unit 0, where the main texture may be bound already.
        uint before = _bound[0];
        uint handle = _toRefill.Remove(texture, out uint old) ? old : _gl.GenTexture();
        Prepare(handle, picture.IsGrey ? TextureMinFilter.Linear : _filter, texture.Repeats);
        foreach (var (index, level) in picture.Levels.Index())
            Fill(index, level.Width, level.Height, picture.IsGrey, picture.PixelsOf(level));
        var pixels = picture.PixelsOf(picture.Levels[0]);
        var (width, height) = (picture.Levels[0].Width, picture.Levels[0].Height);
        _kinds[handle] = TextureKinds.Of(width, height, picture.IsGrey, picture.Levels.Count, texture.Repeats);
        Bind(0, before);
        _boundKinds[0] = _kinds.GetValueOrDefault(before);
        var core = !_findsCores || picture.IsGrey || texture.Repeats ? null : OpaqueCore.Find(pixels, width, height);
        ChangingRows? rows = _findsCores && !picture.IsGrey && texture.IsScenery
            ? ChangingRows.Find(pixels, width, height)
            : null;
        _decoder.Forget(texture);
        _bytes += picture.Bytes;
        if (texture.IsScenery)
            _lastNewScenery = _frame;
        return _entries[texture] = new(handle, picture.Bytes, picture.IsHalved, core, rows) { LastFrame = _frame };
    }

    private void Drop(Texture texture)
    {
        if (!_entries.Remove(texture, out var entry))
            return;

        Delete(entry.Handle);
        _bytes -= entry.Bytes;
    }
}
