using Tilewright.Desktop;
using Xunit.Abstractions;
using static Tilewright.Tests.RendererTests;

namespace Tilewright.Tests;

/// <summary>
/// A frame drawn only where it changed is the frame drawn whole: over random scenes, and in the scenes where it once
/// was not. A world unit is 48 pixels here, and the world's origin lies at (270, 480) from the bottom left.
/// </summary>
public sealed class PartsAndWholeTests(ITestOutputHelper output)
{
    /// <summary>How many random scenes a run of the tests draws; the soak run draws far more.</summary>
    public const int Scenes = 100;

    private readonly TestWorld _test = new();

    private World World => _test.World;

    [Fact]
    public void every_frame_of_a_random_scene_drawn_in_parts_is_the_frame_drawn_whole()
    {
        long frames = RandomScenes.Check(Scenes, output.WriteLine);
        output.WriteLine($"{Scenes} scenes, {frames} frames");
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    public void a_patch_held_where_it_drifted_from_is_drawn_again_beside_a_patch_that_appears(float drift)
    {
        // A patch is 38.4 pixels across. The held one's left edge is at pixel 100 where it was drawn; the one that
        // appears ends 1.45 pixels short of it. The first drifts away, and in the frame the second appears, back.
        // Of materials of their own, so that they lie in runs of their own.
        var held = Patch(Color.Yellow, Left(100), -2);
        var appearing = Patch(Green, Left(100 - 1.45f - 38.4f), -1);
        (held.Material, appearing.Material) = (new("sprite"), new("sprite"));
        appearing.Active = false;
        World.Root.Children.Add(held);
        World.Root.Children.Add(appearing);

        var mismatches = DrawFrames(5, frame =>
        {
            held.LocalPosition = Left(100 + (frame is 1 ? drift / 2 : frame is 2 ? drift : 0));
            appearing.Active = frame >= 2;
        });

        Assert.Empty(mismatches);
    }

    [Fact]
    public void a_cover_that_turns_opaque_while_its_colour_is_held_does_not_hide_what_lies_under_it()
    {
        // A fade is held in every other frame: the cover is held at 0.95 in the frame in which it turns opaque, while a
        // patch over it moves, and the part around that patch is cut where the cover is.
        float[] alphas = [0.9f, 0.85f, 0.95f, 1, 1, 1];
        var under = Patch(Color.White, new(-1, 0, 0), -3);
        var cover = Patch(Blue with { A = alphas[0] }, Vector3.Zero, -2);
        (cover.Material, cover.SizeDelta) = (new("sprite"), new(5, 4));
        var over = Patch(Color.Red, new(0, 0, 0), -1);
        over.SizeDelta = new(2.5f);
        foreach (var patch in (Image[])[under, cover, over])
            World.Root.Children.Add(patch);

        var mismatches = DrawFrames(alphas.Length, frame =>
        {
            cover.Color = cover.Color with { A = alphas[frame] };
            over.LocalPosition = new(0.05f * frame, 0, 0);
        });

        Assert.Empty(mismatches);
    }

    [Fact]
    public void a_solid_whose_shader_reads_the_time_is_drawn_again_in_every_frame()
    {
        var block = TrialScene.Block(front: Color.Red, sides: Blue);
        block.Materials = [TrialScene.Shader("pulse", readsTime: true), block.Materials[1]];
        World.Root.Children.Add(block);

        Assert.Empty(DrawFrames(6, _ => { }));
    }

    [Fact]
    public void one_scrolling_material_on_runs_of_two_widths_steps_each_at_its_own_rate()
    {
        var stripes = TrialScene.Stripes(3);
        var narrow = Patch(Color.White, new(0, 3, 0), -3);
        var between = Patch(Green, new(0, 0, 0), -2);
        var wide = Patch(Color.White, new(0, -3, 0), -1);
        (narrow.Material, narrow.SizeDelta) = (stripes, new(2, 1));
        (wide.Material, wide.SizeDelta) = (stripes, new(9, 1));
        foreach (var patch in (Image[])[narrow, between, wide])
            World.Root.Children.Add(patch);

        Assert.Empty(DrawFrames(20, _ => { }));
    }

    [Fact]
    public void an_opaque_quad_that_stops_short_of_the_window_edge_leaves_the_column_along_it_to_what_lies_under_it()
    {
        // The opaque quad's left edge is 0.8 pixels in, so the first column shows the patch moving under it.
        var cover = Patch(Blue, new((0.8f + 96 - 270) / 48f, 0, 0), -1);
        (cover.Material, cover.SizeDelta) = (new("sprite"), new(4));
        var under = Patch(Color.White, new((5 - 270) / 48f, 0, 0), -2);
        World.Root.Children.Add(cover);
        World.Root.Children.Add(under);

        Assert.Empty(DrawFrames(5, frame => under.LocalPosition = new((5 - 270) / 48f, frame * 2.5f / 48, 0)));
    }

    [Fact]
    public void a_picture_drawn_over_one_two_frames_old_takes_in_what_changed_in_the_frame_between()
    {
        // Two back buffers taken in turn, as a window system that swaps them says, each two frames old once both are
        // drawn; a patch moves in every frame.
        var moving = Patch(Color.Yellow, Left(100), -1);
        World.Root.Children.Add(moving);
        var picture = new DrawList(World);

        var (wrong, inParts) = Screenshot.WithRenderer(renderer =>
        {
            RenderTarget[] buffers = [renderer.Target(), renderer.Target()];
            var (wrong, inParts) = (new List<int>(), 0);
            for (int frame = 0; frame < 8; frame++)
            {
                moving.LocalPosition = Left(100 + 7 * frame);
                _test.Frame();
                picture.Collect();
                var surface = buffers[frame % 2].Sized(540, 960);
                renderer.Draw(picture, surface, backBufferAge: frame < 2 ? 0 : 2);
                inParts += renderer.Drawn is [var only] && only == surface.Viewport ? 0 : 1;
                if (!renderer.Shown().Pixels.AsSpan().SequenceEqual(renderer.DrawnWhole(picture).Pixels))
                    wrong.Add(frame);
            }

            foreach (var buffer in buffers)
                buffer.Dispose();
            return (wrong, inParts);
        });

        Assert.Empty(wrong);
        Assert.Equal(5, inParts);
    }

    public enum Unseen { Behind, BehindClipped, Clear, Faint, Recoloured, FaintBesideHidden, Camouflaged }

    [Theory]
    [InlineData(false, 366, Unseen.Behind)]
    [InlineData(true, 366, Unseen.Behind)]
    [InlineData(false, 317.7f, Unseen.Behind)]
    [InlineData(false, 366, Unseen.BehindClipped)]
    [InlineData(true, 317.7f, Unseen.BehindClipped)]
    [InlineData(false, 366, Unseen.Clear)]
    [InlineData(true, 366, Unseen.Clear)]
    [InlineData(false, 366, Unseen.Faint)]
    [InlineData(false, 366, Unseen.Recoloured)]
    [InlineData(false, 150, Unseen.FaintBesideHidden)]
    [InlineData(false, 366, Unseen.Camouflaged)]
    public void a_drift_that_is_held_while_all_else_that_changes_is_unseen_still_moves_the_picture(
        bool fades, float middle, Unseen unseen)
    {
        // A picture drifts a third of a pixel a frame, or fades, and is held, while nothing else that changes can be
        // seen. A patch moves two pixels a frame, and is gone for a frame: behind an opaque panel of the interface, its
        // middle at the panel's, or its left edge two and a half pixels in from the panel's, at 296; or in the open,
        // clear or a 255th opaque over the dark clear colour, as a particle is as it is born, and changing colour
        // too, or beside a patch drifting faster, and held, behind the panel; or opaque, small and of one colour with
        // the patch it crosses, as a soft particle may be with the sky behind it. A panel may be larger and clipped to
        // that box, as a list's buttons are. A plain patch drawn a third of a pixel on may cover the same pixels, and a
        // picture is sampled anew.
        float x = (middle - 270) / 48;
        var drifting = Patch(Color.Yellow, Left(100), -2);
        bool behind = unseen is Unseen.Behind or Unseen.BehindClipped;
        Visual other = behind
            ? Patch(Green, new(x, 2, 0), -1)
            : new Speck(unseen switch { Unseen.Clear => 0, Unseen.Camouflaged => 1, _ => 1 / 255f })
            {
                Color = unseen == Unseen.Camouflaged ? Blue : Green,
                LocalPosition = new(x, 2, 0),
                LocalScale = new(unseen == Unseen.Camouflaged ? 0.5f : 1),
                Order = -1,
            };
        if (unseen == Unseen.Camouflaged)
            World.Root.Children.Add(new Image { Color = Blue, SizeDelta = new(6), LocalPosition = new(x, 2, 0), Order = -3 });
        var hidden = unseen == Unseen.FaintBesideHidden ? Patch(Green, new((366 - 270) / 48f, 2, 0), -1) : null;
        if (hidden is not null)
            World.Root.Children.Add(hidden);
        (drifting.Material, drifting.Sprite, other.Material) = (new("sprite"), TrialScene.Picture("minus"), new("sprite"));
        World.Root.Children.Add(drifting);
        World.Root.Children.Add(other);
        var panel = Place.Center(280, 300).Shifted(192, 192);
        if (unseen is Unseen.Behind or Unseen.FaintBesideHidden)
            World.Canvas.Children.Add(new Image { Color = Blue, Place = panel });
        else if (unseen == Unseen.BehindClipped)
        {
            var clip = new Widget { ClipsChildren = true, Place = panel };
            clip.Children.Add(new Image { Color = Blue, Place = Place.Center(600, 700) });
            World.Canvas.Children.Add(clip);
        }

        var (pictures, mismatches, held) = (new List<byte[]>(), new List<int>(), new List<int>());
        DrawFrames(6, frame =>
        {
            if (fades)
                drifting.Color = drifting.Color with { A = 1 - 0.02f * frame };
            else
                drifting.LocalPosition = Left(100 + frame / 3f);
            other.LocalPosition = new(x + frame * 2 / 48f, 2, 0);
            other.Active = frame != 3;
            if (unseen == Unseen.Recoloured)
                other.Color = frame % 2 == 1 ? Blue : Green;
            hidden?.LocalPosition = new((366 - 270 + frame * 0.45f) / 48, 2, 0);
        }, mismatches, (frame, shown, standing) =>
        {
            pictures.Add(shown);
            if (!shown.AsSpan().SequenceEqual(standing))
                held.Add(frame);
        });

        // What is held is drawn where it stands, and the picture is the one of things as they are.
        Assert.Empty(mismatches);
        Assert.Empty(held);
        for (int frame = 1; frame < pictures.Count; frame++)
            Assert.False(pictures[frame].AsSpan().SequenceEqual(pictures[frame - 1]), $"frame {frame} repeats the last");
    }

    /// <summary>A patch in a tint of its own, whatever its colour, as a particle is drawn in.</summary>
    private sealed class Speck(float alpha) : Visual
    {
        protected internal override void Paint(QuadBatch quads)
        {
            quads.Use(Material, null);
            quads.Add(Rect.Around(Vector2.Zero, new(0.8f)), Rect.Unit, Color with { A = alpha });
        }
    }

    /// <summary>Where a patch's middle is in the world, whose left edge is at the pixel.</summary>
    private static Vector3 Left(float pixel) => new((pixel + 19.2f - 270) / 48, 0, 0);

    /// <returns>The frames, after the first, in which the picture drawn in parts was not the one drawn whole.</returns>
    private List<int> DrawFrames(int frames, Action<int> change)
    {
        List<int> mismatches = [];
        DrawFrames(frames, change, mismatches, (_, _, _) => { });
        return mismatches;
    }

    /// <param name="shown">Takes each frame, the picture shown in it, and the picture of things as they stand.</param>
    private void DrawFrames(int frames, Action<int> change, List<int> mismatches, Action<int, byte[], byte[]> shown)
    {
        var picture = new DrawList(World);
        Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            for (int frame = 0; frame < frames; frame++)
            {
                change(frame);
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);
                var pixels = renderer.Shown().Pixels;
                if (!pixels.AsSpan().SequenceEqual(renderer.DrawnWhole(picture).Pixels))
                    mismatches.Add(frame);
                shown(frame, pixels, renderer.Capture(picture, 540, 960).Pixels);
            }

            target.Dispose();
            return 0;
        });
    }
}
