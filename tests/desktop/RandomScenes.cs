using System.Text;
using CsCheck;
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>
/// Random scenes drawn frame by frame over the last picture, only where they changed, each frame held pixel for pixel
/// to the same frame drawn whole: patches of shared and separate materials and pictures, in every layer and in clips,
/// that drift by less than a pixel or leap, swing to and fro, fade to and from opaque, come and go, change order and
/// picture; laid anywhere, on a grid, on, beside or a pixel or two from one another, in the gap that opens behind one
/// that drifts, and along the window's edges; often over a floor that hides what lies under it; solids that turn, one
/// of whose shaders reads the time; one scrolling material on runs of several widths; a window that takes another
/// shape for a frame. Where all that changes in a frame is held, and nothing was held back before it, the frame is held
/// to the frame as it stands.
/// </summary>
public static class RandomScenes
{
    public const int Width = 360;
    public const int Height = 640;

    // A world unit is 96 points, and a point a third of a pixel here.
    private const float UnitPixels = 32;

    // The lines of the grid that patches are laid out on lie so many pixels apart.
    private const float Grid = 20;

    // Counted back from a patch, past the first laid, which is the floor where there is one.
    private const int FirstLaid = int.MaxValue / 2;

    // Most things lie still, or only some of the window would be drawn in parts.
    private static readonly Gen<Vector2> Steps = Gen.Frequency(
        (2, Gen.Const(Vector2.Zero)),
        (3, Gen.Select(
            Gen.OneOf(0f, 0f, 0.25f, -0.25f, 0.4f, 0.6f, -0.6f, 1.2f, -3f), Gen.OneOf(0f, 0f, 0.3f, -0.6f, 1.2f, 2f),
            (x, y) => new Vector2(x, y))));

    // Large enough, some of them, for a part over them to be cut where they are opaque.
    private static readonly Gen<float> Sizes = Gen.Frequency((3, Between(8, 80)), (2, Between(80, 260)));

    // Anywhere; or with each edge a few pixels either side of a line of a grid, as on a screen laid out on one, so that
    // patches meet, overlap or stop just short of each other and of the window's edges.
    private static readonly Gen<(Vector2 At, Vector2 Size)> Boxes = Gen.Frequency(
        (1, Gen.Select(Between(0, Width), Between(0, Height), Sizes, Sizes,
            (x, y, width, height) => (new Vector2(x, y), new Vector2(width, height)))),
        (1, Gen.Select(OnGrid(Width), OnGrid(Height),
            (across, up) => (new Vector2(across.Low + across.High, up.Low + up.High) / 2,
                new Vector2(across.High - across.Low, up.High - up.Low)))));

    // Of every look; more often of the scrolling material, whose runs take several widths as its patches come, go and
    // move, and of a material of its own, whose run is the patch alone.
    private static readonly Gen<Look> Looks = Gen.Frequency(
        (1, Gen.Enum<Look>()), (1, Gen.Const(Look.Scrolling)), (1, Gen.Const(Look.Own)));

    private static readonly Gen<ScenePatch> Patches = Gen.Select(
        Gen.Int[-3, 3], Looks, Boxes, Gen.OneOf(1f, 0.95f, 0.9f, 0.5f), Steps,
        Gen.OneOf(0f, 0f, 0.05f, -0.05f, 0.1f, 0.25f, -0.25f), Gen.Frequency((2, Gen.Const(0)), (1, Gen.Int[1, 4])),
        Gen.Int[0, 4],
        Gen.Int[-1, 30], Gen.Int[0, 30],
        (order, look, box, alpha, step, fade, swing, blink, change, stop) => new ScenePatch(
            order, look, box.At, box.Size, alpha, step, fade, swing, blink, change, stop));

