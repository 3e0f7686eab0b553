namespace Engine.Tweening;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.Position, value => target.Position = value, end, duration).WithTarget(target);

    public static Tween TweenLocalMove(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).WithTarget(target);

    /// <summary>Moves from where it stands through the world points, in straight lines and at one speed.</summary>
    public static Tween TweenPath(this Transform target, IReadOnlyList<Vector3> points, float duration)
    {
        Vector3[] path = [default, .. points];
        return Tweens.Between(0f, 1f, duration, share => target.Position = PointAlong(path, share))
            .OnStart(() => path[0] = target.Position)
            .WithTarget(target);
    }

    public static Tween TweenScale(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).WithTarget(target);

    public static Tween TweenScale(this Transform target, float end, float duration) =>
        target.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleY(this Transform target, float end, float duration) => Tweens
        .To(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale with { Y = y }, end, duration)
        .WithTarget(target);

    /// <summary>Turns to local angles in degrees, taken as they are: 720 is two full turns.</summary>
    public static Tween TweenRotate(this Transform target, Vector3 end, float duration) => Tweens
        .To(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, end, duration)
        .WithTarget(target);

    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) => Tweens
        .To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration)
        .WithTarget(target);

    public static Tween TweenAnchoredY(this RectTransform target, float end, float duration) => Tweens
        .To(() => target.AnchoredPosition.Y, y => target.AnchoredPosition = new(target.AnchoredPosition.X, y),
            end, duration)
        .WithTarget(target);

    private static Vector3 PointAlong(Vector3[] path, float share)
    {
        float length = 0f;
        for (int i = 1; i < path.Length; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        float left = length * Math.Max(0f, share);
        for (int i = 1; i < path.Length && share < 1f; i++)
        {
            float leg = Vector3.Distance(path[i - 1], path[i]);
            if (left < leg)
            {
                return Vector3.Lerp(path[i - 1], path[i], left / leg);
            }

            left -= leg;
        }

        return path[^1];
    }
}
