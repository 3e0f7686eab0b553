namespace Engine.Tweening;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>What a tween uses unless it is told otherwise.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>Makes a back curve swing a tenth of the way past its end.</summary>
    private const float Overshoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 up to 0 and exactly 1 from 1 on.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.InQuad => Quad(t),
        Ease.OutQuad => Out(Quad, t),
        Ease.InOutQuad => InOut(Quad, t),
        Ease.InCubic => Cubic(t),
        Ease.OutCubic => Out(Cubic, t),
        Ease.InOutCubic => InOut(Cubic, t),
        Ease.InBack => Back(t),
        Ease.OutBack => Out(Back, t),
        Ease.InOutBack => InOut(Back, t),
        Ease.InElastic => Elastic(t),
        Ease.OutElastic => Out(Elastic, t),
        Ease.InOutElastic => InOut(Elastic, t),
        Ease.Step => 0f,
        _ => t,
    };

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Back(float t) => t * t * ((Overshoot + 1f) * t - Overshoot);

    private static float Elastic(float t) =>
        MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / ElasticPeriod);

    private static float Out(Func<float, float> curve, float t) => 1f - curve(1f - t);

    private static float InOut(Func<float, float> curve, float t) =>
        t < 0.5f ? curve(2f * t) / 2f : 1f - curve(2f - 2f * t) / 2f;
}