    // Where a patch lies by one laid before it: anywhere, on it, or beside it and a few pixels off, as things on a
    // screen stack and line up, so that what moves, comes or fades over or beside another is common, and often on the
    // side that the other drifts away from, in the gap that opens behind it; or along an edge of the window, a few
    // pixels off it.
    private static readonly Gen<Placing> Placings = Gen.Select(
        Gen.Frequency(
            (2, Gen.Const(Lies.Anywhere)), (2, Gen.Const(Lies.On)), (2, Gen.Const(Lies.Beside)),
            (2, Gen.Const(Lies.Behind)), (1, Gen.Const(Lies.AtEdge))),
        Gen.Frequency((1, Gen.Int[0, 2]), (1, Gen.Const(FirstLaid))), Gen.Int[0, 7], Between(-0.5f, 0.5f),
        Between(-0.5f, 0.5f), Between(0, 3),
        (lies, back, side, x, y, gap) => new Placing(lies, back, side, new(x, y), gap));

    // A floor: a wide plain quad of the backdrop or an opaque panel of the interface, drawn over the others of its
    // order, under which they lie and change, as the board's floor lies over the sky and the land. It fades to and
    // from opaque, drifts less than a pixel to and fro as an ornament bobs, and may lie against the window's edges.
    private static readonly Gen<(ScenePatch, Placing)> Floors = Gen.Select(
        Gen.OneOf(-1, 3), Gen.OneOf(Look.Plain, Look.Shared, Look.Own), Between(0, Width), Between(0, Height),
        Between(100, Width), Between(100, Height), Gen.OneOf(1f, 1f, 0.95f, 0.9f),
        Gen.OneOf(new Vector2(0.6f, 0), new(0.4f, 0), new(-0.6f, 0.3f), new(0, 0.6f)),
        Gen.OneOf(0f, 0.05f, -0.05f, 0.25f, -0.25f), Gen.Int[0, 3],
        Gen.Frequency((2, Gen.Const(30)), (1, Gen.Int[0, 30])),
        Gen.Select(
            Gen.OneOf(Lies.Anywhere, Lies.AtEdge), Gen.Int[0, 7], Between(-1, 2),
            (lies, side, gap) => new Placing(lies, 0, side, Vector2.Zero, gap)),
        (order, look, x, y, width, height, alpha, step, fade, swing, stop, placing) => (new ScenePatch(
            order, order > 0 ? Look.Interface : look, new(x, y), new(width, height), alpha, step, fade, swing, 0, -1,
            stop), placing));

    private static readonly Gen<SceneSolid> Solids = Gen.Select(
        Between(40, Width - 40), Between(40, Height - 40), Between(0.3f, 1.5f), Gen.OneOf(0f, 0.5f, 4f),
        Gen.Bool, (x, y, scale, spin, readsTime) => new SceneSolid(new(x, y), scale, spin, readsTime));

    // Three scenes in four have a floor.
    private static readonly Gen<ScenePatch[]> Laid = Gen.Select(
        Gen.Frequency((3, Floors.Array[1, 1]), (1, Floors.Array[0, 0])), Gen.Select(Patches, Placings).Array[2, 14],
        (floor, patches) => Lay([.. floor, .. patches], floor.Length));

    private static readonly Gen<Scene> AnyScenes = Gen.Select(
        Laid, Solids.Array[0, 2], Gen.Int[6, 30], Gen.Int[-1, 30], Gen.Bool,
        (patches, solids, frames, resizeAt, heldPieces) => new Scene(patches, solids, frames, resizeAt, heldPieces));

    // A scene of drifts and fades alone, all of which are held, is seldom drawn at random.
    public static Gen<Scene> Scenes { get; } = Gen.Frequency((3, AnyScenes), (1, AnyScenes.Select(Gentle)));

    /// <summary>Draws so many random scenes, and fails with the seed and the smallest failing scene found.</summary>
    /// <returns>How many frames were drawn.</returns>
    public static long Check(long scenes, Action<string>? writeLine = null)
    {
        long frames = 0;
        Scenes.Sample(
            scene => Interlocked.Add(ref frames, Run(scene)), writeLine, iter: scenes, threads: 1,
            print: scene => scene.Describe());
        return frames;
    }

