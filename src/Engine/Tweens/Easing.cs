/*
 * Maps a tween's progress to its eased value with stateless arithmetic. Evaluate settles the two
 * ends first and then picks a formula by Ease, with Cube and OutBounce as shared pieces. The InOut
 * curves join two half-size curves at t = 0.5, where both halves must give 0.5 or the motion would
 * jump. Calm only swaps one Ease for another, so its result still has to go through Evaluate.
 */
namespace PipKitchen.Engine;

/// <summary>The easing curves: progress t in 0..1 in, eased progress out (0 at t = 0, 1 at t = 1, except Punch).</summary>
public static class Easing
{
    /// <summary>The smooth easing that stands in for a springy one under calm motion; any other is kept.</summary>
    public static Ease Calm(Ease ease) => ease switch
    {
        Ease.InBack or Ease.InElastic or Ease.InBounce => Ease.InSine,
        Ease.OutBack or Ease.OutElastic or Ease.OutBounce => Ease.OutSine,
        Ease.InOutBack or Ease.InOutElastic or Ease.InOutBounce => Ease.InOutSine,
        _ => ease,
    };

    /// <summary>
    /// Makes OutBack peak at about 1.1, near t = 0.58, before it settles at 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves its curve's height, so it needs the larger factor to keep an overshoot of
    /// about 10%.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // Clamps progress outside 0..1 and makes the ends exact; the InExpo formula alone would
        // give about 0.001 at t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return ease == Ease.Punch ? 0f : 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The second half mirrors the first: 0.25 gives 0.125 and 0.75 gives 0.875. The higher
            // powers use 4, 8 and 16 so that their halves also meet at 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { var u = 1f - t; return 1f - u * u * u * u; }
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - 8f * Cube(1f - t) * (1f - t);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { var u = 1f - t; return 1f - u * u * u * u * u; }
            case Ease.InOutQuint: return t < 0.5f ? 16f * t * t * t * t * t : 1f - 16f * Cube(1f - t) * (1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: { var u = t - 1f; return MathF.Sqrt(1f - u * u); }
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { var u = t - 1f; return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f; }
            case Ease.InOutBack:
            {
                // Here u runs from 0 to 2; subtracting 2 puts the second half on -1..0, where it
                // ends at rest.
                var u = 2f * t;
                if (u < 1f) return 0.5f * u * u * ((BackInOut + 1f) * u - BackInOut);
                u -= 2f;
                return 0.5f * (u * u * ((BackInOut + 1f) * u + BackInOut) + 2f);
            }
            case Ease.InElastic: return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - ElasticPeriod / 4f) * TwoPi / ElasticPeriod);
            // The quarter-period shift starts the sine at -1, so the curve begins at 0 while the
            // power term fades the swing around 1.
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * TwoPi / ElasticPeriod) + 1f;
            case Ease.InOutElastic:
            {
                const float p = ElasticPeriod * 1.5f;
                var u = 2f * t - 1f;
                return u < 0f
                    ? -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - p / 4f) * TwoPi / p)
                    : 0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin((u - p / 4f) * TwoPi / p) + 1f;
            }
            // The bounce played backwards and upside down, so the small bounces come first.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            // The cosine turns negative between t = 1/6 and 1/2, which causes the overshoot: t =
            // 1/3 gives about 1.44.
            case Ease.Spring: { var u = 1f - t; return 1f - u * u * MathF.Cos(3f * MathF.PI * t); }
            // Swings both ways around 0: about 0.69 at t = 1/6 and -0.25 at t = 0.5.
            case Ease.Punch: { var u = 1f - t; return u * u * MathF.Sin(3f * MathF.PI * t); }
            // A value outside the enum gets the OutQuad curve.
            default: return t * (2f - t);
        }
    }

    private static float Cube(float u) => u * u * u;

    private static float OutBounce(float t)
    {
        // Four parabolas with n = d * d, so the first reaches 1 at t = 1/d. Each later one is
        // centred on its own low point: t = 0.5 falls in the second, shifts to about -0.045 and
        // gives about 0.766.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
