namespace Tilewright.Game;

/// <summary>The win message on its ribbon, and the creature that cheers on top of it.</summary>
public static class WinScene
{
    private static readonly TextStyle praise_style = new(Fonts.round, 138) { MinSize = 64 };

    private static readonly Material lettering =
        TextMaterial.Plain().Outlined(Palette.ink, 0.65f).Underlaid(Color.Rgb(0xE09A2B, 0.45f), new(0, -0.6f));

    /// <summary>It stands on the game bar, where it leaves most of the solved board in sight.</summary>
    public static Widget build(Components components)
    {
        var hub = components._animation_hub;
        var text = hub._big_message_tmp = new Label("", praise_style)
        {
            Place = Place.Fill(new Edges(44, 0)).Shifted(0, 28),
        };
        var rays = new Image(Sprite.Scenery("win/rays"))
        {
            Place = Place.Center(ClearOfBoard.rays_size, ClearOfBoard.rays_size).Shifted(0, Stages.win_height),
        };
        var perch = new Widget
        {
            AnchoredPosition = new(0, ClearOfBoard.perch_rise),
            Children = { rays, Stages.win(components) },
        };
        var ribbon = new Image(Sprite.Scenery("win/ribbon")) { SizeDelta = new(1056, ClearOfBoard.ribbon_height) };
        var message = hub._big_message = new Widget
        {
            Name = "Win message",
            Active = false,
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            Components = { new Flourish(rays), new TextShadowController(text, lettering) },
            Children = { perch, ribbon, text },
        };

        var above_bar = Place.Bottom(0).Shifted(0, BoardObjectsControl.bottom_bar_height);
        var stand = new Widget { Name = "Win stand", Place = above_bar, Children = { message } };
        var room = new Widget { Name = "Win", Place = Place.Fill(), ClipsChildren = true, Children = { stand } };
        message.Components.Add(new ClearOfBoard(components._board_objects_control, room, stand, perch));
        return room;
    }

    /// <summary>The ribbon springs open, and the rays wheel behind it.</summary>
    private sealed class Flourish(Image rays) : Component, IUpdate
    {
        private const float degrees_per_second = -14;

        public void Update() => rays.LocalRotation = new(0, 0, (float)(World.Time * degrees_per_second % 360));

        protected override void OnEnable()
        {
            Owner.LocalScale = new(0.3f, 0.3f, 1);
            Owner.ScaleTo(Vector3.One, 0.3f, Ease.OutBack);
        }
    }

    /// <summary>
    /// Keeps the message off the board. It stands above the game bar where the creature has room enough; under a
    /// taller board it comes down over the bar, which waits locked through a win, then the creature shrinks, then
    /// it stays away, and last the ribbon itself grows smaller. A letter that hops higher passes behind the board.
    /// </summary>
    private sealed class ClearOfBoard(BoardObjectsControl board, Widget clip, Widget stand, Widget perch) : Component
    {
        // The creature's perch rises this far above the middle of the ribbon.
        public const float ribbon_height = 270, perch_rise = 120, rays_size = 520;

        // Heights in screen points. The message's centre lies this far above its stand, as the win effect sets it.
        private const float centre_on_stand = 145, margin = 16, floor = 8, least_scale = 0.4f;

        // The ribbon leaves the bar only when the creature would be smaller than this above it.
        private const float fair_scale = 0.7f;

        // How far the ribbon's opening spring carries everything past its size.
        private const float overshoot = 1.08f;

        private static float perch_reach => Stages.win_height + rays_size / 2;

        protected override void OnEnable()
        {
            float room = board.lowest_point_on_screen() - margin;
            clip.Place = Place.Bottom(room);
            float home = BoardObjectsControl.bottom_bar_height + centre_on_stand;
            float half_ribbon = ribbon_height / 2 * overshoot;

            float centre = Math.Clamp(room - top_of_perch(fair_scale), floor + half_ribbon, home);
            float scale = Math.Min(1, (room - centre - perch_rise * overshoot) / (perch_reach * overshoot));
            if (scale < least_scale)
            {
                scale = 0;
                centre = Math.Min(home, room - half_ribbon);
            }

            float size = Math.Clamp((room - floor) / (2 * half_ribbon), 0, 1);
            if (size < 1)
                centre = floor + half_ribbon * size;

            stand.LocalScale = new(size, size, 1);
            stand.AnchoredPosition = new(0, centre - centre_on_stand * size);
            perch.Active = scale > 0;
            perch.LocalScale = new(scale, scale, 1);
        }

        private static float top_of_perch(float scale) => (perch_rise + perch_reach * scale) * overshoot;
    }
}
