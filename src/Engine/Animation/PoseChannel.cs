namespace Engine.Animation;

/// <summary>One property of one object under animation, with the value it had at rest.</summary>
internal sealed class PoseChannel
{
    private float _rest;
    private float _shown;
    private float _blendFrom;

    public PoseChannel(Transform target, AnimatedProperty property) => Take(target, property);

    public Transform Target { get; private set; } = null!;

    public AnimatedProperty Property { get; private set; }

    /// <summary>Starts afresh on a property, taking its value now as the rest.</summary>
    public PoseChannel Take(Transform target, AnimatedProperty property)
    {
        (Target, Property, Curve) = (target, property, null);
        _rest = Read();
        _blendFrom = _shown = _rest;
        return this;
    }

    /// <summary>Without a curve the property returns to rest.</summary>
    public AnimationCurve? Curve { get; private set; }

    public bool IsAtRest => _shown == _rest;

    public void Follow(AnimationCurve? curve) => (Curve, _blendFrom) = (curve, _shown);

    public void Show(float time, float weight)
    {
        float wanted = Curve is null ? _rest : Property switch
        {
            AnimatedProperty.ScaleX or AnimatedProperty.ScaleY => _rest * Curve.ValueAt(time),
            AnimatedProperty.Alpha => Curve.ValueAt(time),
            _ => _rest + Curve.ValueAt(time),
        };

        // A property that is back at rest is the game's again.
        if (Curve is not null || !IsAtRest)
        {
            Write(_shown = float.Lerp(_blendFrom, wanted, weight));
        }
    }

    // A rect is moved by its anchored position, which keeps its meaning when the window is resized.
    private Vector2 Position
    {
        get => Target is RectTransform rect ? rect.AnchoredPosition : Target.LocalPosition.AsVector2();
        set
        {
            if (Target is RectTransform rect)
            {
                rect.AnchoredPosition = value;
            }
            else
            {
                Target.LocalPosition = new Vector3(value, Target.LocalPosition.Z);
            }
        }
    }

    private float Read() => Property switch
    {
        AnimatedProperty.X => Position.X,
        AnimatedProperty.Y => Position.Y,
        AnimatedProperty.Rotation => Target.LocalEulerAngles.Z,
        AnimatedProperty.ScaleX => Target.LocalScale.X,
        AnimatedProperty.ScaleY => Target.LocalScale.Y,
        _ => Opacity.Of(Target),
    };

    private void Write(float value)
    {
        switch (Property)
        {
            case AnimatedProperty.X:
                Position = Position with { X = value };
                break;
            case AnimatedProperty.Y:
                Position = Position with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                Target.LocalEulerAngles = Target.LocalEulerAngles with { Z = value };
                break;
            case AnimatedProperty.ScaleX:
                Target.LocalScale = Target.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                Target.LocalScale = Target.LocalScale with { Y = value };
                break;
            default:
                Opacity.Set(Target, value);
                break;
        }
    }
}
