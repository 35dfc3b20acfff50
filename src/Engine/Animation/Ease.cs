/*
 * Turns linear progress into an eased factor. Evaluate clamps the time, then picks a formula by
 * Ease value and hands the bounce to a helper. Linear has no case of its own and takes the
 * default, which returns the clamped time. No state is kept between calls.
 */
namespace Wuzzletop.Engine.Animation;

/// <summary>Shapes of a move from 0 to 1 over normalised time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
}

public static class Easing
{
    const float Back = 1.70158f;

    /// <summary>The eased factor at normalised time t (clamped to 0..1); back eases overshoot.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad:
                // The halves mirror each other and meet at 0.5: t = 0.25 gives 0.125, t = 0.75
                // gives 0.875.
                return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - (1 - t) * (1 - t) * (1 - t);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - 4 * (1 - t) * (1 - t) * (1 - t);
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine:
                return (1 - MathF.Cos(t * MathF.PI)) / 2;
            case Ease.InBack:
                // Dips to about -0.1 near t = 0.42 before rising to 1, so callers must accept
                // factors outside 0..1.
                return t * t * ((Back + 1) * t - Back);
            case Ease.OutBack:
                {
                    var u = t - 1;
                    return 1 + u * u * ((Back + 1) * u + Back);
                }
            case Ease.OutBounce:
                return Bounce(t);
            default:
                return t;
        }
    }

    static float Bounce(float t)
    {
        // As n equals d squared, the first arc reaches 1 at t = 1 / d. Each later arc is centred
        // between its limits and raised to touch 1 at both: the second bottoms at 0.75, and 0.5
        // squared adds 0.25.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
