/*
 * Makes the props, creates the managers of the flow and hangs what belongs in the scene under one
 * object. Managers are stored in components as they are made, and some are built from earlier
 * ones, so the order of the statements matters. The props start switched off; the animator's two
 * integers lead to show_for, which shows a bubble for that many seconds.
 */
namespace Tilewright.Game;

/// <summary>The managers of the game flow and of saved progress, and the props that a scenario can bring on.</summary>
public static class FlowScene
{
    private const int prop_order = 10;

    /// <summary>
    /// Components must already hold world, edition, platform, settings and _tiles_appearance, which
    /// are read here.
    /// </summary>
    public static SceneObject build(Components components)
    {
        var world = components.world;
        var hand = build_hand();
        var (speech, speech_text) = build_bubble("bubbles/round");
        var (praise, praise_text) = build_bubble("bubbles/cloud");

        // Comes before the levels manager, whose win and next triggers are taken from this very
        // hub.
        var hub = components._animation_hub = new(components)
        {
            _text_bubble_controller = speech.Components.Add(new TextBubbleController(speech_text, speech)),
            _text_bubble_custom_controller = praise.Components.Add(new TextBubbleCustomController(praise_text)),
        };
        var levels = components._levels_manager = new(
            components, AllLevels.load(world.Assets.Content, components.edition))
        {
            _hand_mover = new(hand),
            _particle_system = build_sparkle(),
            _animator = new()
            {
                integers =
                {
                    ["speech"] = seconds => show_for(components, speech, seconds),
                    ["praise"] = seconds => show_for(components, praise, seconds),
                },
                triggers = { ["win"] = hub.play_win_animation, ["next"] = hub.level_end_start_next },
            },
        };
        components._gameplay_manager = new(components);
        // Needs level_get_amount from the levels manager and is itself handed to the manager
        // below, so it has to stand between them.
        components._persistent_data_controller = new(
            world.Messenger, world.MainThread, world.Clock, world.Random, levels.level_get_amount,
            components._tiles_appearance.theme_list_lengths);
        components._google_game_manager = new(
            components.platform.Games, world.Messenger, world.MainThread, world.Clock,
            components._persistent_data_controller, components.settings.leaderboard_id);

        return new SceneObject("Levels")
        {
            Components = { levels, levels._hand_mover, hub },
            Children = { hand, speech, praise, levels._particle_system },
        };
    }

    private static SceneObject build_hand() => new("Hand")
    {
        Active = false,
        Children =
        {
            // Shifted so that the fingertip is the hand's position.
            new SpriteView { Sprite = new("pointer/hand"), Order = prop_order, LocalPosition = new(0.24f, -1.14f, 0) },
        },
    };

    /// <summary>
    /// The text is a child of the bubble and so is shown and hidden with it; it is also returned by
    /// itself because the bubble's controller is given it.
    /// </summary>
    private static (SpriteView bubble, Label text) build_bubble(string sprite)
    {
        var text = new Label("", new TextStyle(Fonts.round, 0.7f) { Color = Palette.ink, Wraps = true, MinSize = 0.3f })
        {
            SizeDelta = new(5.6f, 2),
            LocalPosition = new(0, 0.3f, 0),
            Order = prop_order + 1,
        };
        return (new SpriteView { Sprite = new(sprite), Order = prop_order, Active = false, Children = { text } }, text);
    }

    private static ParticleSystem build_sparkle() => new(new ParticleStyle(new Sprite("particles/star"))
    {
        Rate = 12,
        Duration = float.PositiveInfinity,
        Throw = new(4, 8),
        Size = new(0.25f, 0.5f),
    })
    { Order = prop_order, Active = false };

    private static void show_for(Components components, SceneObject bubble, int seconds)
    {
        bubble.Active = true;
        // The callback is looked up when the time is over, so the one set by then is called, or
        // nothing if it is null.
        components.world.Tweens.Sequence(bubble).AppendInterval(seconds).OnComplete(() =>
        {
            // Hidden first, so that a callback that shows this bubble again is not undone.
            bubble.Active = false;
            components._animation_hub._callback_animation_done?.Invoke();
        });
    }
}
