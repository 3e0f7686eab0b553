namespace Engine.Tweening;

/// <summary>Makes value tweens and sequences, and stops tweens by name. The frame loop steps them.</summary>
public static class Tweens
{
    private static TweenRunner Runner => Runtime.Current.Tweens;

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        Start(get, set, end, duration, float.Lerp);

    public static Tween To(Func<int> get, Action<int> set, int end, float duration) =>
        Start(get, set, end, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Start(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Start(get, set, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Start(get, set, end, duration, Color.Lerp);

    /// <summary>Hands <paramref name="set"/> a value that runs between two known ends.</summary>
    public static Tween Between(float start, float end, float duration, Action<float> set) =>
        To(() => start, set, end, duration);

    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>Kills the tweens with that id or target; see <see cref="Tween.Kill"/>.</summary>
    public static void Kill(object idOrTarget, bool complete = false) => Runner.Kill(idOrTarget, complete);

    public static bool IsTweening(object idOrTarget) => Runner.Any(idOrTarget);

    /// <summary>Plays a tween made elsewhere from the next step on.</summary>
    internal static T Add<T>(T tween)
        where T : Tween => Runner.Add(tween);

    private static ValueTween<T> Start<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        where T : struct => Runner.Add(new ValueTween<T>(get, set, end, duration, blend));
}
