using System.Diagnostics;

namespace Tilewright.Desktop;

/// <summary>
/// The ways a shader is drawn, in software: each new way that meets a program which has had a variant built goes to a
/// copy of the program, so that the driver files every variant where the next run finds it.
/// </summary>
internal sealed partial class MaterialBinder
{
    /// <summary>A variant found in the driver's cache takes a few milliseconds at most; building one, tens.</summary>
    private static readonly TimeSpan Building = TimeSpan.FromMilliseconds(15);

    private readonly Dictionary<(ShaderProgram Program, int Way), ShaderProgram> _byWay = [];

    // Of each shader drawn, the program that new ways go to while it has had no variant built.
    private readonly Dictionary<ShaderProgram, ShaderProgram?> _open = [];

    // The shader and program that draw next in a way new to the program, which may have a variant built.
    private (ShaderProgram First, ShaderProgram Program)? _meeting;

    /// <summary>Draws with the program made current last, seeing whether the driver built a variant for it.</summary>
    public void Draw(VertexArray geometry, int firstIndex, int count)
    {
        if (_meeting is not var (first, program))
        {
            geometry.Draw(firstIndex, count);
            return;
        }

        long start = Stopwatch.GetTimestamp();
        geometry.Draw(firstIndex, count);
        if (Stopwatch.GetElapsedTime(start) > Building && _open[first] == program)
            _open[first] = null;
        _meeting = null;
    }

    private ShaderProgram ForWay(ShaderProgram first, Geometry geometry, string name)
    {
        int way = (int)Pass | (Framebuffer == 0 ? 0 : 4);
        // No shader here samples more than three textures.
        var units = first.SamplerUnits;
        for (int index = 0; index < units.Length && index < 3; index++)
            way |= (int)textures.KindAt(units[index]) << (8 + 8 * index);

        if (_byWay.TryGetValue((first, way), out var program))
            return program;

        // The shader's own program takes the first way it is drawn; a copy's making leaves it current.
        if (!_open.TryGetValue(first, out program))
            _open[first] = program = first;
        else if (program is null)
            _open[first] = _current = program = new(
                gl, cache, name, source.Vertex(geometry), source.Fragment(geometry, name));

        _meeting = (first, program);
        return _byWay[(first, way)] = program;
    }
}
