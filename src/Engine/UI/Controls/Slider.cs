namespace Engine.UI;

/// <summary>Chooses a number from a range.</summary>
public class Slider : TrackControl
{
    // Constrained when read, so a file may give the value before the range.
    private float _value;

    [Serialized]
    public float MinValue { get; set; }

    [Serialized]
    public float MaxValue { get; set; } = 1f;

    [Serialized]
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched over its parent from the start up to the value.</summary>
    [Serialized]
    public RectTransform? Fill { get; set; }

    [Serialized]
    public float Value
    {
        get => MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(_value) : _value));
        set
        {
            float before = Value;
            _value = value;
            if (IsLive && Value != before)
            {
                ValueChanged.Invoke(Value);
            }
        }
    }

    public override float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Scalar.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => _value = value;

    protected internal override void Present()
    {
        base.Present();
        Span(Fill, 0f, NormalizedValue);
    }
}
