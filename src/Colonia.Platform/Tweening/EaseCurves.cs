/*
 * Turns linear progress into eased progress. Evaluate settles both ends first, so the formulas see
 * only values strictly between 0 and 1, and the exponential cases all reuse InExpo, mirrored or
 * halved.
 */
namespace Colonia.Platform.Tweening;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    // 2^-10: the exponential curves are rescaled by it so that they meet 0 and 1 exactly.
    private const float ExpoFloor = 1f / 1024f;
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress for <paramref name="t"/> in 0…1 (clamped).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negation so that NaN, which fails every comparison, also gives 0.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutCubic:
                var u = 1f - t;
                return 1f - u * u * u;
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InExpo:
                return InExpo(t);
            case Ease.InOutExpo:
                // Two half-size InExpo curves meet at 0.5; t = 0.75 gives 1 - 0.5 * InExpo(0.5),
                // about 0.985.
                return t < 0.5f ? 0.5f * InExpo(2f * t) : 1f - 0.5f * InExpo(2f - 2f * t);
            case Ease.OutBack:
                var s = t - 1f;
                // Here s runs from -1 to 0; t = 0.5 gives about 1.088, so callers must accept
                // results above 1.
                return 1f + s * s * ((BackOvershoot + 1f) * s + BackOvershoot);
            default:
                // OutExpo lands here, as does any undefined Ease value.
                return 1f - InExpo(1f - t);
        }
    }

    private static float InExpo(float t) => (MathF.Pow(2f, 10f * (t - 1f)) - ExpoFloor) / (1f - ExpoFloor);
}
