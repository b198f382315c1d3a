using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>A world unit is 96 screen points, and the world's origin lies at (540, 960).</summary>
public sealed class RendererTests
{
    internal static readonly Color Green = new(0, 1, 0);
    internal static readonly Color Blue = new(0, 0, 1);

    private readonly TestWorld _test = new();

    private World World => _test.World;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void solids_hide_the_backdrop_and_what_is_behind_them_but_not_the_overlay(bool multisample)
    {
        World.Root.Children.Add(TrialScene.Block(front: Color.Red, sides: Blue));
        World.Root.Children.Add(Patch(Green, new(-1, 0.5f, -5), order: -1));
        World.Root.Children.Add(Patch(Green, new(-1, -0.5f, 5), order: 0));
        World.Root.Children.Add(Patch(Green, new(1, 0.5f, -5), order: 0));
        World.Root.Children.Add(Patch(Green, new(1, -0.5f, 5), order: 1));

        var shot = Screenshot.Of(World, multisample: multisample);

        Assert.All(
            [shot[460, 1008], shot[460, 912]], color => Assert.True(color is { R: > 0.5f, G: < 0.1f, B: < 0.1f }));
        Assert.All(
            [shot[425, 1008], shot[425, 912], shot[620, 1008], shot[620, 912]], color => Assert.Equal(Green, color));
    }

    [Fact]
    public void materials_of_one_shader_keep_their_own_properties_and_share_the_time()
    {
        var probe = TrialScene.Shader("probe", readsTime: true);
        var dressed = new Material(probe) { ["Red"] = 1, ["Picture"] = TrialScene.Picture("minus").Texture };
        World.Canvas.Children.Add(new Image { Material = dressed, Place = Place.Top(960) });
        World.Canvas.Children.Add(new Image { Material = probe, Place = Place.Bottom(960) });
        _test.Wait(0.4f);

        var shot = Screenshot.Of(World);

        Assert.Equal(["FFFF66", "FF0066", "00FF66"], [shot[540, 1440].Hex, shot[540, 1800].Hex, shot[540, 840].Hex]);
    }

    [Fact]
    public void a_material_that_does_not_say_its_shader_reads_the_time_is_refused_where_it_is_first_drawn()
    {
        World.Canvas.Children.Add(new Image { Material = TrialScene.Shader("pulse"), Place = Place.Fill() });

        var refusal = Assert.Throws<ContentException>(() => Screenshot.Of(World));

        Assert.EndsWith("pulse.glsl: it reads the time, which its material does not say", refusal.Message);
    }

    [Fact]
    public void pictures_stand_upright_blend_by_their_alpha_and_are_clipped()
    {
        var sign = new Image(TrialScene.Picture("warning"))
        {
            Place = Place.Center(1000, 1000),
            Color = new(1, 0, 0, 0.6f),
        };
        World.Canvas.Children.Add(new Image { Color = Blue, Place = Place.Fill() });
        World.Canvas.Children.Add(
            new Widget { ClipsChildren = true, Place = Place.Center(500, 1000), Children = { sign } });

        var shot = Screenshot.Of(World);

        Assert.Equal("990066", shot[300, 680].Hex);
        Assert.Equal(Blue, shot[300, 1240]);
        Assert.Equal(Blue, shot[280, 680]);
    }

    [Fact]
    public void a_picture_that_a_material_brings_leaves_the_main_picture_in_place_in_its_first_frame()
    {
        var banner = TrialScene.Picture("banner");
        World.Canvas.Children.Add(new Image(banner) { Place = Place.Left(540) });
        Screenshot.Of(World);
        var paired = new Material(TrialScene.Shader("paired")) { ["Picture"] = TrialScene.Picture("grain").Texture };
        World.Canvas.Children.Add(new Image(banner) { Material = paired, Place = Place.Right(540) });

        var shot = Screenshot.Of(World);

        Assert.Equal(shot[20, 900].Hex, shot[560, 900].Hex);
        Assert.NotEqual("FFFFFF", shot[560, 900].Hex);
    }