    /// <summary>Draws the scene frame by frame, and throws where a frame drawn in parts is not the one drawn whole.</summary>
    /// <returns>How many frames were drawn.</returns>
    public static int Run(Scene scene)
    {
        var test = new TestWorld();
        var world = test.World;
        var materials = new Dictionary<Look, Material>
        {
            [Look.Shared] = new("sprite"),
            [Look.Scrolling] = TrialScene.Stripes(0.7f),
        };
        var clip = new Widget { ClipsChildren = true, Place = Place.At(0.3f, 0.3f, 500, 700) };
        world.Canvas.Children.Add(clip);
        var visuals = scene.Patches.Select((patch, index) => Make(patch, index, world, clip, materials)).ToArray();
        var blocks = scene.Solids.Select(solid =>
        {
            var block = TrialScene.Block(front: Color.Rgb(0xC04030), sides: Color.Rgb(0x3050A0));
            if (solid.ReadsTime)
                block.Materials = [TrialScene.Shader("pulse", readsTime: true), block.Materials[1]];
            (block.LocalPosition, block.LocalScale) = (World(solid.At), new(solid.Scale));
            world.Root.Children.Add(block);
            return block;
        }).ToArray();
        var picture = new DrawList(world);

        return Screenshot.WithRenderer(renderer =>
        {
            var target = renderer.Target();
            bool drewPieces = renderer.DrawsHeldPieces;
            renderer.DrawsHeldPieces = scene.HeldPieces;
            try
            {
                // The last frames are still, when nothing may be held back any longer. After a frame that held nothing
                // back, a frame in which only drifts of less than a pixel and fades happen, which are held, shows them
                // where they stand: the picture moves whenever something does.
                int frames = scene.Frames + 3;
                var (heldNothing, lastWidth) = (false, 0);
                for (int frame = 0; frame < frames; frame++)
                {
                    if (frame < scene.Frames)
                        Move(frame);
                    test.Frame();
                    picture.Collect();
                    int width = frame == scene.ResizeAt && frame < scene.Frames ? Width - 40 : Width;
                    renderer.Draw(picture, target.Sized(width, Height), backBufferAge: frame == 0 ? 0 : 1);
                    var shown = renderer.Shown();
                    Compare(frame, shown, renderer.DrawnWhole(picture));
                    if (heldNothing && width == lastWidth && OnlyHeld(scene, frame))
                        Compare(frame, shown, renderer.Capture(picture, Width, Height), "the frame as it stands");
                    (heldNothing, lastWidth) = (!renderer.HeldBack, width);
                }

                Compare(frames, renderer.Shown(), renderer.Capture(picture, Width, Height));
                return frames;
            }
            finally
            {
                renderer.DrawsHeldPieces = drewPieces;
                target.Dispose();
            }
        });

        void Move(int frame)
        {
            for (int index = 0; index < visuals.Length; index++)
            {
                var (patch, visual) = (scene.Patches[index], visuals[index]);
                if (frame == patch.ChangeAt)
                    Change(patch, visual);
                if (patch.Blink > 0 && frame % (patch.Blink + 1) == 0)
                    visual.Active = !visual.Active;
                if (frame >= patch.Stop)
                    continue;

                var at = patch.At + patch.Step * Progress(patch, frame);
                if (visual.Parent == world.Root)
                    visual.LocalPosition = World(at);
                else
                    visual.Place = Points(at, patch.Size);
                visual.Color = visual.Color with { A = AlphaOf(patch, frame) };
            }

            foreach (var (solid, block) in scene.Solids.Zip(blocks))
                block.LocalRotation = new(frame * solid.Spin * 3, frame * solid.Spin * 2, 0);
        }
    }

