using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// What a curve changes. All but alpha count from the object's resting value, so clips fit any layout.
/// </summary>
public enum AnimatedProperty
{
    /// <summary>Added to the local position.</summary>
    X,
    Y,

    /// <summary>Degrees added to the local rotation, anticlockwise.</summary>
    Rotation,

    /// <summary>A factor on the local scale, in x and y.</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>The opacity of the object's canvas group or else of what it draws.</summary>
    Alpha,
}

/// <summary>One property of one object over time. Before the first key and after the last it holds still.</summary>
[Serializable]
public sealed class AnimationCurve
{
    /// <summary>The descendant to change; empty for the animated object itself.</summary>
    public string Path = "";

    public AnimatedProperty Property;

    public float[] Times = [];

    public float[] Values = [];

    /// <summary>
    /// The shape of each stretch between two keys; the last entry also serves the stretches after it.
    /// </summary>
    public Ease[] Eases = [Ease.Linear];

    public float ValueAt(float time)
    {
        for (int i = 1; i < Times.Length; i++)
        {
            if (time < Times[i])
            {
                Ease ease = Eases[Math.Min(i, Eases.Length) - 1];
                return float.Lerp(Values[i - 1], Values[i], ease.At(Scalar.InverseLerp(Times[i - 1], Times[i], time)));
            }
        }

        return Values[^1];
    }

    internal bool IsWellFormed() =>
        Times.Length > 0 && Times.Length == Values.Length && Eases.Length > 0 && Times.SequenceEqual(Times.Order());
}