    [Fact]
    public void bloom_spreads_the_light_of_the_world_but_not_of_the_interface()
    {
        World.Root.Children.Add(Patch(Color.White, Vector3.Zero, order: 0));
        World.Canvas.Children.Add(new Image { Place = Place.Top(100) });
        var plain = Screenshot.Of(World);
        World.Camera.BloomIntensity = 2;

        var glowing = Screenshot.Of(World);

        Assert.True(glowing[590, 960].R > plain[590, 960].R + 0.05f);
        Assert.Equal(plain[540, 1810], glowing[540, 1810]);
    }

    [Fact]
    public void a_frame_of_the_trial_scene_allocates_nothing()
    {
        TrialScene.Build(World, new FakeApp(""));
        World.Camera.BloomIntensity = 1;
        _test.Wait(5);
        var picture = new DrawList(World);

        long allocated = Screenshot.WithRenderer(renderer =>
        {
            // The first two fill what is kept to compare a frame with the one before.
            Frame();
            Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;

            void Frame()
            {
                World.Frame();
                picture.Collect();
                renderer.Draw(picture, new(0, Viewport.Within(540, 960)));
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void a_frame_drawn_in_parts_over_the_picture_kept_under_moving_tiles_allocates_nothing()
    {
        var (floor, shadow, face) = TileOverStillFloor();
        foreach (var visual in (SceneObject[])[floor, shadow, face])
            World.Root.Children.Add(visual);
        var picture = new DrawList(World);

        var (allocated, fromBeneath, parts) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            bool drewPieces = renderer.DrawsHeldPieces;
            renderer.DrawsHeldPieces = true;
            for (int frame = 0; frame < 8; frame++)
                Frame(frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame(8);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var result = (allocated, renderer.DrawnFromBeneath, renderer.Drawn.Count);
            renderer.DrawsHeldPieces = drewPieces;
            target.Dispose();
            return result;

            void Frame(int frame)
            {
                (shadow.LocalPosition, face.LocalPosition) = (new(-1.9f + frame * 0.2f, -0.1f, 0), new(-2 + frame * 0.2f, 0, 0));
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);
            }
        });

        Assert.Equal(0, allocated);
        Assert.InRange(fromBeneath, 1, parts);
    }

    /// <param name="buffers">
    /// 0 draws over a picture kept by the renderer; 1 over the window's own, which keeps it; 2 over two taking turns.
    /// </param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void a_picture_drawn_again_only_where_it_changed_is_the_one_drawn_whole(int buffers)
    {
        var block = TrialScene.Block(front: Color.Red, sides: Blue);
        var coming = TrialScene.Block(front: Green, sides: Blue);
        coming.LocalPosition = new(3, 3, 1);
        var moving = Patch(Green, new(-2, 3, 0), order: 1);
        var blinking = Patch(Color.White, new(2, -3, 0), order: -1);
        var scrolling = TrialScene.Stripes(0.5f);
        var label = new Image { Place = Place.Top(200), Color = Blue };

        // Opaque, and over the scrolling picture: what changes beneath it need not be drawn, what changes on it must.
        var cover = new Image { Color = Color.Rgb(0x404060), SizeDelta = new(4, 3), LocalPosition = new(0, -5.5f, 0) };
        cover.Order = -1;
        var onCover = Patch(Color.Red, new(0.5f, -5.5f, 0), order: 0);
        World.Root.Children.Add(cover);
        World.Root.Children.Add(onCover);
        World.Root.Children.Add(block);
        World.Root.Children.Add(coming);
        World.Root.Children.Add(moving);
        World.Root.Children.Add(blinking);
        World.Root.Children.Add(
            new Image { Material = scrolling, SizeDelta = new(3, 1), LocalPosition = new(0, -6, 0), Order = -2 });
        World.Canvas.Children.Add(label);
        var picture = new DrawList(World);

        var (kept, whole) = Screenshot.WithRenderer(renderer =>
        {
            var targets = Enumerable.Range(0, buffers).Select(_ => renderer.Target()).ToArray();
            for (int frame = 0; frame < 40; frame++)
            {
                // Each kind of change in turn: a solid turns, one comes and goes, a quad moves, one comes and goes, a
                // colour and a size change, and a scrolling material moves on by whole pixels.
                block.LocalRotation = new(frame * 3, frame * 2, 0);
                moving.LocalPosition = new(-2 + frame * 0.1f, 3, 0);
                blinking.Active = frame % 7 < 4;
                coming.Active = frame % 8 < 4;
                label.Color = frame % 5 == 0 ? Green : Blue;
                label.Place = Place.Top(200 + frame % 3 * 50);
                onCover.Active = frame % 3 == 0;
                _test.Frame();
                picture.Collect();
                if (buffers == 0)
                    renderer.Draw(picture, new(0, Viewport.Within(540, 960)));
                else
                    renderer.Draw(picture, targets[frame % buffers].Sized(540, 960), frame < buffers ? 0 : buffers);
            }

            var shown = (renderer.Shown(), renderer.Capture(picture, 540, 960));
            Array.ForEach(targets, target => target.Dispose());
            return shown;
        });

        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    [Fact]
    public void scenery_drifting_by_less_than_a_pixel_and_fades_are_drawn_less_often_beside_other_changes_and_stop_where_they_are()
    {
        // A world unit is 48 pixels: the first moves a quarter of a pixel a frame, the second two pixels. The third
        // stays, and fades; the fourth drifts as the first does, and fades.
        var drifting = Patch(Green, new(-2, 0, 0), order: -1);
        var quick = Patch(Color.White, new(2, -4, 0), order: -1);
        var fading = Patch(Color.Red, new(2, 4, 0), order: 0);
        var twinkling = Patch(Blue, new(-2, -4, 0), order: -1);
        World.Root.Children.Add(twinkling);
        World.Root.Children.Add(drifting);
        World.Root.Children.Add(quick);
        World.Root.Children.Add(fading);
        var picture = new DrawList(World);

        var (drifted, faded, twinkled, alone, shown, whole) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            bool fresh = true;
            Frames(1, () => { });
            int drifted = Frames(19, Drift);
            Frames(1, () => { });
            int faded = Frames(20, Fade);
            Frames(1, () => { });
            int twinkled = Frames(20, Twinkle);
            Frames(1, () => { });

            // Alone, each is drawn in every frame, or the picture would stand still while something moves.
            int[] alone = [Frames(19, Drift, besideQuick: false), Frames(20, Fade, besideQuick: false)];
            Frames(2, () => { });
            var result = (drifted, faded, twinkled, alone, renderer.Shown(), renderer.Capture(picture, 540, 960));
            target.Dispose();
            return result;

            // How many frames drew it, besides the quick one's part when that moves too.
            int Frames(int count, Action move, bool besideQuick = true)
            {
                int drawn = 0;
                for (int frame = 0; frame < count; frame++)
                {
                    move();
                    if (besideQuick)
                        quick.LocalPosition += new Vector3((frame % 2 == 0 ? 2f : -2f) / 48, 0, 0);
                    _test.Frame();
                    picture.Collect();
                    renderer.Draw(picture, target.Sized(540, 960), backBufferAge: fresh ? 0 : 1);
                    fresh = false;
                    drawn += renderer.Drawn.Count > (besideQuick ? 1 : 0) ? 1 : 0;
                }

                return drawn;
            }
        });

        Assert.InRange(drifted, 3, 5);
        Assert.Equal(10, faded);
        Assert.Equal(10, twinkled);
        Assert.Equal([19, 20], alone);
        Assert.Equal(whole.Pixels, shown.Pixels);

        void Drift() => drifting.LocalPosition += new Vector3(0.25f / 48, 0, 0);

        void Fade() => fading.Color = fading.Color with { A = fading.Color.A - 0.02f };

        void Twinkle()
        {
            twinkling.LocalPosition += new Vector3(0.25f / 48, 0, 0);
            twinkling.Color = twinkling.Color with { A = twinkling.Color.A - 0.02f };
        }
    }

    [Fact]
    public void what_changes_behind_an_opaque_cover_or_leaves_a_run_is_drawn_again_only_where_it_is()
    {
        // The cover is 4 × 3 units; the patch moving behind it stays within it. A world unit is 48 pixels.
        var cover = new Image { Color = Color.Rgb(0x404060), SizeDelta = new(4, 3), LocalPosition = new(0, 4, 0) };
        (cover.Order, cover.Material) = (-4, new("sprite"));
        var behind = Patch(Color.White, new(-1, 4, 0), order: -5);
        behind.Material = new("sprite");
        World.Root.Children.Add(cover);
        World.Root.Children.Add(behind);

        // Tiles of two layers: all the faces are drawn, and then all the marks. Each tile bears six marks, as a number
        // of two glyphs drawn with outline and shadow does, so that a tile that leaves the run of marks, or comes back
        // to its place in it, moves more quads than lie side by side in the frames compared.
        var marked = new Material("sprite");
        var tiles = Enumerable.Range(0, 6).Select(index =>
        {
            var face = Patch(Green, new(index - 2.5f, -3, 0), order: 0);
            for (int mark = 0; mark < 6; mark++)
            {
                face.Children.Add(new Image
                {
                    Material = marked,
                    SizeDelta = new(0.12f),
                    LocalPosition = new(mark % 2 * 0.2f - 0.1f, mark / 2 * 0.2f - 0.2f, -0.01f),
                    Color = Blue,
                });
            }

            World.Root.Children.Add(face);
            return face;
        }).ToArray();
        var picture = new DrawList(World);

        var (drawnBehind, lifted, setDown, leftmost, kept, whole) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            Draw(fresh: true);
            float drawnBehind = 0;
            for (int frame = 0; frame < 5; frame++)
            {
                behind.LocalPosition += new Vector3(0.3f, 0.1f, 0);
                drawnBehind += Draw();
            }

            // Lifted, as a tile that is picked up: farther, so drawn before the others, in runs of its own.
            tiles[3].LocalPosition += new Vector3(0, 0.5f, 0.5f);
            float lifted = Draw();
            tiles[3].LocalPosition -= new Vector3(0, 0.5f, 0.5f);
            float setDown = Draw();

            // A row that slides: two tiles raised over the rest, then sinking into place a little behind them as the
            // last is raised. Their runs now come before the others', which lost a tile.
            foreach (var tile in tiles[1..3])
                tile.LocalPosition -= new Vector3(0, 0, 0.5f);
            Draw();
            foreach (var tile in tiles[1..3])
                tile.LocalPosition += new Vector3(0, 0, 0.55f);
            tiles[5].LocalPosition -= new Vector3(0, 0, 0.5f);
            Draw();
            int leftmost = renderer.Drawn.Min(part => part.X);

            // Their faces rejoin the others', and their marks, still sinking, come before all the faces.
            foreach (var tile in tiles[1..3])
            {
                tile.LocalPosition -= new Vector3(0, 0, 0.05f);
                foreach (var mark in tile.Children)
                    mark.LocalPosition += new Vector3(0, 0, 0.03f);
            }

            Draw();
            leftmost = Math.Min(leftmost, renderer.Drawn.Min(part => part.X));
            var result = (
                drawnBehind, lifted, setDown, leftmost, renderer.Shown(), renderer.Capture(picture, 540, 960));
            target.Dispose();
            return result;

            float Draw(bool fresh = false)
            {
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: fresh ? 0 : 1);
                return renderer.Drawn.Sum(part => (float)part.Width * part.Height);
            }
        });

        // A tile is 38 pixels across; lifted, it is drawn where it was and where it is, with a little around both.
        Assert.Equal(0, drawnBehind);
        Assert.InRange(lifted, 1, 3 * 48 * 48);
        Assert.InRange(setDown, 1, 3 * 48 * 48);

        // The first tile, which never moved, spans pixels 131 to 169 across.
        Assert.InRange(leftmost, 170, 540);
        Assert.Equal(whole.Pixels, kept.Pixels);

    }

    [Fact]
    public void a_curtain_over_the_window_hides_all_beneath_it_until_it_is_lifted_and_what_it_hides_is_not_loaded()
    {
        var hidden = TrialScene.Picture("hidden");
        var block = TrialScene.Block(front: Color.Red, sides: Blue);
        World.Root.Children.Add(block);
        World.Root.Children.Add(new Image(hidden) { SizeDelta = new(2), LocalPosition = new(-2, 3, 0), Order = -1 });
        var curtain = new Image { Color = Color.Rgb(0x203040), Place = Place.Fill(), ReachesWindow = true };
        World.Canvas.Children.Add(curtain);
        var picture = new DrawList(World);

        var (loadedUnder, mismatches) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            List<int> mismatches = [];
            bool loadedUnder = false;
            for (int frame = 0; frame < 8; frame++)
            {
                block.LocalRotation = new Vector3(10, 20 * frame, 0);
                curtain.Active = frame < 4;
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);
                // Capturing the picture draws everything, so only the first frame tells.
                loadedUnder |= frame == 0 && renderer.Holds(hidden.Texture);
                if (!renderer.Shown().Pixels.AsSpan().SequenceEqual(renderer.Capture(picture, 540, 960).Pixels))
                    mismatches.Add(frame);
            }

            target.Dispose();
            return (loadedUnder, mismatches);
        });

        Assert.False(loadedUnder);
        Assert.Empty(mismatches);
    }

    [Fact]
    public void a_strip_of_land_scrolling_on_is_drawn_again_only_in_the_rows_where_its_land_changes()
    {
        // 12 units by 6, 576 by 288 pixels; its picture hangs from the top at its own shape, a third of the height.
        var land = new Material("landscape")
        {
            ReadsTime = true,
            Scrolls = new("Speed", "ImageWidth", Hang: "Aspect"),
            ["ImageWidth"] = GameBackgroundAnimation.image_width,
            ["Speed"] = 0.5f,
            ["Aspect"] = 6f / 12,
            ["Shade"] = Color.Rgb(0x304060),
            ["Light"] = Color.Rgb(0xE0C080),
            ["Mist"] = Color.Rgb(0x8090B0, 0.5f),
        };
        var strip = new Image(Sprite.Scenery("landscape/pines", repeats: true))
        {
            Material = land,
            SizeDelta = new(12, 6),
            LocalPosition = new(0, -4, 0),
            Order = -2,
        };
        World.Root.Children.Add(Patch(Blue, new(0, -4, 0), order: -3));
        World.Root.Children.Add(strip);
        var picture = new DrawList(World);

        var (scrolled, most, kept, whole) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            var (scrolled, most) = (0, 0f);
            for (int frame = 0; frame < 40; frame++)
            {
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);

                // The first is drawn whole, and so is the one after the picture was loaded.
                float drawn = renderer.Drawn.Sum(part => (float)part.Width * part.Height);
                if (frame > 1 && drawn > 0)
                    (scrolled, most) = (scrolled + 1, Math.Max(most, drawn));
            }

            var result = (scrolled, most, renderer.Shown(), renderer.Capture(picture, 540, 960));
            target.Dispose();
            return result;
        });

        Assert.InRange(scrolled, 3, 20);
        Assert.InRange(most, 1, 0.5f * 540 * 288);
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    [Fact]
    public void a_blinking_frame_is_drawn_over_the_picture_kept_of_what_lies_under_it_until_that_changes()
    {
        // Under the frames: a floor, a patch that wanders in, and a turning block, which the frames reach into.
        var floor = Patch(Blue, new(0, 0, 0), order: -2);
        floor.SizeDelta = new(6, 4);
        var wandering = Patch(Color.White, new(-5, 0.5f, 0), order: -1);
        var block = TrialScene.Block(front: Color.Red, sides: Green);
        block.LocalScale = new(0.5f);
        var frames = Enumerable.Range(0, 4).Select(index => Patch(Color.Yellow, new(index - 1.5f, 0, 0), order: 0))
            .ToArray();
        var over = Patch(Green, new(0.5f, 0.3f, 0), order: 1);
        over.SizeDelta = new(0.3f);

        // A larger patch of another material that starts to fade takes the kept picture over.
        var glow = new Material("sprite");
        var larger = Patch(Color.White, new(0, -3, 0), order: 2);
        (larger.SizeDelta, larger.Material) = (new(3, 1), glow);
        foreach (var visual in (SceneObject[])[floor, wandering, block, .. frames, over, larger])
            World.Root.Children.Add(visual);

        var (fromBeneath, mismatches) = DrawInParts(frames: 60, stages: 5, frame =>
        {
            // A fade is shown a frame late every other frame, so it changes only in even ones, and the picture is
            // compared with one drawn whole in the odd ones.
            int stage = frame / 12;
            foreach (var each in frames)
                each.Color = each.Color with { A = 1 - frame / 2 % 6 * 0.1f };
            if (stage == 1)
                wandering.LocalPosition += new Vector3(0.4f, 0, 0);
            if (stage == 2)
                block.LocalRotation = new(frame * 4, frame * 3, 0);
            over.Active = stage != 3 || frame % 2 == 0;
            if (stage == 4)
                larger.Color = larger.Color with { A = 1 - frame / 2 % 6 * 0.1f };
        });

        // Every stage draws some parts from the kept picture. Where the block turns under the frames, only pieces of
        // them beside it are, which the pictures drawn whole would show if the block's were taken from it.
        Assert.Empty(mismatches);
        Assert.All([fromBeneath[0], fromBeneath[1], fromBeneath[3], fromBeneath[4]], count => Assert.InRange(count, 2, 60));
        Assert.InRange(fromBeneath[2], 1, fromBeneath[0] + fromBeneath[1] + fromBeneath[3] + fromBeneath[4]);
    }

    [Fact]
    public void what_moves_over_a_still_floor_is_drawn_over_the_picture_kept_of_the_floor()
    {
        // A shadow and a face slide over the floor and a cell.
        var (floor, shadow, face) = TileOverStillFloor();
        var cell = Patch(Blue, new(1, 0, 0), order: -4);
        foreach (var visual in (SceneObject[])[floor, cell, shadow, face])
            World.Root.Children.Add(visual);

        var (fromBeneath, mismatches) = DrawInParts(frames: 40, stages: 4, frame =>
        {
            // In the third stage the cell under the path changes colour as they pass it, in even frames as a fade is.
            float x = -2 + frame % 20 * 0.2f;
            shadow.LocalPosition = new(x + 0.1f, -0.1f, 0);
            face.LocalPosition = new(x, 0, 0);
            if (frame / 10 == 2)
                cell.Color = frame / 2 % 2 == 0 ? Blue : Green;
        });

        Assert.Empty(mismatches);
        Assert.All([fromBeneath[0], fromBeneath[1], fromBeneath[3]], count => Assert.InRange(count, 5, 40));
    }

    [Fact]
    public void tiles_that_move_take_the_picture_down_from_under_a_blinking_frame_to_their_shadows_until_all_is_still()
    {
        // A frame over the tile blinks all along, and so does a button beside the floor, drawn before the shadow: what
        // changes there is not over the floor, and takes no picture.
        var (floor, shadow, face) = TileOverStillFloor();
        var frame = Patch(Color.White, new(-2, 0, 0), order: 1);
        (frame.SizeDelta, frame.Material) = (new(1), new Material("sprite"));
        var button = Patch(Color.White, new(0, -4, 0), order: -3);
        (button.SizeDelta, button.Material) = (new(2, 1), new Material("sprite"));
        foreach (var visual in (SceneObject[])[floor, shadow, face, frame, button])
            World.Root.Children.Add(visual);

        var beneath = new List<int>();
        var (fromBeneath, mismatches) = DrawInParts(frames: 120, stages: 6, beneath: beneath, change: index =>
        {
            // The tile halts for a moment on the way.
            if (index is >= 40 and < 80 and not (>= 56 and < 62))
            {
                float x = -2 + index % 20 * 0.2f;
                shadow.LocalPosition = new(x + 0.1f, -0.1f, 0);
                face.LocalPosition = new(x, 0, 0);
                frame.LocalPosition = new(x, 0, 0);
            }

            frame.Color = frame.Color with { A = 1 - index / 2 % 6 * 0.1f };
            button.Color = button.Color with { A = 1 - index / 4 % 6 * 0.1f };
        });

        // The floor is run 0, the button 1, the shadow 2, the face 3 and the frame 4. The picture of the floor is taken
        // as the scene is first drawn, and the frame takes it over once all has been still a while. While the tile
        // moves, and while it halts, its parts are drawn over the picture of the floor; a while after it stops, over all
        // under the frame.
        Assert.Empty(mismatches);
        Assert.Equal([2, 4, 2, 4], [beneath[0], beneath[39], beneath[79], beneath[119]]);
        Assert.All(beneath[40..80], run => Assert.Equal(2, run));
        Assert.All(fromBeneath[1..], count => Assert.InRange(count, 5, 60));
    }

    [Fact]
    public void a_picture_shown_for_the_first_time_is_drawn_only_where_it_is()
    {
        World.Root.Children.Add(Patch(Blue, new(0, 0, 0), order: -1));
        var sign = new Image(TrialScene.Picture("minus")) { SizeDelta = new(1), LocalPosition = new(2, 3, 0) };
        var picture = new DrawList(World);

        var (drawn, kept, whole) = Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            var drawn = new List<float>();
            for (int frame = 0; frame < 4; frame++)
            {
                if (frame == 2)
                    World.Root.Children.Add(sign);
                _test.Frame();
                picture.Collect();
                renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);
                drawn.Add(renderer.Drawn.Sum(part => (float)part.Width * part.Height));
            }

            var result = (drawn, renderer.Shown(), renderer.Capture(picture, 540, 960));
            target.Dispose();
            return result;
        });

        // A unit is 48 pixels: the picture's box and a little around it, and nothing in the frame after.
        Assert.Equal([540 * 960, 0, 0], [drawn[0], drawn[1], drawn[3]]);
        Assert.InRange(drawn[2], 48 * 48, 2 * 48 * 48);
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    /// <summary>
    /// Draws the world frame by frame over the last picture, after each change, and counts by stage the parts, and
    /// pieces of parts, drawn over a kept picture, as a software driver on one thread has them drawn. A change of colour
    /// alone may be shown a frame late, so only odd frames are compared with the picture drawn whole.
    /// </summary>
    /// <param name="beneath">Where given, gains the run that the cached layer was kept under in each frame.</param>
    private (int[] FromBeneath, List<int> Mismatches) DrawInParts(
        int frames, int stages, Action<int> change, List<int>? beneath = null)
    {
        var picture = new DrawList(World);
        return Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            var (fromBeneath, mismatches) = (new int[stages], new List<int>());
            bool drewPieces = renderer.DrawsHeldPieces;
            renderer.DrawsHeldPieces = true;
            try
            {
                // The renderer is shared, and what it drew last must not matter: here a scene that is not this one.
                var other = new TestWorld();
                other.World.Root.Children.Add(Patch(Green, new(1, 1, 0), order: -5));
                other.Frame();
                var otherPicture = new DrawList(other.World);
                otherPicture.Collect();
                renderer.Draw(otherPicture, target.Sized(540, 960), backBufferAge: 0);
                for (int frame = 0; frame < frames; frame++)
                {
                    change(frame);
                    _test.Frame();
                    picture.Collect();
                    renderer.Draw(picture, target.Sized(540, 960), backBufferAge: frame == 0 ? 0 : 1);
                    fromBeneath[frame * stages / frames] += renderer.DrawnFromBeneath;
                    beneath?.Add(renderer.Beneath);
                    if (frame % 2 == 1
                        && !renderer.Shown().Pixels.AsSpan().SequenceEqual(renderer.Capture(picture, 540, 960).Pixels))
                        mismatches.Add(frame);
                }
            }
            finally
            {
                renderer.DrawsHeldPieces = drewPieces;
                target.Dispose();
            }

            return (fromBeneath, mismatches);
        });
    }

    /// <summary>
    /// A tile's face and shadow over a floor. The shadow has a material of its own, as a tile's has a picture, so that it
    /// is not drawn in one run with the floor.
    /// </summary>
    private static (Image Floor, Image Shadow, Image Face) TileOverStillFloor()
    {
        var shadow = Patch(Color.Rgb(0x101020, 0.5f), new(-2, -0.1f, 0), order: -2);
        shadow.Material = new Material("sprite");
        return (new Image { Color = Color.Rgb(0x404060), SizeDelta = new(6, 5), Order = -5 }, shadow,
            Patch(Color.Yellow, new(-2, 0, 0), order: 0));
    }

    internal static Image Patch(Color color, Vector3 position, int order) =>
        new() { Color = color, SizeDelta = new(0.8f), LocalPosition = position, Order = order };
}
