namespace Tilewright.Engine;

/// <summary>How a tween's progress follows its time. Each family has an In, an Out and an InOut form.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    Flash, InFlash, OutFlash, InOutFlash,
}

/// <summary>The curves of the eases.</summary>
public static class Easing
{
    /// <summary>The progress at a time from 0 to 1. It starts at 0 and ends at 1, but may overshoot.</summary>
    public static float At(this Ease ease, float time)
    {
        if (ease == Ease.Linear || time is <= 0 or >= 1)
            return Math.Clamp(time, 0, 1);
        if (ease >= Ease.Flash)
            return Flash(ease == Ease.Flash ? Ease.Linear : Ease.InQuad + (ease - Ease.InFlash), time);

        int form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - float.Sqrt(1 - t * t),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) * 20 / 3),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => Bounce(t),
    };

    // The arcs of a ball that leaves the ground with twice the speed each time, the last cut off at its top.
    private static float Bounce(float t)
    {
        float x = t * 11;
        var (top, reach) = x switch { < 1 => (0.5f, 0.5f), < 3 => (2f, 1f), < 7 => (5f, 2f), _ => (11f, 4f) };
        return (reach * reach - (x - top) * (x - top)) / 16;
    }

    // There, part of the way back, and there again.
    private static float Flash(Ease stroke, float t)
    {
        const float Recoil = 0.3f;
        return (t * 3) switch
        {
            < 1 and var x => stroke.At(x),
            < 2 and var x => 1 - Recoil * stroke.At(x - 1),
            var x => 1 - Recoil * (1 - stroke.At(x - 2)),
        };
    }
}
