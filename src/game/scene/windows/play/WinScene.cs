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
        var rays = new Image(Sprite.Scenery("win/rays")) { Place = Place.Center(900, 900).Shifted(0, 200) };
        var perch = new Widget { AnchoredPosition = new(0, 120), Children = { rays, Stages.win(components) } };
        perch.Components.Add(new FitUnderBoard(components._board_objects_control));
        var ribbon = new Image(Sprite.Scenery("win/ribbon")) { SizeDelta = new(1056, 270) };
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
        return new Widget { Name = "Win", Place = above_bar, Children = { message } };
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

    /// <summary>Shrinks the creature to the room that a tall board leaves above the ribbon.</summary>
    private sealed class FitUnderBoard(BoardObjectsControl board) : Component
    {
        private const float ribbon_top = 440, creature_height = 440, least_scale = 0.4f;

        protected override void OnEnable()
        {
            var bottom = board.Owner.ToWorld(board._board_info?._under_board_center_position_in_local ?? default);
            float room = World.Camera.WorldToScreen(bottom).Y - ribbon_top;
            Owner.LocalScale = new(new(Math.Clamp(room / creature_height, least_scale, 1)), 1);
        }
    }
}
