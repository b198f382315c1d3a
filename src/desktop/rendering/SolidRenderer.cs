/*
 * Draws a frame's solids in sorted order. ListPieces splits each solid into one piece for each
 * mesh slot that has a material, and Draw then draws the pieces from vertex arrays that ArrayFor
 * uploads on first use and keeps. The piece list is refilled on each call, and its solid indices
 * hold only for that call's span.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws meshes: the far before the near, since their edges blend, and at one depth slot by slot.</summary>
internal sealed class SolidRenderer(GL gl, MaterialBinder materials)
{
    private readonly Dictionary<Mesh, VertexArray> _meshes = [];
    private readonly List<Piece> _pieces = [];

    /// <summary>With a scissor, says which solids reach into it; the others are passed over.</summary>
    public (FrameDamage Damage, DirtyRect Part)? Only { get; set; }

    /// <param name="depthOnly">Whether only their depth is drawn, where their colours are there already.</param>
    public void Draw(ReadOnlySpan<Solid> solids, bool depthOnly = false)
    {
        ListPieces(solids);
        gl.Enable(EnableCap.CullFace);
        if (depthOnly)
            gl.ColorMask(false, false, false, false);
        Mesh? bound = null;
        VertexArray array = null!;
        foreach (var piece in _pieces)
        {
            if (Only is var (damage, part) && !damage.ReachesSolid(piece.Solid, part))
                continue;

            var solid = solids[piece.Solid];
            if (solid.Mesh != bound)
                (array = ArrayFor(bound = solid.Mesh)).Bind();
            materials.Use(piece.Material, Geometry.Solids).SetModel(solid.Transform);
            materials.Draw(array, piece.FirstIndex, piece.IndexCount);
        }

        gl.Disable(EnableCap.CullFace);
        if (depthOnly)
            gl.ColorMask(true, true, true, true);
    }

    private void ListPieces(ReadOnlySpan<Solid> solids)
    {
        _pieces.Clear();
        for (int index = 0; index < solids.Length; index++)
        {
            var (mesh, slotMaterials, transform) = solids[index];
            // The start moves on in the loop's own step, so a slot skipped for want of a material
            // still counts: slots of 6, 12 and 3 indices start at 0, 6 and 18.
            for (int slot = 0, first = 0; slot < mesh.Slots.Length; first += mesh.Slots[slot++].Length)
            {
                if (slot >= slotMaterials.Length || slotMaterials[slot] is not { } material)
                    continue;

                uint program = materials.ProgramFor(material, Geometry.Solids).Handle;
                // Negating the z translation puts larger z first in an ascending sort: z 5 gives
                // -5, ahead of z 2 at -2.
                _pieces.Add(new(-transform.M43, slot, program, index, first, mesh.Slots[slot].Length, material));
            }
        }

        // This sort is not stable, but slot and solid index together differ for every piece, so
        // ties cannot change order between frames.
        CollectionsMarshal.AsSpan(_pieces).Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private VertexArray ArrayFor(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var array))
            return array;

        array = new(gl, Geometry.Solids);
        array.SetVertices<MeshVertex>(mesh.Vertices, BufferUsageARB.StaticDraw);
        // Slots are joined in order, unused ones too, to match the starts counted in ListPieces.
        array.SetIndices([.. mesh.Slots.SelectMany(static slot => slot)]);
        return _meshes[mesh] = array;
    }

    private readonly record struct Piece(
        float Nearness, int Slot, uint Program, int Solid, int FirstIndex, int IndexCount, Material Material)
    {
        public (float, int, uint, int) Order => (Nearness, Slot, Program, Solid);
    }
}
