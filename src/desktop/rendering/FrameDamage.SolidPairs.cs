/*
 * Lets the solids of this frame be walked beside the last frame's: a matched pair adds nothing to
 * the dirty region, while one that came, went or differs adds its screen box.
 */
using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>The solids of two frames, alike where their mesh, place and materials are.</summary>
internal sealed partial class FrameDamage
{
    private readonly struct SolidPairs(FrameDamage damage) : IPairs
    {
        public int NowCount => damage._solids.Count;

        public int BeforeCount => damage._lastSolids.Count;

        public bool Match(int now, int before)
        {
            var (solid, was) = (damage._solids[now], damage._lastSolids[before]);
            // Slots are compared by content, so a solid still matches when its slots start
            // elsewhere in the list. A material that reads the time puts the frame in its slot,
            // which keeps its solid from matching from one frame to the next.
            return solid.Mesh == was.Mesh && solid.Transform == was.Transform
                && CollectionsMarshal.AsSpan(damage._slots).Slice(solid.FirstSlot, solid.Slots)
                    .SequenceEqual(CollectionsMarshal.AsSpan(damage._lastSlots).Slice(was.FirstSlot, was.Slots));
        }

        public (int Came, int Went) Nearer(int now, int before) => default;

        public void Paired(int now, int before)
        {
        }

        public void Differ(int now, int before)
        {
            // Both boxes are needed: a solid that moved must be drawn at its new place and cleared
            // from its old one.
            Came(now);
            Went(before, now);
        }

        public void Came(int now) => damage._region.Include(
            damage._solids[now].Low, damage._solids[now].High, int.MaxValue, damage.SolidsOrder);

        public void Went(int before, int now) => damage._region.Include(
            damage._lastSolids[before].Low, damage._lastSolids[before].High, int.MaxValue, damage.SolidsOrder);
    }
}
