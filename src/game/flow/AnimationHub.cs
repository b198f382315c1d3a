namespace Tilewright.Game;

/// <summary>Plays the win of a level, then sends the game on to the next.</summary>
public sealed partial class AnimationHub(Components components) : Component
{
    public Widget _big_message = null!;
    public Label _big_message_tmp = null!;

    /// <summary>Squashes the object in and out until the sequence is killed, which puts its scale back.</summary>
    public static Sequence animation_squash_x(SceneObject transform_to_animate)
    {
        var rest = transform_to_animate.LocalScale;
        var sequence = transform_to_animate.World.Tweens.Sequence()
            .Append(transform_to_animate.ScaleTo(rest with { X = 0.9f }, 1, Ease.InOutQuad))
            .Append(transform_to_animate.ScaleTo(rest with { X = 1 }, 0.6f));
        sequence.Loops(Tween.Endless).OnKill(() => transform_to_animate.LocalScale = rest);
        return sequence;
    }

    public void animation_board_completed()
    {
        audio_effect_game_win();
        audio_effect_win_character_play();
        var board_position = components._board_objects_control.Owner.Position;
        new TextEffectWin(_big_message, _big_message_tmp, this, board_position).animate_win_text(win_message_done);
    }

    public void from_ui_level_continue()
    {
        _big_message.Active = false;
        components._gameplay_manager.callback_level_end_start_next();
    }

    private void win_message_done()
    {
        _big_message.Active = false;
        Action start_next = components._gameplay_manager.callback_level_end_start_next;
        // A finished story stays up until the player has read it.
        if (components._features.is_support(Feature.feature_crossword_stories))
            components._ui_controller_game.button_game_continue_show(start_next);
        else
            start_next();
    }
}
