/*
 * Builds tweens, hands them to the current run's runner and returns them, so that ease, delay or
 * loops can still be set before the next step plays them. A path is a value tween from 0 to 1
 * whose setter places the transform; the other moves are a TransformTween on one property.
 */
namespace Engine.Tweening;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform target, Vector3 end, float duration) =>
        Start(target, TransformTween.Property.Position, end, duration);

    public static Tween TweenLocalMove(this Transform target, Vector3 end, float duration) =>
        Start(target, TransformTween.Property.LocalPosition, end, duration);

    /// <summary>Moves from where it stands through the world points, in straight lines and at one speed.</summary>
    public static Tween TweenPath(this Transform target, IReadOnlyList<Vector3> points, float duration)
    {
        // Slot 0 is filled by the OnStart callback, which runs before the first position is shown,
        // so the path begins where the transform stands after the delay. The points are copied, so
        // later changes to the list have no effect.
        Vector3[] path = [default, .. points];
        return Tweens.Between(0f, 1f, duration, share => target.Position = PointAlong(path, share))
            .OnStart(() => path[0] = target.Position)
            .WithTarget(target);
    }

    public static Tween TweenScale(this Transform target, Vector3 end, float duration) =>
        Start(target, TransformTween.Property.LocalScale, end, duration);

    public static Tween TweenScale(this Transform target, float end, float duration) =>
        target.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// The end goes into X, where TransformTween looks for a single number.
    /// </summary>
    public static Tween TweenScaleY(this Transform target, float end, float duration) =>
        Start(target, TransformTween.Property.LocalScaleY, new Vector3(end, 0f, 0f), duration);

    /// <summary>Turns to local angles in degrees, taken as they are: 720 is two full turns.</summary>
    public static Tween TweenRotate(this Transform target, Vector3 end, float duration) =>
        Start(target, TransformTween.Property.LocalEulerAngles, end, duration);

    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) =>
        Start(target, TransformTween.Property.AnchoredPosition, new Vector3(end, 0f), duration);

    public static Tween TweenAnchoredY(this RectTransform target, float end, float duration) =>
        Start(target, TransformTween.Property.AnchoredY, new Vector3(end, 0f, 0f), duration);

    private static Tween Start(Transform target, TransformTween.Property property, Vector3 end, float duration) =>
        Tweens.Add(new TransformTween(target, property, end, duration));

    /// <summary>
    /// Measures the share along the whole length, so long legs take more of it than short ones.
    /// With legs of 3 and 1, a share of 0.875 is 3.5 units: the first leg uses up 3, and the point
    /// lies halfway along the second.
    /// </summary>
    private static Vector3 PointAlong(Vector3[] path, float share)
    {
        float length = 0f;
        for (int i = 1; i < path.Length; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        // Easing may dip below 0, which holds the point at the start; a share of 1 or more skips
        // the loop and gives the last point.
        float left = length * Math.Max(0f, share);
        for (int i = 1; i < path.Length && share < 1f; i++)
        {
            float leg = Vector3.Distance(path[i - 1], path[i]);
            // A leg of no length never passes this test, so the division cannot be by zero.
            if (left < leg)
            {
                return Vector3.Lerp(path[i - 1], path[i], left / leg);
            }

            left -= leg;
        }

        return path[^1];
    }
}
