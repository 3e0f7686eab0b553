/*
 * Moves one transform property as the base class drives it: Begin reads the start value once the
 * delay is over, then Show writes the value for each position within a pass. Vectors and single
 * numbers share the same two Vector3 fields; a single number travels in X, whichever axis it
 * belongs to. The anchored properties cast the target, so they need a RectTransform.
 */
namespace Engine.Tweening;

/// <summary>
/// Takes one property of a transform from wherever it is at the start to exactly its end, as a value tween does, but
/// without the delegates that reading and writing it through one would cost at each start of a move.
/// </summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _target;
    private readonly Property _property;
    private readonly Vector3 _end;
    private Vector3 _start;

    public TransformTween(Transform target, Property property, Vector3 end, float duration)
    {
        (_target, _property, _end) = (target, property, end);
        // A negative duration counts as zero, which makes the tween jump to its end as soon as the
        // delay is over.
        Duration = Math.Max(0f, duration);
        WithTarget(target);
    }

    public enum Property
    {
        Position,
        LocalPosition,
        LocalScale,
        LocalScaleY,
        LocalEulerAngles,
        AnchoredPosition,
        AnchoredY,
    }

    private protected override void Begin() => _start = _property switch
    {
        Property.Position => _target.Position,
        Property.LocalPosition => _target.LocalPosition,
        Property.LocalScale => _target.LocalScale,
        Property.LocalScaleY => new Vector3(_target.LocalScale.Y, 0f, 0f),
        Property.LocalEulerAngles => _target.LocalEulerAngles,
        Property.AnchoredPosition => new Vector3(((RectTransform)_target).AnchoredPosition, 0f),
        _ => new Vector3(((RectTransform)_target).AnchoredPosition.Y, 0f, 0f),
    };

    private protected override void Show(double position)
    {
        // The end is tested before the start, so a zero duration at position 0 shows the end and
        // never reaches the division below. The position -1, which Tween shows before a forward
        // pass repeats, gives the exact start.
        bool atEnd = position >= Duration - Tolerance;
        bool atStart = position <= 0;
        // Halfway through 2 seconds with OutQuad the share is 1 - 0.5 * 0.5 = 0.75, so a Y going
        // from 0 to 10 stands at 7.5. Back and elastic curves can leave the range 0 to 1, and the
        // interpolation then runs past the ends.
        float share = atEnd || atStart ? 0f : Ease.At((float)(position / Duration));
        switch (_property)
        {
            case Property.LocalScaleY:
            case Property.AnchoredY:
                float y = atEnd ? _end.X : atStart ? _start.X : float.Lerp(_start.X, _end.X, share);
                if (_property == Property.LocalScaleY)
                {
                    // Takes X and Z as they are now, so changes made to them during the tween are
                    // kept.
                    _target.LocalScale = _target.LocalScale with { Y = y };
                }
                else
                {
                    var rect = (RectTransform)_target;
                    rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
                }

                break;
            case Property.AnchoredPosition:
                Vector2 start = new(_start.X, _start.Y);
                Vector2 end = new(_end.X, _end.Y);
                ((RectTransform)_target).AnchoredPosition =
                    atEnd ? end : atStart ? start : Vector2.Lerp(start, end, share);
                break;
            default:
                Vector3 value = atEnd ? _end : atStart ? _start : Vector3.Lerp(_start, _end, share);
                switch (_property)
                {
                    case Property.Position:
                        _target.Position = value;
                        break;
                    case Property.LocalPosition:
                        _target.LocalPosition = value;
                        break;
                    case Property.LocalScale:
                        _target.LocalScale = value;
                        break;
                    default:
                        _target.LocalEulerAngles = value;
                        break;
                }

                break;
        }
    }
}