    /// <summary>
    /// Whether all that changes in the frame is held as it was drawn: patches of the backdrop that drift by less than a
    /// pixel, and fades. A clear patch counts as any other, since one that comes or goes may part or join the runs of
    /// others.
    /// </summary>
    private static bool OnlyHeld(Scene scene, int frame)
    {
        if (scene.Solids.Any(solid => solid.ReadsTime || solid.Spin != 0 && frame < scene.Frames)
            || scene.Patches.Any(patch => patch.Look == Look.Scrolling))
            return false;

        // A patch faded out is not drawn, and one that fades in again is drawn anew.
        return frame >= scene.Frames || scene.Patches.All(patch =>
            frame != patch.ChangeAt && (patch.Blink == 0 || frame % (patch.Blink + 1) != 0)
            && (frame >= patch.Stop || (AlphaOf(patch, frame) == 0) == (AlphaOf(patch, frame - 1) == 0)
                && (patch.Step == Vector2.Zero
                    || patch.Look is not (Look.Interface or Look.Clipped) && OrderAt(patch, frame) < 0
                    && Math.Abs(patch.Step.X) < 1 && Math.Abs(patch.Step.Y) < 1)));
    }

    /// <summary>A patch's order as a frame leaves it: from the frame at which it changes on, another.</summary>
    private static int OrderAt(ScenePatch patch, int frame) =>
        patch.ChangeAt < 0 || frame < patch.ChangeAt ? patch.Order
        : patch.Order <= 0 ? patch.Order + 2
        : patch.Order - 3;

    /// <summary>A patch's alpha as a frame leaves it, which is its first before the first frame.</summary>
    private static float AlphaOf(ScenePatch patch, int frame) =>
        frame < 0 ? patch.Alpha : Math.Clamp(patch.Alpha + patch.Fade * Progress(patch, frame), 0, 1);

    /// <summary>
    /// The scene with its patches drifting by less than a pixel in the backdrop, or fading where they are, and nothing
    /// else moving.
    /// </summary>
    private static Scene Gentle(Scene scene) => scene with
    {
        Patches = [.. scene.Patches.Select(patch => patch with
        {
            Order = patch.Look is Look.Interface or Look.Clipped ? patch.Order : -1 - Math.Abs(patch.Order),
            Look = patch.Look == Look.Scrolling ? Look.Shared : patch.Look,
            Step = patch.Look is Look.Interface or Look.Clipped
                ? Vector2.Zero
                : Vector2.Clamp(patch.Step, new(-0.6f), new(0.6f)),
            Blink = 0,
            ChangeAt = -1,
        })],
        Solids = [.. scene.Solids.Select(solid => solid with { Spin = 0, ReadsTime = false })],
        ResizeAt = -1,
    };

    /// <summary>
    /// A number spread evenly between the two. The generator's own range of floats favours its start and round numbers,
    /// which would heap the patches in a corner of the window.
    /// </summary>
    private static Gen<float> Between(float start, float finish) =>
        Gen.Float.Unit.Select(unit => start + unit * (finish - start));

    /// <summary>Where on the grid a patch's two edges along a side lie.</summary>
    private static Gen<(float Low, float High)> OnGrid(int across) => Gen.Select(
        Gen.Int[0, (int)(across / Grid)], Gen.Frequency((3, Gen.Int[1, 4]), (2, Gen.Int[4, 13])),
        Between(-2.5f, 2.5f), Between(-2.5f, 2.5f),
        (line, lines, low, high) => (line * Grid + low, (line + lines) * Grid + high));

    /// <summary>
    /// How many steps and fades a patch has taken by the frame: one a frame, or, for one that swings, out and back
    /// again, so that it returns to where it stood and fades back to opaque again and again.
    /// </summary>
    private static int Progress(ScenePatch patch, int frame) =>
        patch.Swing > 0 ? patch.Swing - Math.Abs((frame + 1) % (2 * patch.Swing) - patch.Swing) : frame + 1;

