/*
 * Turns a tween's linear progress into eased progress, by which it then interpolates. At pins both
 * ends to exactly 0 and 1, but between them the Back and Elastic curves leave that range, so
 * values can pass their target.
 */
namespace Zentro.Runtime;

public enum Ease
{
    Linear,

    /// <summary>One even sweep, which a looping tween turns into a blink.</summary>
    Flash,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutQuint,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves stray: InBack dips to about -0.1, and OutBack, its mirror,
    /// peaks near 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - (16 * MathF.Pow(1 - t, 5)),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * float.CosPi(t * 6.5f)),
        _ => t,
    };
}
