namespace Vorlund.Engine;

/// <summary>The curves by which a tween or a clip moves from one value to the next.</summary>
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
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/>. Each family is one inward curve, mirrored for its other two forms.</summary>
public static class Easing
{
    private const int FormsInAFamily = 3;

    /// <summary>The eased progress: exactly 0 at 0 and 1 at 1, though it may overshoot in between.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        var form = (ease - Ease.InSine) % FormsInAFamily;
        var family = ease - form;
        return form switch
        {
            0 => Inward(family, t),
            1 => 1 - Inward(family, 1 - t),
            _ => t < 0.5f ? Inward(family, 2 * t) / 2 : 1 - Inward(family, 2 - 2 * t) / 2,
        };
    }

    private static float Inward(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)) * t * t,
    };
}