    /// <summary>Moves each patch that lies by another to its place there.</summary>
    private static ScenePatch[] Lay((ScenePatch Patch, Placing Placing)[] drawn, int floors)
    {
        var laid = new ScenePatch[drawn.Length];
        for (int index = 0; index < drawn.Length; index++)
        {
            var (patch, placing) = drawn[index];
            if (placing.Lies == Lies.AtEdge)
            {
                // Along one edge, or in a corner, against both.
                var half = patch.Size / 2 + new Vector2(placing.Gap);
                var edge = patch.At;
                if (placing.Side is 0 or 4 or 5)
                    edge.X = half.X;
                if (placing.Side is 1 or 6 or 7)
                    edge.X = Width - half.X;
                if (placing.Side is 2 or 4 or 6)
                    edge.Y = half.Y;
                if (placing.Side is 3 or 5 or 7)
                    edge.Y = Height - half.Y;
                laid[index] = patch with { At = edge };
                continue;
            }

            if (placing.Lies == Lies.Anywhere || index == 0)
            {
                laid[index] = patch;
                continue;
            }

            // Behind one that drifts, the nearest laid before it, a pixel or two from where it was drawn.
            int back = Math.Max(index - 1 - placing.Back, 0);
            while (placing.Lies == Lies.Behind && back > 0 && laid[back].Step == Vector2.Zero)
                back--;
            var by = laid[back];
            var at = by.At + placing.Along * by.Size;
            float gap = placing.Lies == Lies.Behind ? 0.5f + placing.Gap / 2 : placing.Gap;
            var apart = (by.Size + patch.Size) / 2 + new Vector2(gap);
            if (placing.Lies is Lies.Beside or Lies.Behind)
            {
                at = (placing.Lies == Lies.Behind ? Behind(by.Step, placing.Side) : placing.Side % 4) switch
                {
                    0 => at with { X = by.At.X - apart.X },
                    1 => at with { X = by.At.X + apart.X },
                    2 => at with { Y = by.At.Y - apart.Y },
                    _ => at with { Y = by.At.Y + apart.Y },
                };
            }

            laid[index] = patch with { At = at };
        }

        // The floor is laid first, and drawn last of its order, over all that lies on it.
        return [.. laid[floors..], .. laid[..floors]];
    }

    /// <summary>
    /// The side of a patch that it drifts away from, counted as a side is: of the side's own axis where it drifts along
    /// it, or else of the other.
    /// </summary>
    private static int Behind(Vector2 step, int side)
    {
        bool across = side % 4 < 2;
        if (across ? step.X == 0 : step.Y == 0)
            across = !across;
        float along = across ? step.X : step.Y;
        return (across ? 0 : 2) + (along < 0 ? 1 : 0);
    }

    /// <summary>A patch takes another order, and another picture.</summary>
    private static void Change(ScenePatch patch, Image visual)
    {
        visual.Order = OrderAt(patch, patch.ChangeAt);
        visual.Sprite = visual.Sprite is null ? TrialScene.Picture("minus") : null;
    }

    private static Image Make(
        ScenePatch patch, int index, World world, Widget clip, Dictionary<Look, Material> materials)
    {
        var image = new Image
        {
            Color = Color.Rgb(0x20A040 + index * 0x2F1D37 % 0xBFBFBF) with { A = patch.Alpha },
            Material = patch.Look switch
            {
                Look.Shared or Look.Scrolling => materials[patch.Look],
                Look.Own => new("sprite"),
                _ => null,
            },
            Sprite = patch.Look switch
            {
                Look.Minus => TrialScene.Picture("minus"),
                Look.Banner => TrialScene.Picture("banner"),
                _ => null,
            },
            Order = patch.Order,
            StateTint = Color.White with { A = patch.Look switch { Look.Clear => 0, Look.Faint => 1 / 255f, _ => 1 } },
        };
        if (patch.Look is Look.Interface or Look.Clipped)
        {
            image.Place = Points(patch.At, patch.Size);
            (patch.Look == Look.Clipped ? clip : world.Canvas).Children.Add(image);
        }
        else
        {
            (image.SizeDelta, image.LocalPosition) = (patch.Size / UnitPixels, World(patch.At));
            world.Root.Children.Add(image);
        }

        return image;
    }

    private static Vector3 World(Vector2 pixels) =>
        new((pixels.X - Width / 2f) / UnitPixels, (pixels.Y - Height / 2f) / UnitPixels, 0);

