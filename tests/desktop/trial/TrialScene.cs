/*
 * Builds a scene with a turning block, sparks, a label, a list, a picture and a button, and writes
 * a log line for what happens to it. Run hands Build to the launcher, and Build adds the component
 * to the world. Awake then fills the scene and the canvas, and Update turns the block and answers
 * the back key with a screen capture. The public centres and colour tell a caller where to touch
 * and what to expect there.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>A little of everything that is drawn or touched. It logs what happens to it.</summary>
internal sealed class TrialScene(IApp app) : Component, IUpdate
{
    /// <summary>
    /// Canvas units from the lower left corner. Awake and List place their widgets from these two,
    /// so a touch aimed at them stays right when they are changed.
    /// </summary>
    public static readonly Vector2 ButtonCenter = new(810, 480);
    public static readonly Vector2 ListCenter = new(270, 480);
    public static readonly Color ButtonColor = Palette.accents[0];

    private static readonly TextStyle Text = new(Fonts.round, 56) { Wraps = true };

    private readonly MeshView _solid = Block(Color.Rgb(0xF2A93B), Color.Rgb(0xE8604C));
    private int _clicks;

    public static int Run(string[] args) =>
        Launcher.Run(args, Repository.Content, (world, app, _) => Build(world, app));

    public static void Build(World world, IApp app) =>
        world.Root.Children.Add(new SceneObject("Trial") { Components = { new TrialScene(app) } });

    /// <summary>Names a shader that lies beside this file and not in the content.</summary>
    public static Material Shader(string name, bool readsTime = false) =>
        new($"../../tests/desktop/trial/{name}") { ReadsTime = readsTime };

    /// <summary>Bands that scroll sideways at the speed, in a picture 20.48 wide.</summary>
    public static Material Stripes(float speed) =>
        new(Shader("stripes", readsTime: true))
        {
            ["Speed"] = speed,
            ["ImageWidth"] = 20.48f,
            Scrolls = new("Speed", "ImageWidth"),
        };

    public static Sprite Picture(string name) => new(new Texture($"../tests/desktop/trial/{name}.png"));

    /// <summary>A cube two units wide, whose front, towards the camera, is a material slot of its own.</summary>
    public static MeshView Block(Color front, Color sides)
    {
        // The front comes first, because the index list is later cut after its first six entries
        // to give that face its own material.
        Vector3[] normals =
            [-Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        // Moving the components round by one gives a vector at right angles to an axis normal, and
        // the cross product gives the third direction. For the front (0, 0, -1) they are (-1, 0,
        // 0) and (0, -1, 0), so corner (-1, -1) lands on (1, 1, -1). Faces share no vertices,
        // since each needs its own normal.
        var vertices =
            from normal in normals
            let right = new Vector3(normal.Z, normal.X, normal.Y)
            from corner in corners
            select new MeshVertex(normal + right * corner.X + Vector3.Cross(right, normal) * corner.Y, normal, corner);
        // Two triangles for each face of four vertices: face 1 gives 4, 5, 6 and 4, 6, 7.
        ushort[] triangles =
        [
            .. from face in Enumerable.Range(0, 6)
               from corner in (int[])[0, 1, 2, 0, 2, 3]
               select (ushort)(face * 4 + corner),
        ];
        // The two index lists and the two materials must stay in the same order, front before
        // sides.
        return new()
        {
            Mesh = new([.. vertices], triangles[..6], triangles[6..]),
            Materials = [new(Shader("lit")) { ["Paint"] = front }, new(Shader("lit")) { ["Paint"] = sides }],
        };
    }

    public void Update()
    {
        // The added second keeps the block from facing the camera squarely at time zero: it starts
        // at 25 and 40 degrees, so its sides show too.
        _solid.LocalRotation = new Vector3(25, 40, 0) * (float)(World.Time + 1);
        if (!World.Input.BackReleased)
            return;

        // The log line comes after the file is written, so whoever waits for "back" finds the
        // whole capture.
        Directory.CreateDirectory(app.CacheFolder);
        File.WriteAllBytes(Path.Combine(app.CacheFolder, "capture.png"), app.CaptureScreen());
        Log.Info("back");
    }

    protected override void Start() => Log.Info($"started in {app.DataFolder}");

    protected internal override void OnApplicationPause(bool paused) =>
        Log.Info($"{(paused ? "paused" : "resumed")} at frame {World.FrameCount}");

    protected internal override void OnApplicationQuit() => Log.Info("quit");

    protected override void Awake()
    {
        (_solid.LocalPosition, _solid.LocalScale) = (new(0, 5.5f, 0), new(1.8f));
        Owner.Children.Add(_solid);
        // With 30 sparks a second that live for 2 seconds, about 60 are in the air at a time, and
        // the endless duration keeps the system from removing itself.
        var sparks = new ParticleStyle(new("particles/star"))
        {
            Rate = 30,
            Duration = float.PositiveInfinity,
            Lifetime = 2,
            Shape = EmitterShape.Ball,
            ShapeScale = new(3),
            Throw = new(1, 3),
            Size = new(0.3f, 0.7f),
            StartColors = [.. Palette.accents],
        };
        Owner.Children.Add(new ParticleSystem(sparks) { LocalPosition = new(0, 5.5f, 0) });

        var canvas = World.Canvas.Children;
        canvas.Add(new Label("3 × 4, <color=#F2A93B>déjà vu</color> ♫", Text) { Place = Place.Center(1000, 200) });
        canvas.Add(List());
        // A picture not a power of two wide, which the software driver draws with a shader of its own.
        canvas.Add(new Image(Picture("banner")) { Place = Around(new(120, 80), 192, 80) });
        var face = new Image { Color = ButtonColor, Place = Place.Fill() };
        canvas.Add(new Button { Place = Around(ButtonCenter, 400, 200), Children = { face }, Clicked = Click });
    }

    /// <summary>
    /// Place.Center counts from the middle of the 1080 by 1920 canvas, so the middle is taken off:
    /// (810, 480) becomes a shift of (270, -480).
    /// </summary>
    private static Place Around(Vector2 center, float width, float height) =>
        Place.Center(width, height).Shifted(center.X - 540, center.Y - 960);

    private static ScrollView List()
    {
        // The column grows to 30 × 110 + 29 × 16 = 3764 units, far more than the 700 of the view,
        // so there is something to scroll.
        var rows = new Column { Spacing = 16, FitsContent = true };
        for (int row = 1; row <= 30; row++)
        {
            var caption = new Label($"Row {row}", Text) { Place = Place.Fill() };
            rows.Children.Add(new Image { Color = Palette.ink, Height = 110, Children = { caption } });
        }

        var list = new ScrollView(rows) { Place = Around(ListCenter, 440, 700) };
        // Set after construction because the handler reads the list itself. It logs at every call
        // with an offset above zero, so one scroll may give many lines.
        list.Scrolled = () =>
        {
            if (list.Offset > 0)
                Log.Info("scrolled down");
        };
        return list;
    }

    /// <summary>
    /// The count is raised and logged before the throw. A second click that logs "click 2"
    /// therefore shows that the program outlived the exception.
    /// </summary>
    private void Click()
    {
        Log.Info($"click {++_clicks}");
        if (_clicks == 1)
            throw new InvalidOperationException("The first click throws.");
    }
}
