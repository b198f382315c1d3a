/*
 * Apply shrinks the picture into one small target, blurs it across into a second, blurs that up
 * into the first again and adds the result to the picture. Each pass reads what the one before it
 * wrote, so their order is fixed. The targets and materials are kept between calls, and only the
 * intensity is set anew.
 */
using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Makes what is bright glow: a small copy of the picture, blurred each way and added back.</summary>
internal sealed class Bloom
{
    // One size for every window, so the glow is equally wide in all of them.
    private const int Width = 135;
    private const int Height = 240;
    private const float Threshold = 0.6f;

    private readonly GL _gl;
    private readonly MaterialBinder _materials;
    private readonly TextureCache _textures;
    private readonly VertexArray _cover;
    private readonly RenderTarget _glow;
    private readonly RenderTarget _halfBlurred;
    private readonly Material _add = new("stages/bloom_add");
    private readonly Material _blurUp = new("stages/bloom_blur") { ["Step"] = new Vector4(0, 1f / Height, 0, 0) };
    /// <summary>
    /// One step is one pixel of the small target. Only this pass, the first to read the copy, is
    /// given the threshold.
    /// </summary>
    private readonly Material _blurAcross = new("stages/bloom_blur")
    {
        ["Step"] = new Vector4(1f / Width, 0, 0, 0),
        ["Threshold"] = Threshold,
    };

    public Bloom(GL gl, MaterialBinder materials, TextureCache textures)
    {
        (_gl, _materials, _textures) = (gl, materials, textures);
        (_glow, _halfBlurred) = (new(gl, textures), new(gl, textures));
        _cover = new(gl, Geometry.Quads);
        _cover.SetIndices([0, 1, 2]);
        // One triangle that reaches past the view covers all of it. Its texture coordinates run to
        // 2 where the position runs to 3, so they are exactly 1 at the view's edge.
        _cover.SetVertices<QuadVertex>(
            [new(new(-1, -1, 0), new(0, 0), 0), new(new(3, -1, 0), new(2, 0), 0), new(new(-1, 3, 0), new(0, 2), 0)],
            BufferUsageARB.StaticDraw);
    }

    public void Apply(Surface picture, float intensity)
    {
        var (glow, halfBlurred) = (_glow.Sized(Width, Height), _halfBlurred.Sized(Width, Height));
        picture.CopyTo(_gl, glow);
        // The triangle's corners are in clip space already. The matrix set before is not put back.
        _materials.ViewProjection = Matrix4x4.Identity;
        _add["Intensity"] = intensity;
        _cover.Bind();
        Pass(_blurAcross, _glow, halfBlurred);
        Pass(_blurUp, _halfBlurred, glow);
        Pass(_add, _glow, picture);
    }

    /// <summary>
    /// The target must not be the surface being read, since OpenGL leaves the result of that
    /// undefined.
    /// </summary>
    private void Pass(Material material, RenderTarget from, Surface to)
    {
        to.Bind(_gl);
        _textures.Bind(0, from.Texture);
        _materials.Use(material, Geometry.Quads);
        _materials.Draw(_cover, 0, 3);
    }
}
