/*
 * Wraps a getter and a setter in a value tween, so the starting colour or alpha is read when the
 * delay is over, not when the method is called.
 */
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of the colour or the alpha of a component, which is their target.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this Graphic target, Color end, float duration) =>
        Tweens.To(() => target.Color, color => target.Color = color, end, duration).WithTarget(target);

    /// <summary>
    /// Rereads the colour on every step and replaces the alpha alone, so changes made meanwhile to
    /// the other channels survive.
    /// </summary>
    public static Tween Fade(this Graphic target, float end, float duration) => Tweens
        .To(() => target.Color.A, alpha => target.Color = target.Color with { A = alpha }, end, duration)
        .WithTarget(target);

    public static Tween Fade(this CanvasGroup target, float end, float duration) =>
        Tweens.To(() => target.Alpha, alpha => target.Alpha = alpha, end, duration).WithTarget(target);
}
