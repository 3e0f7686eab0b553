/*
 * Reads the start through the getter once the delay is over, then on each step blends towards the
 * end by the eased share of the pass and hands the result to the setter.
 */
namespace Engine.Tweening;

/// <summary>Takes a value from wherever it is at the start to exactly <c>end</c>.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    {
        (_get, _set, _end, _blend) = (get, set, end, blend);
        Duration = Math.Max(0f, duration);
    }

    private protected override void Begin() => _start = _get();

    /// <summary>
    /// Testing the end first keeps a zero duration from being divided by, and both ends are passed
    /// on exactly, without rounding from the blend.
    /// </summary>
    private protected override void Show(double position) => _set(
        position >= Duration - Tolerance ? _end
        : position <= 0 ? _start
        : _blend(_start, _end, Ease.At((float)(position / Duration))));
}
