namespace Engine.UI;

/// <summary>Shows and moves the visible part of something larger, usually for a <see cref="ScrollView"/>.</summary>
public class Scrollbar : TrackControl
{
    private float _value;
    private ScrollView? _view;

    /// <summary>From 0 to 1.</summary>
    [Serialized]
    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            _value = Scalar.Clamp01(value);
            if (_view is { IsActiveAndEnabled: true })
            {
                _view.Follow(this, Oriented(_value));
            }

            if (IsLive && _value != before)
            {
                ValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>The handle's share of the track.</summary>
    [Serialized]
    public float Size { get; set => field = Scalar.Clamp01(value); } = 0.2f;

    public override float NormalizedValue
    {
        get => Value;
        set => Value = value;
    }

    private protected override float HandleShare => Size;

    internal Scrollbar Serving(ScrollView view)
    {
        _view = view;
        return this;
    }

    /// <summary>Shows a position counted from the left or the bottom without raising the signal.</summary>
    internal void Show(float position, float size)
    {
        _value = Oriented(position);
        Size = size;
        Present();
    }

    /// <summary>Converts between its value and a position counted from the left or the bottom.</summary>
    private float Oriented(float value) => IsReversed ? 1f - value : value;
}