    /// <summary>A box on the canvas, whose points are a third of a pixel each.</summary>
    private static Place Points(Vector2 pixels, Vector2 size) =>
        Place.Center(size.X * 3, size.Y * 3).Shifted((pixels.X - Width / 2f) * 3, (pixels.Y - Height / 2f) * 3);

    private static void Compare(int frame, Bitmap inParts, Bitmap whole, string what = "the frame drawn whole")
    {
        if (inParts.Pixels.AsSpan().SequenceEqual(whole.Pixels))
            return;

        int differing = 0, first = -1;
        for (int at = 0; at < inParts.Pixels.Length; at += 4)
        {
            if (inParts.Pixels.AsSpan(at, 4).SequenceEqual(whole.Pixels.AsSpan(at, 4)))
                continue;

            differing++;
            first = first < 0 ? at / 4 : first;
        }

        if (differing > 0)
        {
            throw new InvalidOperationException(
                $"frame {frame}: {differing} pixels drawn in parts differ from {what}, the first at "
                + $"({first % inParts.Width}, {first / inParts.Width} from the top): {Hex(inParts, first)} for "
                + $"{Hex(whole, first)}");
        }
    }

    private static string Hex(Bitmap picture, int pixel) =>
        Convert.ToHexString(picture.Pixels.AsSpan(pixel * 4, 3));

    /// <summary>
    /// How a patch is drawn. A clear one is painted in a tint with no alpha, as a particle is as it is born, and a faint
    /// one in a tint a 255th opaque.
    /// </summary>
    public enum Look { Plain, Shared, Own, Minus, Banner, Scrolling, Interface, Clipped, Clear, Faint }

    /// <param name="At">Where its middle is at first, in pixels from the bottom left.</param>
    /// <param name="Step">How far it goes in each step, one a frame until <paramref name="Stop"/>, in pixels.</param>
    /// <param name="Fade">How much its alpha changes in each step, within 0 and 1.</param>
    /// <param name="Swing">
    /// For one that swings, how many frames it steps and fades one way before it turns back; 0 for one that goes on.
    /// </param>
    /// <param name="Blink">Comes or goes every so many frames and one; 0 for never.</param>
    /// <param name="ChangeAt">The frame at which it takes another order and picture; −1 for none.</param>
    public sealed record ScenePatch(
        int Order, Look Look, Vector2 At, Vector2 Size, float Alpha, Vector2 Step, float Fade, int Swing, int Blink,
        int ChangeAt, int Stop);

    private enum Lies { Anywhere, On, Beside, Behind, AtEdge }

    /// <param name="Back">How many patches back the one it lies by was laid, less one.</param>
    /// <param name="Side">
    /// Which side of that one it lies beside, counted round: left, right, below, above. At the window's edge, these and
    /// then the corners: bottom left, top left, bottom right, top right.
    /// </param>
    /// <param name="Along">Where its middle lies across that one, as a share of its size from its middle.</param>
    /// <param name="Gap">
    /// How many pixels it lies from the other, or the edge; less than none past the edge. Behind one that drifts, half
    /// as many and half a pixel more.
    /// </param>
    private readonly record struct Placing(Lies Lies, int Back, int Side, Vector2 Along, float Gap);

    public sealed record SceneSolid(Vector2 At, float Scale, float Spin, bool ReadsTime);

    /// <param name="ResizeAt">The frame in which the window is narrower; −1 for none.</param>
    /// <param name="HeldPieces">Whether a part over only some of the kept picture is drawn in pieces.</param>
    public sealed record Scene(
        ScenePatch[] Patches, SceneSolid[] Solids, int Frames, int ResizeAt, bool HeldPieces)
    {
        public string Describe()
        {
            var text = new StringBuilder(
                $"{Frames} frames, resized at {ResizeAt}, held pieces {HeldPieces}\n");
            foreach (var patch in Patches)
                text.AppendLine($"  {patch}");
            foreach (var solid in Solids)
                text.AppendLine($"  {solid}");
            return text.ToString();
        }
    }
}
